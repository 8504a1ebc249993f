using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A coloured bomb that matches like a cereal. Its layers are the turns until it goes off.</summary>
public sealed class SpiderBomb(Piece.Color color, int lockerLayerCurrent, int layerCurrent, bool goal)
    : Blocker(
        color,
        movable: true,
        flowable: true,
        relocatable: true,
        lockerLayerCurrent,
        goal: goal,
        layerMax: 5,
        layerCurrent: layerCurrent
    );
