/*
 * Draws the carpet of a tile and animates its arrival. Setup shows initial carpet at once; for
 * later carpet the Spread coroutine plays an effect, waits, and then sets the sprite and the
 * borders. The sprite doubles as the sign that carpet has arrived. Setup does not set tile, so it
 * must be assigned before Spread or SetEdges runs.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Blockers;

/// <summary>Carpet on one cell. It hinders nothing and never goes away.</summary>
public sealed class SpreadScript : Behaviour
{
    /// <summary>How carpet arrives on the cell of a roll. Any other value is carpet that a hit brings.</summary>
    public const int RangeUnroll = 1,
        CrossUnroll = 2;

    public const float SpreadSeconds = 0.43f,
        RangeUnrollSeconds = 0.767f,
        CrossUnrollSeconds = 0.833f;

    public const float SpreadEffectScale = 0.5f;

    public Spread? spread;
    public TileScript tile;

    private SpriteRenderer Picture => field ??= Owner.Child("Color").Require<SpriteRenderer>();

    private JoinedEdges Edges => field ??= new JoinedEdges(Owner, GameObjectPoolKey.SpreadEdge, "spread_");

    /// <param name="isInitial">The level starts with it; otherwise it is unseen until it has arrived.</param>
    public void Setup(Spread spread, bool isInitial)
    {
        this.spread = spread;
        // Draws only the centre; the border needs a separate SetEdges call.
        if (isInitial)
            SetLayerCurrent();
    }

    public IEnumerator Spread(HitType hitType, HitArgs? hitArgs, int unrollType)
    {
        if (unrollType is RangeUnroll or CrossUnroll)
            ShowUnrollEffect(unrollType);
        else
            ShowSpreadEffect();
        yield return Wait.Seconds(
            unrollType switch
            {
                RangeUnroll => RangeUnrollSeconds,
                CrossUnroll => CrossUnrollSeconds,
                _ => SpreadSeconds,
            }
        );
        // The sprite comes before the edges, because SetEdges passes over cells without one: the
        // other way round, this cell would get no border and its neighbours would not join it.
        SetLayerCurrent();
        SetEdges();
    }

    /// <summary>Draws the carpet's border, and has the neighbours match.</summary>
    public void SetEdges()
    {
        // The neighbours are redrawn too, since their borders depend on whether this cell is
        // carpeted.
        foreach (var cell in tile.surroundingTiles.Values.Append(tile).Where(IsCarpeted))
            cell.spread!.Edges.SetEdges(new Neighbours(cell, IsCarpeted));
    }

    public void Restore()
    {
        // A Spread still waiting would otherwise wake later, draw the carpet again and call
        // SetEdges with a null tile.
        StopAllRoutines();
        Edges.GiveBack();
        (spread, tile) = (null, null!);
        Picture.Sprite = null;
    }

    /// <summary>
    /// False both for a cell without a carpet object and for one whose carpet is still on its way,
    /// so borders do not join it early.
    /// </summary>
    private static bool IsCarpeted(TileScript cell) => cell.spread?.Picture.Sprite is not null;

    private void SetLayerCurrent() => Picture.Sprite = SpriteService.Instance.GetSpriteStageSceneBlock("spread_Center");

    private void ShowUnrollEffect(int unrollType)
    {
        if (unrollType == RangeUnroll)
            Play(GameObjectPoolKey.SpreadRollRangeUnroll, "open", 1f);
        else
            Play(GameObjectPoolKey.SpreadRollCrossUnroll, "play", 1f);
    }

    private void ShowSpreadEffect()
    {
        BoardObjects.PlaySound("snd_stg_fx_carpet_spread");
        Play(GameObjectPoolKey.SpreadFragment, "play", SpreadEffectScale);
    }

    private void Play(GameObjectPoolKey key, string clip, float scale)
    {
        var effect = BoardObjects.Borrow(key);
        (effect.Position, effect.LocalScale) = (tile.Owner.Position, new Vector3(scale));
        effect.Require<Skeleton>().Play(clip);
    }
}
