namespace Orvalin.Game.Blockers;

/// <summary>A ball around a cereal, which still matches inside it.</summary>
public sealed class Pumpkin(int lockerLayerCurrent, int layerCurrent, bool goal)
    : Blocker(
        layerMax: LAYER_MAX,
        lockerLayerCurrent: lockerLayerCurrent,
        layerCurrent: layerCurrent,
        goal: goal,
        flowable: true,
        layerIndex: 1
    )
{
    public const int LAYER_MAX = 2;
}
