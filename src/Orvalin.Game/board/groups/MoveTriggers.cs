/*
 * Maps directions, offsets and piece kinds to animator trigger names, without keeping any state.
 * PieceGroupScript passes the result to its top piece, so each name must match a trigger in that
 * piece's animator.
 */
using Orvalin.Game.Blockers;

namespace Orvalin.Game.Board;

/// <summary>Chooses the animation with which a piece lands or shakes; null means none.</summary>
public static class MoveTriggers
{
    /// <summary>
    /// The almond arm stands first, so it wins whatever the flow.
    /// </summary>
    public static string? Landing(Flow flow, bool almondOnGoal) =>
        flow switch
        {
            _ when almondOnGoal => "cotton_flow_down",
            Flow.Down => "flow_down",
            Flow.Up => "flow_up",
            Flow.Left => "flow_left",
            Flow.Right => "flow_right",
            _ => null,
        };

    /// <summary>
    /// The two almond arms come before the flow is looked at. A side other than left or right gives
    /// null, even for an almond.
    /// </summary>
    public static string? AfterSlide(Flow side, Flow flow, bool almondOnGoal) =>
        (side, flow) switch
        {
            (Flow.Right, _) when almondOnGoal => "cotton_flow_right",
            (Flow.Left, _) when almondOnGoal => "cotton_flow_left",
            (Flow.Right, Flow.Down) => "flow_down_right",
            (Flow.Right, Flow.Up) => "flow_up_right",
            (Flow.Right, Flow.Left) or (Flow.Left, Flow.Up or Flow.Right) => "flow_up_left",
            (Flow.Right, Flow.Right) or (Flow.Left, Flow.Down or Flow.Left) => "flow_down_left",
            _ => null,
        };

    /// <summary>Pieces just beyond the reach of the drawn shakes borrow the nearest one.</summary>
    public static string? Shake(Piece piece, int rows, int columns)
    {
        // These kinds never shake, however near the blast is.
        if (
            piece
            is Bush
                or Bush2
                or Cupcake
                or MagicBox
                or MagicBox12
                or MagicBox2
                or MagicBox3
                or WoodBracelet
                or Panda
                or Jam
        )
            return null;
        // The signs keep the direction when a distance is shortened. Offsets (-3, 3) become
        // bounce_-2_2, and (4, -1) becomes bounce_3_-1. These shortening arms come before those
        // for pumpkins and locks, so a pumpkin at (3, 3) bounces like other pieces, while one at
        // (1, 1) plays PumpkinB.
        var (up, across) = (Math.Sign(rows), Math.Sign(columns));
        return (Math.Abs(rows), Math.Abs(columns)) switch
        {
            (3, 3) => Bounce(2 * up, 2 * across),
            (4, <= 2) => Bounce(3 * up, columns),
            (<= 2, 4) => Bounce(rows, 3 * across),
            _ when piece is Pumpkin => "PumpkinB",
            _ when piece.IsLocked => "LockerShake",
            (0, 6) or (6, 0) => null,
            _ => Bounce(rows, columns),
        };

        // The sign is part of the name: rows 0 and columns -2 give bounce_0_-2.
        static string Bounce(int rows, int columns) => $"bounce_{rows}_{columns}";
    }
}
