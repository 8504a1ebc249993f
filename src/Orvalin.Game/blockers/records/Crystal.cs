namespace Orvalin.Game.Blockers;

/// <summary>One of the two cells of a crystal.</summary>
public sealed class Crystal(bool goal, int layerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        goal: goal,
        layerCurrent: layerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 7;
}
