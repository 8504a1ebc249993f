/*
 * Checks the tables behind the sales, saving boxes and daily gifts, and how they become what a
 * player is offered. The first two tests read the tables as a plain TestGame provides them and
 * check that rows agree with one another across tables. The other two put in small tables of their
 * own, one to see how popups cope with a product that can't be found, the other to measure the
 * weighted choice of the next offer. Replacement tables must be in place before the events are
 * refreshed or a choice is drawn.
 */
using System.Globalization;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

public sealed class OfferTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own server,
    /// closed by Dispose. Only the popup test connects a game to it.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static TableService Tables => TableService.Instance;

    [Fact]
    public void The_shipped_offers_are_whole()
    {
        using var game = new TestGame();

        // A product that is not found gives null, and null > 0 is false, so a missing product
        // fails just as one with no reward does.
        foreach (var box in (int[])[EventStateSavingBox.CoinBoxRow, EventStateSavingBox.GemBoxRow])
            Assert.True(
                Tables.ProductDataTable.Find(Tables.SavingBoxEventDataTable.GetData(box)!.ProductIndex)?.RewardCount > 0
            );
        foreach (var sale in Tables.OnlineSaleEventPopupDataTable.Rows)
        {
            // The two online sale tables share one run of indexes, 1 to 99 here and 100 to 199 for
            // the three step sales. A row outside its range could be taken for the other kind.
            Assert.InRange(sale.Index, 1, 99);
            AssertNoGap([sale.ProductIndex1, sale.ProductIndex2, sale.ProductIndex3]);
        }
        foreach (var sale in Tables.OnlineSaleEvent3StepPopupDataTable.Rows)
        {
            Assert.InRange(sale.Index, 100, 199);
            Assert.NotNull(Tables.ProductDataTable.Find(sale.ProductIndex1));
            Assert.NotNull(Tables.ProductDataTable.Find(sale.ProductIndex2));
            // The third step is a decoration, so its index is looked up in the decoration list and
            // not among the products.
            Assert.NotNull(Tables.ExternalDecoListDataTable.Find(sale.ProductIndex3));
        }
        Assert.All(Tables.SaleEventPopupDataTable.Rows, sale => Assert.NotEqual(0, sale.LevelEnd));
        Assert.All(
            Tables.SaleEventPopupProductDataTable.Rows,
            offer => Assert.NotNull(Tables.ProductDataTable.Find(offer.ProductIndex))
        );

        var gifts = Tables.GetCSV("DailyGiftData")!;
        Assert.All(Enumerable.Range(1, 7), day => Assert.NotEqual("", gifts.GetData(day, "RewardType1")));
        // Rows 1 to 7 are the daily gifts. Rows 8 to 11 are markers whose RewardSubType1 must name
        // an existing box, and the last of them, row 11, carries day 30.
        Assert.All(
            Enumerable.Range(8, 4),
            marker => Assert.NotNull(Tables.BoxProductDataTable.Find(gifts.GetIntData(marker, "RewardSubType1")))
        );
        Assert.Equal(30, gifts.GetIntData(11, "Day"));
    }

    // A sale's badge tells the truth: a sale that shows a discount sells a product of its own, which the shop does not
    // list, for that much less than the shop asks for the same package. So what a player bought on sale is not the
    // shop's own product, offered again at the price the badge said was cut.
    [Fact]
    public void A_sale_that_shows_a_discount_sells_its_own_product_for_that_much_less_than_the_shop()
    {
        using var game = new TestGame();
        var badged = Tables.SaleEventPopupProductDataTable.Rows.Where(offer => offer.SaleText is { Length: > 0 });
        // Without this check the loop would pass on a table that had no badges at all.
        Assert.NotEmpty(badged);
        foreach (var offer in badged)
        {
            var sold = Tables.ProductDataTable.Find(offer.ProductIndex)!;
            Assert.Equal(Constants.ShopType.None, sold.ShopType);
            // A badge of -30% becomes 0.3. With a shop price of 1000 the sale price must then lie
            // between 665 and 735, since 5 percent either way is allowed for rounded prices.
            var cut = int.Parse(offer.SaleText.Trim('-', '%'), CultureInfo.InvariantCulture) / 100f;
            // Shop rows are matched by reward type, subtype and currency. The sold product can't
            // match itself, as its ShopType was just checked to be None.
            var shops = Tables.ProductDataTable.Rows.Where(row =>
                row.ShopType != Constants.ShopType.None
                && (row.RewardType, row.RewardSubType, row.Currency)
                    == (sold.RewardType, sold.RewardSubType, sold.Currency)
            );
            foreach (var shop in shops)
                Assert.InRange(sold.Price / (float)shop.Price, (1f - cut) * 0.95f, (1f - cut) * 1.05f);
        }
    }

    /// <summary>The sold-out test reads the columns by place, the popup by the order of the products it found.</summary>
    private static void AssertNoGap(int[] products) =>
        Assert.Equal(products.Where(product => product != 0), products.Take(products.Count(product => product != 0)));

    [Fact]
    public void A_sale_with_a_lost_product_moves_the_rest_up_and_a_three_step_sale_without_its_decoration_shows_no_cards()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = 30 }.WithServer(server.Url));
        // 999 is the key that both tables below use for something that can't be found, so the
        // errors it brings are announced before anything runs.
        game.ExpectLog("Invalid Key : 999");
        game.ExpectLog("Missing table cell");
        Tables.OnlineSaleEventPopupDataTable.Fill(
            new CSVData(
                "Index,BackgroundType,ShopNameKey,Duration,ProductIndex1,ProductIndex2,ProductIndex3\n5,Bakery,ui.title.sale,3600,999,16,0"
            )
        );
        Tables.OnlineSaleEvent3StepPopupDataTable.Fill(
            new CSVData(
                "Index,BackgroundType,ShopNameKey,Duration,ProductIndex1,ProductIndex2,ProductIndex3\n150,Purple,ui.title.sale,3600,17,18,999"
            )
        );
        // Row 5 answers to event 300050000 and row 150 to 301500000. The events are set running
        // first, because Refresh is what brings them into the game.
        game.WithEventsRunning(server, 300050000, 301500000);
        game.RunRoutine(game.Events.Refresh());

        var sale = game.OpenOffer<OnlineSaleEventPopupScript>(300050000);
        // Product 999 is dropped and 16 moves from the second column to the first card, leaving
        // the other two cards hidden.
        Assert.Equal([16], sale._products.Select(product => product.tableKey));
        Assert.Equal([true, false, false], sale._elements.Select(card => card.Owner.IsActive));
        sale.Close();
        // The first popup must be gone before the second offer is opened.
        game.AwaitNoPopup();

        var steps = game.OpenOffer<OnlineSaleEvent3StepPopupScript>(301500000);
        // Here 999 is in the decoration column. The steps belong together, so all the cards are
        // hidden and not just the third.
        Assert.All(steps._elements, card => Assert.False(card.Owner.IsActive));
        Assert.True(game.HasLogged("lacks its products or its decoration"));
    }

    /// <summary>Two products in group 1 weighted 3 and 1, one in group 2 weighted 5, and a last group of no weight.</summary>
    private const string SaleProducts =
        "Index,ProductIndex,PopupProductImage,ProductImageWidth,Group,CharacterImage,CharacterWidth,CharacterOffserX,CharacterOffserY,SaleIcon,Weight,SaleText,IconImage\n"
        + "1,16,shop_package_4,300,1,,0,0,0,,3,,hud_sale_bakery\n"
        + "2,21,shop_package_1,280,1,,0,0,0,,1,,hud_sale_bakery\n"
        + "3,11,shop_package_2,300,2,,0,0,0,,5,,hud_sale_ribbon\n"
        + "4,12,shop_package_2,300,3,,0,0,0,,0,,hud_sale_ribbon\n"
        + "5,13,shop_package_2,300,4,,0,0,0,,7,,hud_sale_ribbon";

    // What the game's own sale offers a player who has bought the products named, over many sales: the lowest group
    // not yet bought, by weight, and nothing once that group weighs nothing.
    [Theory]
    [InlineData("", "1:300,2:100")]
    [InlineData("1", "2:400")]
    [InlineData("2", "1:400")]
    [InlineData("1,2", "3:400")]
    [InlineData("3,1,2", "-1:400")]
    [InlineData("1,2,3,4", "5:400")]
    [InlineData("1,2,3,4,5", "-1:400")]
    public void A_sale_offers_the_lowest_group_not_yet_bought_by_weight(string bought, string offered)
    {
        // The ids are the Index column, not ProductIndex. Group 1 splits 400 draws 300 to 100 by
        // its weights of 3 and 1, and stays in play until both its products are bought. Once they
        // are, group 3 is reached after product 3; its weight of 0 gives -1 and does not pass on
        // to group 4. Only buying product 4 as well brings up product 5.
        using var game = LevelEventFixture.Game(20, ("SaleEventPopupProductData", SaleProducts));
        var products = Tables.SaleEventPopupProductDataTable;
        // An empty string must give an empty list; without RemoveEmptyEntries it would leave one
        // empty entry that int.Parse rejects.
        List<int> purchased = [.. bought.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

        var counts = Enumerable
            .Range(0, 400)
            .Select(_ => products.GetNextId(purchased))
            .CountBy(id => id)
            .OrderBy(pair => pair.Key)
            .ToList();

        var expected = offered.Split(',').Select(pair => pair.Split(':')).ToList();
        Assert.Equal(
            expected.Select(pair => int.Parse(pair[0], CultureInfo.InvariantCulture)),
            counts.Select(pair => pair.Key)
        );
        // The keys were compared first, so Zip pairs equal ids and drops none. For 300 of 400
        // draws the standard deviation is about 9, so a margin of 50 almost never fails by chance.
        foreach (var (pair, (_, count)) in expected.Zip(counts))
            Assert.InRange(
                count,
                int.Parse(pair[1], CultureInfo.InvariantCulture) - 50,
                int.Parse(pair[1], CultureInfo.InvariantCulture) + 50
            );
    }
}
