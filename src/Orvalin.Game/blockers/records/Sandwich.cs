/*
 * Configures a sandwich as neither movable nor flowable, its climb coming from
 * SandwichScript.Move; adjacent matches and colour bombs reach it, plain adjacent attacks do not.
 */
namespace Orvalin.Game.Blockers;

/// <summary>Climbs against the flow on the blockers' turn.</summary>
public sealed class Sandwich(int lockerLayerCurrent, bool goal, bool centered, int layerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        lockerLayerCurrent: lockerLayerCurrent,
        goal: goal,
        centered: centered,
        layerCurrent: layerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 5;
}
