using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A flower that nothing breaks: it counts when it has been brought to a goal cell.</summary>
public sealed class Almond(int lockerLayerCurrent, bool centered)
    : Piece(
        movable: true,
        flowable: true,
        lockerLayerCurrent: lockerLayerCurrent,
        goalTileReactive: true,
        goal: true,
        centered: centered
    );
