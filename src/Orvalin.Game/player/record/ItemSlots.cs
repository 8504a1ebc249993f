using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Player;

/// <summary>Which of the record's eight counters holds which item. Other kinds of item are never kept in stock.</summary>
public static class ItemSlots
{
    /// <summary>The count of an item that the player has not reached yet.</summary>
    public const int Unopened = -1;

    // Saves depend on these numbers: the owl pair's counter comes before the line bomb's.
    private static readonly Dictionary<ItemType, Slot> Slots = new()
    {
        [ItemType.Hammer] = new(3, r => r.Item0Count, (r, n) => r.Item0Count = n),
        [ItemType.CrossHammer] = new(3, r => r.Item1Count, (r, n) => r.Item1Count = n),
        [ItemType.Owl2] = new(3, r => r.Item2Count, (r, n) => r.Item2Count = n),
        [ItemType.LineRangeBomb] = new(3, r => r.Item3Count, (r, n) => r.Item3Count = n),
        [ItemType.ColorBomb] = new(3, r => r.Item4Count, (r, n) => r.Item4Count = n),
        [ItemType.MagicHand] = new(3, r => r.Item5Count, (r, n) => r.Item5Count = n),
        [ItemType.Owl] = new(0, r => r.Item6Count, (r, n) => r.Item6Count = n),
        [ItemType.Move5] = new(0, r => r.Item7Count, (r, n) => r.Item7Count = n),
    };

    /// <summary>
    /// The counter that an item is credited to. A lone line or range bomb has none of its own, so it goes to the
    /// booster that sets one of each, rather than being lost.
    /// </summary>
    public static ItemType StockedAs(ItemType item) =>
        item is ItemType.LineBomb or ItemType.RangeBomb ? ItemType.LineRangeBomb : item;

    public static int StockOf(this UserInfo record, ItemType item) =>
        Slots.TryGetValue(item, out var slot) ? slot.Read(record) : Unopened;

    public static void SetStock(this UserInfo record, ItemType item, int count) =>
        Slots.GetValueOrDefault(item)?.Write(record, count);

    /// <summary>Hands out an item's first stock, unless it has been opened before, and answers whether it did.</summary>
    public static bool OpenSlot(this UserInfo record, ItemType item)
    {
        if (!Slots.TryGetValue(item, out var slot) || slot.Read(record) != Unopened)
            return false;
        slot.Write(record, slot.FirstStock);
        return true;
    }

    public static bool HasSameStock(this UserInfo record, UserInfo other) =>
        Slots.Values.All(slot => slot.Read(record) == slot.Read(other));

    private sealed record Slot(int FirstStock, Func<UserInfo, int> Read, Action<UserInfo, int> Write);
}
