namespace Orvalin.Game.Blockers;

/// <summary>Carpet on a cell.</summary>
public sealed class Spread;
