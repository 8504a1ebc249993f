namespace Orvalin.Harness;

/// <param name="Details">What went wrong, for a stall or an error.</param>
/// <param name="Seconds">The game time that was played.</param>
public sealed record GameResult(GameOutcome Outcome, int MovesLeft = 0, string Details = "", float Seconds = 0f);
