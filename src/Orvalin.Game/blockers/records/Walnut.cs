namespace Orvalin.Game.Blockers;

/// <summary>A candle that falls and that only a blast puts out.</summary>
public sealed class Walnut(int lockerLayerCurrent, int layerCurrent, bool goal)
    : Blocker(
        layerMax: LAYER_MAX,
        lockerLayerCurrent: lockerLayerCurrent,
        layerCurrent: layerCurrent,
        goal: goal,
        movable: true,
        flowable: true
    )
{
    public const int LAYER_MAX = 2;
}
