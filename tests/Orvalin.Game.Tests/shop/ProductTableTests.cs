/*
 * Checks how the shop's tables order, find and draw their rows, and which currency an offer is
 * sold for. The tests of single rules fill a table from a few lines of CSV or build rows in
 * memory, so the expected values can be worked out from the test itself. The last test reads the
 * shipped tables through TableService after it has made a TestGame, and checks that they keep the
 * rules the shop depends on.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Shop;

namespace Orvalin.Game.Tests;

public sealed class ProductTableTests
{
    /// <summary>
    /// An order of 0 means no place: (3, 0) gives -1, so the row with a place comes first although
    /// 3 is the larger number. Math.Sign leaves the comparer free to return any magnitude.
    /// </summary>
    [Theory]
    [InlineData(3, 0, -1)]
    [InlineData(0, 3, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 5, -1)]
    [InlineData(5, 2, 1)]
    public void Products_with_a_place_come_first_in_ascending_order(int a, int b, int expected) =>
        Assert.Equal(expected, Math.Sign(ProductData.CompareOrder(Row(a), Row(b), Constants.ShopType.CoinShop)));

    /// <summary>
    /// Row(1) belongs to another shop, so it falls behind Row(4) despite its lower order. A null
    /// row falls behind Row(3) in the same way, and ties with Row(0) because neither has a place.
    /// </summary>
    [Fact]
    public void A_product_of_another_shop_or_a_missing_row_has_no_place_in_this_one() =>
        Assert.Equal(
            (1, 1, 0),
            (
                ProductData.CompareOrder(Row(1, Constants.ShopType.GoldTicket), Row(4), Constants.ShopType.CoinShop),
                Math.Sign(ProductData.CompareOrder(null, Row(3), Constants.ShopType.CoinShop)),
                ProductData.CompareOrder(null, Row(0), Constants.ShopType.CoinShop)
            )
        );

    [Fact]
    public void Store_ids_find_the_first_money_product_and_an_empty_id_finds_nothing()
    {
        var products = new ProductData();
        // Row 1 has the wanted id but sells for gems, and rows 2 and 3 both sell for money, so the
        // answer 2 proves the currency filter as well as the first match. Row 4 is a money product
        // without an id, which a plain comparison would return for an empty id.
        products.Fill(new CSVData("Index,Currency,ProductId_Android\n1,Gem,gold\n2,Cash,gold\n3,Cash,gold\n4,Cash,\n"));

        Assert.Equal(2, products.GetDataByProductId("gold")?.Index);
        Assert.Null(products.GetDataByProductId(""));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(10, 2)]
    public void A_variable_product_serves_each_step_for_its_count_and_then_repeats_the_last(int bought, int step)
    {
        var steps = new VariableProductData();
        // Group 7 serves row 1 for one purchase and row 2 for the next two. After 1 + 2 = 3
        // purchases the counts have run out, and row 2 goes on being served.
        steps.Fill(new CSVData("Index,Group,PurchaseCount\n1,7,1\n2,7,2\n3,8,5\n"));

        Assert.Equal(step, steps.GetData(7, bought)?.Index);
        Assert.Null(steps.GetData(9, 0));
    }

    [Fact]
    public void The_wheel_draws_by_weight_never_a_weightless_slot_and_keeps_the_file_order()
    {
        using var game = new TestGame();
        game.ExpectLog("table cell");
        var wheel = new WheelGachaData();
        // Group 1 holds the weights 1, 0 and 3, so position 0 comes up in a quarter of the draws,
        // position 2 in three quarters and position 1 never. 400 draws make it practically certain
        // that both turn up.
        wheel.Fill(new CSVData("Index,Group,Weight\n7,1,1\n3,1,0\n5,1,3\n9,2,4\n11,3,0\n"));

        var drawn = Enumerable.Range(0, 400).Select(_ => wheel.GetRandom(1)).ToHashSet();

        Assert.Equal([0, 2], drawn.Order());
        Assert.Equal([7, 3, 5], wheel.GetGroupIndexes(1));
        // GetRandom returns a position within the group, not a row index. Group 2 has its one slot
        // at 0, group 3 only a weightless slot and group 4 no slot, so a 0 does not tell a caller
        // that there is something to win.
        Assert.Equal((0, 0, 0), (wheel.GetRandom(2), wheel.GetRandom(3), wheel.GetRandom(4)));
    }

    /// <summary>
    /// Both arrays are indexed by currency, with Free at 0, Ad at 1 and Cash at 3. With limits 1,
    /// 3, 0, 2 and 1, 2, 0, 0 bought, Free is used up and one Ad purchase is left. Once everything
    /// is used up the last currency with a limit stays, and without limits the answer is Free.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 0, 2 }, new[] { 0, 0, 0, 0 }, Constants.CurrencyType.Free)]
    [InlineData(new[] { 1, 3, 0, 2 }, new[] { 1, 2, 0, 0 }, Constants.CurrencyType.Ad)]
    [InlineData(new[] { 1, 3, 0, 2 }, new[] { 1, 3, 0, 1 }, Constants.CurrencyType.Cash)]
    [InlineData(new[] { 1, 3, 0, 2 }, new[] { 1, 3, 0, 2 }, Constants.CurrencyType.Cash)]
    [InlineData(new[] { 0, 2, 0, 0 }, new[] { 0, 2, 0, 0 }, Constants.CurrencyType.Ad)]
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 }, Constants.CurrencyType.Free)]
    public void An_offer_sells_for_its_first_currency_not_used_up(
        int[] limit,
        int[] bought,
        Constants.CurrencyType now
    ) => Assert.Equal(now, ProductService.GetCurrency(limit, bought));

    [Fact]
    public void The_shipped_products_are_whole_and_none_sells_hearts()
    {
        using var game = new TestGame();
        var tables = TableService.Instance;

        Assert.InRange(tables.ProductDataTable.GetCount(), 15, 21);
        Assert.Equal(6, tables.ShopEventProductDataTable.GetCount());
        Assert.DoesNotContain(tables.ProductDataTable.Rows, row => row.RewardType == RewardType.Heart);
        Assert.DoesNotContain(tables.ShopEventProductDataTable.Rows, row => row.RewardType == RewardType.Heart);
        Assert.DoesNotContain(tables.PackageProductDataTable.Rows, row => row.RewardType == RewardType.Heart);
        foreach (var product in tables.ProductDataTable.Rows)
        {
            Assert.NotEmpty(new ProductInfo(product).rewardList);
            // Money and a store id go together in both directions, since a money product with an
            // empty id could not be found by GetDataByProductId.
            Assert.Equal(product.Currency == Constants.CurrencyType.Cash, product.ProductId_Android != "");
        }
        // The wheel rests at 45 degrees per position, which fits only a circle of eight slots.
        foreach (var wheel in tables.WheelProductDataTable.Rows)
            Assert.Equal(8, tables.WheelGachaDataTable.GetGroupIndexes(wheel.Group).Count);
    }

    private static ProductData.Data Row(int order, Constants.ShopType shop = Constants.ShopType.CoinShop) =>
        new() { ShopOrder = order, ShopType = shop };
}
