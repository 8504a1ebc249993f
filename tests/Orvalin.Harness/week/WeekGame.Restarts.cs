using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;

namespace Orvalin.Harness;

// Closing or killing the game, and what it must come back with.
public sealed partial class WeekGame
{
    private const float GrantSeconds = 30f;

    /// <summary>
    /// Starts the game again on its folder. Every order that the server has booked must come back granted, and granted
    /// once; the coins and gems must be what they were, plus what the orders granted only now brought. Left from the quiet
    /// street, where no show or scene owes anything, it must also come back with its stars and its waiting quest.
    /// </summary>
    private void Restart(bool killed)
    {
        Note(killed ? "kill the game" : "close the game");
        game.World.MakeCurrent();
        var (coins, gems, orders) = (game.Me.CoinCount, game.Me.GemCount, game.Me.CreditedOrderList.ToHashSet());
        var (reminderCoins, reminderGems) = RemindersDue();
        (coins, gems) = (coins + reminderCoins, gems + reminderGems);
        var harvest = HarvestTaken();
        var (quiet, stars, quest) = (InQuietStreet, game.Me.StarCount, game.Quests.GetCurrentQuestNumber());
        game.Restart(killed);
        balances.Forget();
        game.ToStreet();
        CheckHarvestKept(harvest, killed);
        if (quiet && (game.Me.StarCount, game.Quests.GetCurrentQuestNumber()) != (stars, quest))
            throw new GameFaultException(
                $"The game came back with {game.Me.StarCount} stars and quest {game.Quests.GetCurrentQuestNumber()} waiting, where it had {stars} and quest {quest}."
            );

        var booked = BookedOrders();
        try
        {
            game.RunUntil(
                "the booked orders are granted",
                () => booked.All(game.Me.CreditedOrderList.Contains),
                GrantSeconds
            );
        }
        catch (TimeoutException)
        {
            var lost = booked.First(order => !game.Me.CreditedOrderList.Contains(order));
            throw new GameFaultException(
                $"The server booked order {lost}, which the game lost when it {(killed ? "was killed" : "closed")}."
            );
        }
        var credited = game.Me.CreditedOrderList;
        if (credited.Count != credited.Distinct().Count())
            throw new GameFaultException($"An order was granted twice: {string.Join(", ", credited)}.");
        var grantedNow = credited.Where(order => !orders.Contains(order)).ToList();
        if (game.Me.CoinCount < coins || game.Me.GemCount < gems)
            throw new GameFaultException(
                $"The game came back with {game.Me.CoinCount} coins and {game.Me.GemCount} gems, where it had {coins} and {gems}."
            );
        if (grantedNow.Count == 0 && (game.Me.CoinCount, game.Me.GemCount) != (coins, gems))
            throw new GameFaultException(
                $"The game came back with {game.Me.CoinCount} coins and {game.Me.GemCount} gems, where it had {coins} and {gems}, and granted nothing new."
            );
    }

    /// <summary>
    /// What the reminders that have fired pay at the next start, once. One kept while push messages were off pays
    /// when they are back on, though the player never left.
    /// </summary>
    private static (int Coins, int Gems) RemindersDue()
    {
        if (!ConfigService.Instance.config.push)
            return (0, 0);
        var table = TableService.Instance.LocalNotificationDataTable;
        var rows = NotificationService.Instance.GetRewardableLocalNotificationStatus().Keys.Select(table.GetData);
        var paid = rows.SelectMany(row =>
            row is null ? [] : row.RewardTypeList.Zip(row.RewardCountList, (type, count) => (type, count))
        );
        return (
            paid.Where(reward => reward.type == RewardType.Coin).Sum(reward => reward.count),
            paid.Where(reward => reward.type == RewardType.Gem).Sum(reward => reward.count)
        );
    }

    /// <summary>The orders that the server has booked for this player, whatever they bought.</summary>
    private List<string> BookedOrders() =>
        long.TryParse(game.Net.ServerPID, out var pid)
            ? server.Database.Column<string>($"SELECT OrderID FROM purchases WHERE PID = {pid} AND OrderID IS NOT NULL")
            : [];
}
