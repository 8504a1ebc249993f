namespace Orvalin.Game.Blockers;

/// <summary>Ice that spreads to a neighbour after every turn in which none of it was hit.</summary>
public sealed class SpreadableJelly(int layerCurrent) : Jelly(layerCurrent);
