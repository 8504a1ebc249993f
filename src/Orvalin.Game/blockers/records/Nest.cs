namespace Orvalin.Game.Blockers;

/// <summary>One of the four cells of a bats' nest.</summary>
public sealed class Nest(bool goal, int layerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        goal: goal,
        layerCurrent: layerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 1;
}
