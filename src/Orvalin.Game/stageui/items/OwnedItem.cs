namespace Orvalin.Game.StageUi;

/// <summary>A quantity of one kind of item.</summary>
public sealed record OwnedItem(ItemType type = default, int quantity = 0);
