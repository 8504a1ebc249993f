namespace Orvalin.Game.Stage;

/// <summary>What the player paid to start a try: a heart unless they were free, and each booster taken from stock.</summary>
public sealed record EntryFee(int Hearts, IReadOnlyList<ItemType> Boosters);
