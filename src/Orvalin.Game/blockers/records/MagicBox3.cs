/*
 * Configures a blocker cell that stays put, reacts to adjacent matches and colour bombs, and
 * carries a shared group count.
 */
namespace Orvalin.Game.Blockers;

/// <summary>A magic-box cell of the fourth kind.</summary>
public sealed class MagicBox3(int layerCurrent, int groupLayerCurrent)
    : Blocker(
        layerMax: LAYER_MAX,
        layerCurrent: layerCurrent,
        groupLayerCurrent: groupLayerCurrent,
        adjacentMatchReactive: true,
        colorBombAdjacentAttackReactive: true
    )
{
    public const int LAYER_MAX = 6;
}
