/*
 * Coroutines that show the blasts around one tile: they place pooled effects and play sounds, but
 * neither reserve nor hit a tile. Their bodies run only when the routine is driven, so a caller
 * must pass the result to StartRoutine, as RangeBomb and SquareRangeBomb do. Those two reach
 * ShowAreaBlast through wrappers that differ only in their pair of pool keys.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// What the blasts around one tile look like.
public sealed partial class StageScene
{
    private const float RangeBombSoundDelay = 0.4f;

    public IEnumerator ShowRangeBombEffect(TileScript startTile, int range) =>
        ShowAreaBlast(startTile, range, GameObjectPoolKey.RangeBomb, GameObjectPoolKey.RangeXRangeBomb);

    public IEnumerator ShowSquareRangeBombEffect(TileScript startTile, int range) =>
        ShowAreaBlast(startTile, range, GameObjectPoolKey.MultiRangeBomb, GameObjectPoolKey.MultiRangeXMultiRangeBomb);

    public IEnumerator ShowColorBomb_ColorBombEffect(TileScript startTile)
    {
        BoardObjects.PlaySound("snd_stg_fx_colorbomb_x_colorbomb");
        BoardObjects.Place(GameObjectPoolKey.ColorXColorBomb, EffectPoint(startTile));
        yield break;
    }

    /// <summary>The burst of feathers where an owl takes off or lands.</summary>
    public IEnumerator ShowMissileCrossBombEffect(TileScript targetTile, bool starting)
    {
        BoardObjects.PlaySound(starting ? "snd_stg_fx_owl_start" : "snd_stg_fx_owl_land");
        // The sound plays before this wait and the burst comes after it, at the position that the
        // tile has by then.
        yield return Wait.Seconds(starting ? Constants.OWL_EXP_STARTING_DELAY : Constants.OWL_EXP_LANDING_DELAY);
        BoardObjects.Place(
            starting ? GameObjectPoolKey.OwlStarting : GameObjectPoolKey.OwlLanding,
            WorldPointInMapCameraToWorldPointInUpperCamera(targetTile.Owner.Position)
        );
    }

    /// <summary>The spray has no art of its own, so each throw borrows the owl's take-off burst.</summary>
    public IEnumerator ShowSprayEffect(
        Piece.Color color,
        TileScript startTile,
        float throwingCompleteTime,
        int totalShot
    )
    {
        for (var shot = 0; shot < totalShot; shot++)
        {
            BoardObjects.Place(GameObjectPoolKey.OwlStarting, EffectPoint(startTile));
            // Three shots over 0.6 seconds burst at 0, 0.2 and 0.4, and the routine ends at 0.6.
            // With no shots the loop body never runs, so nothing is divided by zero.
            yield return Wait.Seconds(throwingCompleteTime / totalShot);
        }
    }

    private IEnumerator ShowAreaBlast(TileScript start, int range, GameObjectPoolKey single, GameObjectPoolKey doubled)
    {
        PlaySoundAfter(RangeBombSoundDelay, "snd_stg_fx_rangebomb");
        // The second sound waits for the same constant that BlastAround uses as the fuse of a
        // doubled blast.
        if (range == BlastArea.DoubleRange)
            PlaySoundAfter(Constants.RANGE_BOMB_X_RANGE_BOMB_EXP_DELAY, "snd_stg_fx_rangebomb_double");
        if (range is BlastArea.SingleRange or BlastArea.DoubleRange)
            BoardObjects.Place(range == BlastArea.SingleRange ? single : doubled, EffectPoint(start));
        yield break;
    }
}
