namespace Orvalin.Game.Blockers;

/// <summary>A fixed box that breaks from matches beside it.</summary>
public sealed class Cupcake(int layerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        layerCurrent: layerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 5;
}
