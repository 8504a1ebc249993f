using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>
/// How to set up one sure move: every partner that may be moved gets a piece of <paramref name="Color"/>, so that
/// swapping the mover into the swap tile completes the match.
/// </summary>
/// <param name="Type">The number of the rule that allows it.</param>
/// <param name="FillsMover">The mover's tile gets a piece of the colour too; otherwise it has one already.</param>
/// <param name="FillsSwapTile">The swap tile gets a piece of another colour, or the match would be ready-made.</param>
public readonly record struct ReshufflePlan(int Type, Piece.Color Color, bool FillsMover, bool FillsSwapTile);
