namespace Orvalin.Game.Blockers;

/// <summary>A fixed ring that only a blast breaks.</summary>
public sealed class WoodBracelet(int lockerLayerCurrent, int layerCurrent, bool goal)
    : Blocker(layerMax: LAYER_MAX, lockerLayerCurrent: lockerLayerCurrent, layerCurrent: layerCurrent, goal: goal)
{
    public const int LAYER_MAX = 4;
}
