/*
 * Draws a layered ball and takes a Match hit when matched. A hit plays the sound and fragments
 * first, then redraws from the layers left; at zero the sprite is cleared and the covered special
 * exposed.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A glass ball that takes the matches of the cereal inside it.</summary>
public sealed class PumpkinScript : BlockerScript
{
    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        Picture.SortingOrder = Constants.OL_BALL;
        base.SetupAppearance(pieceGroup);
    }

    /// <summary>
    /// Counts above Pumpkin.LAYER_MAX share the fullest drawing.
    /// </summary>
    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup) =>
        Picture.Sprite = layerCurrent < 1 ? null : Drawing($"ball{Math.Min(layerCurrent, Pumpkin.LAYER_MAX)}");

    public override IEnumerator MatchedActually(HitArgs hitArgs) => TakeHit(HitType.Match, hitArgs);

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_ball");
        ShowFragments(hitArgs, GameObjectPoolKey.BallFragment1, Pumpkin.LAYER_MAX);
        var left = LayersAfter(hitArgs);
        SetLayerCurrent(left, null);
        if (left == 0)
            ExposeCoveredSpecial();
        yield break;
    }
}
