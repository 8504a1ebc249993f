namespace Orvalin.Game.Blockers;

/// <summary>One cell of an object hidden under ice.</summary>
public sealed record JellyBelow(int id = 0, int row = 0, int col = 0);
