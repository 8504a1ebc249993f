/*
 * Holds the shipped season tables to the rules that the season's popup and the server rely on.
 * Each season is built from its row and checked on its ladder, rewards, theme and ticket product,
 * and the tickets on sale are then compared with the server's own list.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Shop;

namespace Orvalin.Game.Tests;

public sealed class TicketTableTests
{
    [Fact]
    public void Every_shipped_season_holds_together_with_its_own_theme_and_a_gold_ticket_the_server_rings_for()
    {
        using var game = new TestGame();
        var tables = TableService.Instance;
        var seasons = tables.TicketEventDataTable.Rows.Select(row => TicketSeason.Of(row.Index)!).ToList();

        Assert.True(seasons.Count >= 2);
        Assert.Equal(seasons.Count, seasons.Select(season => season.Theme.ThemeType).Distinct().Count());
        Assert.All(
            seasons,
            season =>
            {
                // Levels must run 0, 1, 2 and so on without a gap, and each track must hold one
                // reward per ladder row.
                Assert.Equal(Enumerable.Range(0, season.Ladder.Count), season.Ladder.Select(row => row.Level));
                Assert.True(season.Ladder.Count >= 6);
                Assert.Equal([season.Ladder.Count, season.Ladder.Count], [season.Normal.Count, season.Gold.Count]);
                Assert.DoesNotContain(season.Normal, reward => reward.RewardType == RewardType.Deco);
                Assert.Contains(season.Gold, reward => reward.RewardType == RewardType.Deco);
                Assert.NotNull(season.GoldBack(RewardType.Coin, 0));
                Assert.Equal(
                    RewardType.GoldenTicket,
                    tables.ProductDataTable.GetData(season.Row.TicketProductData)?.RewardType
                );
            }
        );

        var sold = tables
            .ProductDataTable.Rows.Where(row => row.RewardType == RewardType.GoldenTicket)
            .SelectMany(row => new[] { row.ProductId_Android, row.ProductId_IOS });
        // The server may list more products than are sold, but a sold ticket missing from its list
        // would ring no bell.
        Assert.Subset(new Server.ServerOptions { DataFolder = "" }.GoldTicketProducts.ToHashSet(), sold.ToHashSet());
    }
}
