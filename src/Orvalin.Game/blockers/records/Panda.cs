namespace Orvalin.Game.Blockers;

/// <summary>One of the four bamboo cells that hold a panda.</summary>
public sealed class Panda(bool goal, int layerCurrent)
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
