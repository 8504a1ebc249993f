namespace Orvalin.Game.Blockers;

/// <summary>A roll that lays carpet along its row and column.</summary>
public sealed class SpreadRollCross(int lockerLayerCurrent, int layerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        lockerLayerCurrent: lockerLayerCurrent,
        layerCurrent: layerCurrent,
        movable: true,
        flowable: true,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 5;
}
