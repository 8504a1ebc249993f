namespace Orvalin.Game.Blockers;

/// <summary>Grows over a neighbour after every turn in which no bush was hit.</summary>
public sealed class Bush(int lockerLayerCurrent, bool goal, int layerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        lockerLayerCurrent: lockerLayerCurrent,
        goal: goal,
        layerCurrent: layerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true,
        adjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 5;
}
