namespace Orvalin.Game.Blockers;

/// <summary>A bush that also flowers: the flowers are its second layer.</summary>
public sealed class Bush2(int lockerLayerCurrent, bool goal, int layerCurrent)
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
    public const int LAYER_MAX = 2;
}
