namespace Orvalin.Game.Blockers;

/// <summary>One of the two cells of an oven; the left one's group count is the number of bakes.</summary>
public sealed class Oven(int layerCurrent, int groupLayerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        layerCurrent: layerCurrent,
        groupLayerCurrent: groupLayerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true,
        goal: true
    )
{
    public const int LAYER_MAX = 5;
}
