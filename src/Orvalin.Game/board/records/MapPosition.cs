namespace Orvalin.Game.Board;

/// <summary>On which side of an earlier map a map lies; the first map has no neighbour.</summary>
public sealed record MapPosition(Map? adjacentMap, Side adjacentPosition);
