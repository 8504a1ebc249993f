using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Player;

// The stock of items, and the buffs that last for a time.
public sealed partial class PlayerService
{
    /// <summary>-1 for an item that has not opened yet or is never kept in stock.</summary>
    public int GetItemQuantity(ItemType itemType) => PlayerUserInfo.StockOf(itemType);

    /// <summary>Saved at the end of the frame; sent then too only if asked, since most roads send the stock later.</summary>
    public void AddItem(ItemType itemType, int amount, bool send = false)
    {
        var stocked = ItemSlots.StockedAs(itemType);
        Purse.SetStock(stocked, Math.Max(0, GetItemQuantity(stocked)) + amount, send);
    }

    /// <summary>Saved at the end of the frame, and not sent: the road that uses it sends the stock where it must.</summary>
    public bool UseItem(ItemType itemType)
    {
        if (GetItemQuantity(itemType) < 1)
            return false;
        AddItem(itemType, -1);
        return true;
    }

    /// <summary>Hands out the first stock of every item that the player's level has opened.</summary>
    public void CheckItemPossession()
    {
        foreach (var row in TableService.Instance.ItemDataTable.Rows)
        {
            if (row.OpenStage <= PlayerUserInfo.Level)
                Purse.OpenStock(row.UniqueKey);
        }
    }

    /// <param name="count">Seconds.</param>
    public void AddBuff(BuffType buff, int count)
    {
        if (buff == BuffType.UnlimitHeart)
            AddUnlimitedHeart(count);
        else
            AddBuffEffect(buff, count);
    }

    /// <summary>Lengthens a buff that is running or waiting for its booster to open, and otherwise starts a new one.</summary>
    public void AddBuffEffect(BuffType effectType, int duration)
    {
        var held = FindBuffEffect(effectType);
        if (held is not null && (held.IsValid() || held.IsActive == Constants.False))
        {
            held.AddDuration(duration);
            return;
        }
        if (held is not null)
            PlayerUserInfo.LocalEffectList.Remove(held);
        PlayerUserInfo.LocalEffectList.Add(new(effectType, duration));
    }

    public UserBuffEffect? FindBuffEffect(BuffType effectType)
    {
        foreach (var buff in PlayerUserInfo.LocalEffectList)
        {
            if (buff.EffectType == effectType)
                return buff;
        }
        return null;
    }

    public bool HasAnyBuffEffect() => PlayerUserInfo.LocalEffectList.Exists(buff => buff.IsValid());

    /// <summary>Starts the clock of each buff whose booster has just opened.</summary>
    public void DoActiveBuffState() => PlayerUserInfo.LocalEffectList.ForEach(buff => buff.UpdateActiveState());
}
