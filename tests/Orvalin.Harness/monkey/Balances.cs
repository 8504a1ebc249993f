using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;

namespace Orvalin.Harness;

/// <summary>Watches what the player owns, frame by frame.</summary>
public sealed class Balances
{
    private readonly Dictionary<ItemType, int> stocks = [];
    private LocalUserInfo? watched;
    private int level;

    /// <summary>Every count that a reward can raise, and the buffs held, in one text.</summary>
    public static string Holdings(LocalUserInfo me) =>
        string.Join(
            ",",
            typeof(UserInfo)
                .GetProperties()
                .Where(property => property.PropertyType == typeof(int) && property.Name.EndsWith("Count"))
                .Where(property => property.Name is not ("StarCount" or "HeartCount"))
                .Select(property => $"{property.Name}={property.GetValue(me)}")
        ) + $",buffs={me.LocalEffectList.Count}";

    /// <summary>Throws <see cref="GameFaultException"/> for a debt, or a level that has been taken back.</summary>
    public void Check(LocalUserInfo me)
    {
        // A restart or another account brings another record.
        if (me != watched)
            Forget();
        watched = me;

        Require(me.CoinCount, least: 0, "coins");
        Require(me.HeartCount, least: 0, "hearts");
        Require(me.StarCount, least: 0, "stars");
        Require(me.GemCount, least: 0, "gems");
        Require(me.TrophyCount, least: 0, "trophies");
        Require(me.ClubChestKeyCount, least: 0, "club chest keys");
        Require(me.Level, least: level, "level");
        level = me.Level;
        foreach (var item in StageScene.TaughtItems)
        {
            // Minus one is sound only for an item that has never been open.
            var stock = me.StockOf(item);
            Require(stock, Math.Min(0, stocks.GetValueOrDefault(item, ItemSlots.Unopened)), "stock of an item");
            stocks[item] = stock;
        }
    }

    public void Forget()
    {
        stocks.Clear();
        level = 0;
    }

    private static void Require(int amount, int least, string what)
    {
        if (amount < least)
            throw new GameFaultException($"The player's {what} fell to {amount}, below {least}.");
    }
}
