namespace Orvalin.Game.Blockers;

/// <summary>Maple candy: it falls, can be swapped, and stops line bombs.</summary>
public sealed class Licorice(int lockerLayerCurrent, int layerCurrent, bool goal)
    : Blocker(
        layerMax: LAYER_MAX,
        lockerLayerCurrent: lockerLayerCurrent,
        layerCurrent: layerCurrent,
        goal: goal,
        movable: true,
        flowable: true,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true,
        absorbingAttack: true
    )
{
    public const int LAYER_MAX = 2;
}
