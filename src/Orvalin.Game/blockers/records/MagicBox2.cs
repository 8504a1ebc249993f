namespace Orvalin.Game.Blockers;

/// <summary>A magic box, or a quarter of a big one, that holds blockers.</summary>
public sealed class MagicBox2(int layerCurrent, int groupLayerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        layerCurrent: layerCurrent,
        groupLayerCurrent: groupLayerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 6;
}
