namespace Orvalin.LevelProposals;

/// <summary>A hand-made way of putting one goal's things on a board.</summary>
/// <param name="Goal">The goal's name, as the level's goal line gives it.</param>
/// <param name="Mechanic">What the player must have been taught first, or null.</param>
/// <param name="Idea">How the first line of the level tells of it.</param>
/// <param name="Place">Puts the things on a board, more of them for a larger strength, and answers the goal line.</param>
public sealed record Placer(string Goal, string? Mechanic, string Idea, Func<Board, double, string> Place);
