namespace Orvalin.Game.Blockers;

/// <summary>A black bomb that only a blast defuses. Its layers are the turns until it goes off.</summary>
public sealed class SpiderBomb2(int lockerLayerCurrent, int layerCurrent, bool goal)
    : Blocker(
        Color.None,
        movable: true,
        flowable: true,
        relocatable: true,
        lockerLayerCurrent,
        goal: goal,
        layerMax: 5,
        layerCurrent: layerCurrent
    );
