/*
 * Configures a roll that is movable and flowable, and reacts to direct attacks, adjacent matches
 * and colour bombs but not to plain adjacent attacks.
 */
namespace Orvalin.Game.Blockers;

/// <summary>A roll that lays carpet around itself.</summary>
public sealed class SpreadRollRange(int lockerLayerCurrent, int layerCurrent)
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
