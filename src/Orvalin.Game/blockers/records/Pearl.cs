namespace Orvalin.Game.Blockers;

/// <summary>A shell that falls and can be swapped; only some hold a pearl.</summary>
public sealed class Pearl(int lockerLayerCurrent, int layerCurrent, bool goal)
    : Blocker(
        layerMax: LAYER_MAX,
        lockerLayerCurrent: lockerLayerCurrent,
        layerCurrent: layerCurrent,
        goal: goal,
        movable: true,
        flowable: true,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 4;
}
