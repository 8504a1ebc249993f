namespace Orvalin.Game.Blockers;

/// <summary>A magic-box cell that comes out as a small box.</summary>
public sealed class MagicBox(int layerCurrent, int groupLayerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        layerCurrent: layerCurrent,
        groupLayerCurrent: groupLayerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true,
        goal: true
    )
{
    public const int LAYER_MAX = 6;
}
