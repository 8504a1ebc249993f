/*
 * Plays the shop in a running game against a test server: what the list shows, purchases with gems
 * and with money, the prize wheels, the notice after a purchase and the stored time of the last
 * advert. Most tests start in the street, press the real controls and compare the player's coins
 * and gems with what was read beforehand. Popups, purchases and flying coins take many steps, so a
 * test waits with Run, RunUntil or an Await helper before it looks at the outcome.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Game.Tests;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// Products as Buy and ShopCell take them. The money pack must bring CoinsOfPack coins in the
    /// shipped table, and the gem pack must cost 40 gems and bring 2500 coins.
    /// </summary>
    private const int CoinPack = 1;
    private const int GemPack = 12;
    private const int CoinsOfPack = 1000;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no purchase recorded on this
    /// server can reach another test.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void At_level_seven_the_shop_shows_gems_packages_and_coins_with_five_coin_packs_in_three_columns()
    {
        using var game = InStreet();
        game.SetPlayer(me => me.Level = 7);

        var shop = game.OpenShop();

        // Each entry of _elementData is one column of cells, and its first cell gives the type of
        // the whole column.
        var kinds = shop._elementData.Select(cells => cells[0]!.DataType).ToList();
        Assert.Equal([.. Repeat(Gem, 2), .. Repeat(Package, 3), .. Repeat(Coin, 3)], kinds);
        // Five coin packs at two to a column fill 2 + 2 + 1 cells, so the second cell of the last
        // column stays empty.
        Assert.Null(shop._elementData[^1][1]);
        Assert.Equal([280, 280, 420, 420, 420, 280, 280, 280], kinds.Select((_, i) => shop.OnWidth(i)));
    }

    [Fact]
    public void Gems_buy_a_package_once_per_press_and_never_go_below_zero()
    {
        using var game = InStreet();
        game.SetPlayer(me => me.GemCount = 50);
        var coins = game.Me.CoinCount;
        game.OpenShop();

        var cell = game.ShopCell(GemPack);
        game.Click(cell.buyButton.Owner);
        // The second press comes before the notice of the first purchase is confirmed and must
        // neither buy nor charge again. One pack costs 40 gems, so 10 of the 50 are left, too few
        // for the purchase tried further down.
        game.Click(cell.buyButton.Owner);
        game.ConfirmPurchaseNotice();

        Assert.Equal((10, coins + 2500), (game.Me.GemCount, game.Me.CoinCount));
        // Too few gems: a short notice at the cell says so, and no message box comes up over the shop.
        game.Buy(GemPack);
        game.Run(0.3f);
        Assert.Contains("Not enough gems.", SceneObject.FindAllShown<Label>().Select(label => label.Text));
        Assert.Null(SceneObject.FindAllShown<CommonMessagePopupScript>().FirstOrDefault());
        Assert.Equal(10, game.Me.GemCount);
    }

    [Fact]
    public void Money_buys_after_the_store_and_the_server_agree_and_a_cancel_changes_nothing()
    {
        using var game = InStreet();
        var (coins, spent) = (game.Me.CoinCount, game.Me.SpentNumber);
        game.OpenShop();

        game.BuyWithMoney(CoinPack, confirm: false);
        // A cancelled store dialogue still ends in a notice, which reports the failure.
        Assert.False(game.ConfirmPurchaseNotice().successful);
        Assert.Equal((coins, spent), (game.Me.CoinCount, game.Me.SpentNumber));

        game.Buy(CoinPack);
        // The store names what it sells as the shop does, not by the id it is listed under.
        var dialogue = game.AwaitStoreDialogue();
        Assert.Equal("Product: Handful of Coins", dialogue.Owner.Find("Panel/Product")!.Require<Label>().Text);
        game.AnswerStore(buy: true);
        Assert.True(game.ConfirmPurchaseNotice().successful);
        Assert.Equal((coins + CoinsOfPack, spent + 1200), (game.Me.CoinCount, game.Me.SpentNumber));
        // The coins alone would not show a purchase verified twice, so the server's own records
        // are counted too.
        Assert.Single(Verified(game));
    }

    [Fact]
    public void A_purchase_whose_verification_was_cut_off_is_granted_once_after_the_restart()
    {
        using var game = InStreet();
        var coins = game.Me.CoinCount;
        game.OpenShop();

        game.Buy(CoinPack);
        game.AwaitStoreDialogue();
        // The server goes down while the store dialogue is still open: the store accepts the
        // purchase, but nobody answers the verification that follows.
        server.Stop();
        game.AnswerStore(buy: true);
        Assert.False(game.ConfirmPurchaseNotice(60f).successful);
        Assert.Equal(coins, game.Me.CoinCount);

        server.Start();
        // The purchase has to survive the kill on the client's side, because the server has not
        // heard of it yet.
        game.Restart(killed: true);
        game.ToStreet();
        game.RunUntil("the open purchase is granted", () => game.Me.CoinCount == coins + CoinsOfPack);
        game.Run(2f);
        // A second restart gives the client another chance to grant the same purchase. The coins
        // must stay at one pack and the server must hold one record.
        game.Restart(killed: true);
        game.ToStreet();
        game.Run(3f);

        Assert.Equal(coins + CoinsOfPack, game.Me.CoinCount);
        Assert.Single(Verified(game));
    }

    [Fact]
    public void A_wheel_turn_is_credited_before_the_wheel_opens_and_the_wheel_rests_on_that_slot()
    {
        // The seed draws a coin slot, so the credit shows in the purse before the wheel has turned.
        using var game = TestGame.InStreet(new TestOptions { Seed = 3 }.WithServer(server.Url, server.StoreKey));
        var purse = PlayerService.Instance.Purse;
        var before = purse.Held(Currency.Coin);
        var closed = false;

        // The service is called directly here and not through a control of this game, so the
        // game's world is made current first.
        game.World.MakeCurrent();
        ProductService.Instance.GetRouletteReward(1, () => closed = true);
        // Read with no step of the game in between, so the credit can only come from the call
        // itself and not from the end of the turn.
        var credited = purse.Held(Currency.Coin) - before;
        var wheel = game.AwaitWheelAtRest();
        var slot = Slot(1, wheel.stopPosition);

        Assert.Equal(45f * wheel.stopPosition, wheel.wheel.LocalAngle, 0.01f);
        Assert.Equal((RewardType.Coin, slot.RewardCount), (slot.RewardType, credited));
        game.RunUntil("the wheel closes itself", () => closed, 30f);
        // Closing the wheel must not pay the prize a second time.
        Assert.Equal(before + credited, purse.Held(Currency.Coin));
    }

    [Fact]
    public void Slot_three_of_eight_rests_at_135_degrees_and_shows_its_prize_with_Dize_borrowed_at_every_opening()
    {
        using var game = InStreet();
        // The same popup object serves both rounds, so anything left over from the first opening
        // would show in the second.
        var popup = PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupCommonWheel) as WheelPopupScript;
        for (var opening = 0; opening < 2; opening++)
        {
            game.World.MakeCurrent();
            // A level or the street takes every lent character back in between.
            Cutscene.UICharacterService.Instance.Init();
            var closed = false;
            // Group 1, position 3: at 45 degrees a slot the wheel has to stop at 3 * 45 = 135.
            popup!.SetData("shop_board_wheel_lucky", "shop.wheel.lucky", 1, 3, false);
            popup.OnClose = () => closed = true;
            popup.Activate();
            var wheel = game.AwaitWheelAtRest();

            Assert.Equal(135f, wheel.wheel.LocalAngle, 0.01f);
            Assert.Equal($"You won {Slot(1, 3).Count}!", wheel.txtResult.Text);
            // Init has just taken the character back, so finding it shown on UILayer2 in both
            // rounds means that each opening borrows it anew.
            Assert.True(wheel.Character is { IsShown: true } dize && dize.Parent == PopupService.Instance.UILayer2);
            game.RunUntil("the wheel closes itself", () => closed, 30f);
        }
    }

    /// <summary>
    /// The first two texts name the very moment that the test saves, but in the notation of
    /// particular cultures, and still count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("29.12.2026 13:45:07")]
    [InlineData("2026. 12. 29. 오후 1:45:07")]
    [InlineData("")]
    public void The_last_advert_time_reads_back_and_an_unreadable_one_means_never(string stored)
    {
        using var game = new TestGame();
        var products = ProductService.Instance;
        var when = new DateTime(2026, 12, 29, 13, 45, 7, DateTimeKind.Utc);
        products.SaveAdTime(when);
        products.LoadAdTime();
        Assert.Equal(when, products.AdTime);

        Prefs.SetString("AdTimeKey", stored);
        products.LoadAdTime();
        // AdTime still holds the time loaded before, so LoadAdTime has to overwrite it with
        // MinValue and not merely leave it alone when the text cannot be read.
        Assert.Equal(DateTime.MinValue, products.AdTime);
    }

    /// <summary>
    /// The position counts from 0 within the group, in the order of the file, and GetGroupIndexes
    /// translates it into the row's index. A position past the end of the group throws.
    /// </summary>
    private static WheelGachaData.Data Slot(int group, int position)
    {
        var slots = TableService.Instance.WheelGachaDataTable;
        return slots.GetData(slots.GetGroupIndexes(group)[position])!;
    }

    [Fact]
    public void A_notice_shown_again_from_under_a_second_purchase_closes_by_its_OK()
    {
        using var game = InStreet();
        game.CloseArrivalPopups();
        var popups = PopupService.Instance;
        List<RandomReward> coins = [new() { type = RewardType.Coin, amount = 10 }];
        popups.OpenCommonPurchaseNoticePopup("shop_coin_1", coins, success: true);
        game.AwaitPopup<PurchaseNoticePopupScript>();
        // The notice is already open when the second purchase asks for it, so the first showing
        // has to wait on popupInfoStack and return once the second is confirmed.
        popups.OpenCommonPurchaseNoticePopup("shop_coin_1", coins, success: true);

        var notice = game.ConfirmPurchaseNotice();
        // An empty stack alone is not enough: the notice must also be open and no popup still
        // moving before its button is clicked.
        game.RunUntil(
            "the first notice is back",
            () => popups.popupInfoStack.Count == 0 && !popups.IsOperating() && notice.IsOpen
        );
        game.Click(notice.btnOK.Owner);
        game.AwaitNoPopup();
    }

    [Fact]
    public void A_notice_tapped_away_while_its_coins_fly_leaves_the_popup_beneath_open_when_they_land()
    {
        using var game = InStreet();
        game.CloseArrivalPopups();
        var popups = PopupService.Instance;
        // Lies beneath the notice as the popup that a misdirected close would hit.
        popups.ActivePopup<HeartRechargePopupScript>();
        var hearts = game.AwaitPopup<HeartRechargePopupScript>();
        popups.OpenCommonPurchaseNoticePopup("shop_coin_1", [new() { type = RewardType.Coin, amount = 10 }], true);
        var notice = game.AwaitPopup<PurchaseNoticePopupScript>();
        game.AwaitPopupsAtRest();

        game.Click(notice.btnOK.Owner);
        // One step is enough to set the coins flying. The tap on the closer then removes the
        // notice while its reward is still on the way.
        game.Step();
        Assert.True(popups.rewardDirector.DoingDirection());
        game.Click(LiveControl.Reach(popups.closer)!.Value.Point);
        game.RunUntil("the coins have landed", () => !popups.rewardDirector.DoingDirection() && !popups.IsOperating());
        // Leaves time for a late close. By now the notice is gone, so closing whatever is on top
        // would take the hearts popup.
        game.Run(1f);

        Assert.Same(hearts, game.TopPopup);
    }

    private TestGame InStreet() => TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));

    /// <summary>
    /// Searches from MinValue, so every verified purchase of the coin pack by this player counts.
    /// The game must be logged in, since a null ServerPID would make the parse throw.
    /// </summary>
    private List<VerifiedPurchase> Verified(TestGame game) =>
        VerifiedPurchases.Of(server.Database, long.Parse(game.Net.ServerPID!), "orvalin.coins.1000", DateTime.MinValue);

    private static CoinPurchasePopupScript.ElementType Gem => CoinPurchasePopupScript.ElementType.Gem;
    private static CoinPurchasePopupScript.ElementType Package => CoinPurchasePopupScript.ElementType.Package;
    private static CoinPurchasePopupScript.ElementType Coin => CoinPurchasePopupScript.ElementType.Coin;

    private static IEnumerable<CoinPurchasePopupScript.ElementType> Repeat(
        CoinPurchasePopupScript.ElementType kind,
        int n
    ) => Enumerable.Repeat(kind, n);

    // The store of this client has no list of earlier purchases to restore: every purchase was granted as it was made.
    [Fact]
    public void Restoring_purchases_says_that_this_store_has_none_to_restore()
    {
        using var game = InStreet();
        List<(LogLevel, string)> lines = [];
        Log4Cs.Listener += (level, line) => lines.Add((level, line));
        // Rules out a store that has not been initialised as the reason for the refusal.
        Assert.True(ProductService.IsInitialized);
        ProductService.Instance.RestorePurchases();
        Assert.Equal(
            [
                (
                    LogLevel.Info,
                    "[ProductService] RestorePurchases FAIL. Not supported on this platform. Current = Android"
                ),
            ],
            lines
        );
    }
}
