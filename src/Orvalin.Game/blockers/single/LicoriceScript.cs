/*
 * Draws the candy for its layer count and, on a hit, shows fragments before redrawing it with the
 * layers that remain.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A maple candy, with a shell for each layer above the first.</summary>
public sealed class LicoriceScript : BlockerScript
{
    private const int DrawnLayers = 3;

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup) =>
        Picture.Sprite = layerCurrent < 1 ? null : Drawing($"maplecandy{Math.Min(layerCurrent, DrawnLayers)}");

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        var wanted = stageSceneScript.IsGoalAndRemaining(GoalType.Maple);
        BoardObjects.PlaySound("snd_stg_fx_maplecandy");
        // While maple is still wanted, fragments start from layer 2, so the last layer shows none.
        ShowFragments(hitArgs, GameObjectPoolKey.MapleBreak1, DrawnLayers, fromLayer: wanted ? 2 : 1);
        SetLayerCurrent(LayersAfter(hitArgs), null);
        yield break;
    }
}
