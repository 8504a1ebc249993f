/*
 * Configures a jam cover at layer index 1 that neither moves nor falls, and reacts to direct
 * attacks and to adjacent matches, attacks and colour bombs.
 */
namespace Orvalin.Game.Blockers;

/// <summary>A fixed cover over the cell's piece.</summary>
public sealed class Jam(int lockerLayerCurrent, int layerCurrent, bool goal)
    : Blocker(
        layerMax: LAYER_MAX,
        lockerLayerCurrent: lockerLayerCurrent,
        layerCurrent: layerCurrent,
        goal: goal,
        layerIndex: 1,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true,
        adjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 6;
}
