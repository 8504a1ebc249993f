/*
 * Takes shop cells through whole purchases against a local test server, from the tap on the button
 * to the reward and the cell's new look. WithOffers builds a game in which the given events run
 * and brings it to a street free of popups; the test then opens the shop and picks a cell by its
 * number. A purchase spans many frames, so AwaitPurchaseEnd comes before its outcome is read, and
 * one for money needs AnswerStore before that. The server is a field that outlives the game, which
 * each test disposes of itself.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class EventCellTests : IDisposable
{
    // The digits after the type and key: how often the offer sells free, for an advert, for coins and for money.
    private const int ChestOnceFreeThriceByAdvertTwiceForMoney = 100031302;
    /// <summary>
    /// The last four digits, 0010, mean one sale for coins and no other. In the same way the
    /// package's 0001 is one sale for money, and the gift's 0030 is three for coins.
    /// </summary>
    private const int WheelForCoins = 200040010;
    private const int PackageForMoney = 200060001;
    private const int GrowingGiftForCoins = 100050030;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    // The shop's own gems for an advert, and an offer's.
    [Theory]
    [InlineData(0)]
    [InlineData(100020100)]
    public void Gems_watched_for_fly_from_the_notice_to_the_hud(int offer)
    {
        // An offer of 0 stands for none: the shop's own cell 9 is tried, and otherwise the offer's
        // cell 2.
        using var game = offer == 0 ? WithOffers() : WithOffers(offer);
        var shop = game.OpenShop();
        var cell = offer == 0 ? game.ShopCell(9) : game.ShopOfferCell(2);
        game.RunUntil("the advert has loaded", () => cell.productState == ShopItemElement.ProductState.Normal);
        game.Run(0.5f);
        var gems = game.Me.GemCount;
        game.Click(cell.buyButton.Owner);
        var notice = game.AwaitPopup<PurchaseNoticePopupScript>(60f);
        game.AwaitPopupsAtRest();
        // The gems are credited while the notice is still open; the flight that follows its button
        // is for show and changes no balance.
        Assert.True(game.Me.GemCount > gems);

        game.Click(notice.btnOK.Owner);
        // The check has to fall within the flight: 0.3 seconds after the tap the icons must be on
        // their way and not yet landed.
        game.Run(0.3f);
        Assert.True(PopupService.Instance.rewardDirector.IsAnyIconFlying, "the gems were credited with no flight");
        game.AwaitPurchaseEnd(shop);
    }

    [Fact]
    public void A_package_sold_once_for_money_is_sold_out_once_bought()
    {
        using var game = WithOffers(PackageForMoney);
        var shop = game.OpenShop();
        var offer = game.EventState<EventStateShop>(PackageForMoney);
        var cell = game.ShopOfferCell(6);
        game.Click(cell.buyButton.Owner);
        game.AnswerStore(buy: true);
        game.AwaitPurchaseEnd(shop);
        // The four figures stand in the order free, advert, coins, money, the same as the last
        // digits of the offer's number.
        Assert.Equal([0, 0, 0, 1], offer.GetPurchaseCount());
        Assert.Equal(ShopItemElement.ProductState.NotEnoughPurchaseLimit, cell.productState);
        Assert.False(cell.buyButton.Owner.IsShown);
    }

    [Fact]
    public void An_offer_sells_free_then_by_adverts_a_minute_apart_then_for_money_then_shows_sold_out()
    {
        using var game = WithOffers(ChestOnceFreeThriceByAdvertTwiceForMoney);
        var shop = game.OpenShop();
        var offer = game.EventState<EventStateShop>(ChestOnceFreeThriceByAdvertTwiceForMoney);
        var cell = game.ShopOfferCell(3);
        // The text counts what is left in the present currency, here one free sale, and not the
        // six sales that the offer has altogether.
        Assert.Equal("1 left", cell.remainingText.Text);

        // Two quick taps take the free chest once: the first locks the shop until the box is tapped away.
        game.Click(cell.buyButton.Owner);
        game.Click(cell.buyButton.Owner);
        game.AwaitPurchaseEnd(shop);
        Assert.Equal([1, 0, 0, 0], offer.GetPurchaseCount());

        for (var advert = 1; advert <= 3; advert++)
        {
            Assert.Equal(Constants.CurrencyType.Ad, cell.Currency);
            // Normal says that an advert is ready and nothing about the minute's wait: from the
            // second round on the state is reached while the cover still shows the countdown.
            game.RunUntil("the advert has loaded", () => cell.productState == ShopItemElement.ProductState.Normal);
            game.Run(0.5f);
            if (advert > 1)
            {
                // Within the minute the button counts down under the cover, and a tap only says how long is left.
                Assert.True(cell.cover.IsShown);
                Assert.Matches(@"^00:[0-5]\d$", cell.priceText.Text);
                game.Click(cell.buyButton.Owner);
                game.Run(1f);
                Assert.False(shop.IsBuying);
                // The tap during the countdown must not use up a sale, so the count still stands
                // at the adverts of earlier rounds.
                Assert.Equal(advert - 1, offer.GetPurchaseCount()[(int)Constants.CurrencyType.Ad]);
                // With the 0.5 and 1 seconds already run, this passes the minute since the last
                // advert, and the cover must be gone.
                game.Run(60f);
                Assert.False(cell.cover.IsShown);
                Assert.Equal("Get", cell.priceText.Text);
            }
            game.Click(cell.buyButton.Owner);
            // The shop is locked in the same frame as the tap, which is what makes a quick second
            // tap harmless.
            Assert.True(shop.IsBuying);
            game.AwaitPurchaseEnd(shop);
            Assert.Equal(advert, offer.GetPurchaseCount()[(int)Constants.CurrencyType.Ad]);
        }

        for (var paid = 1; paid <= 2; paid++)
        {
            Assert.Equal(Constants.CurrencyType.Cash, cell.Currency);
            game.Click(cell.buyButton.Owner);
            game.AnswerStore(buy: true);
            game.AwaitPurchaseEnd(shop);
        }
        // These are the digits 1302 of the offer's number: each currency was used to its limit,
        // and coins, with a limit of 0, were passed over on the way from adverts to money.
        Assert.Equal([1, 3, 0, 2], offer.GetPurchaseCount());
        Assert.Equal(
            (true, false, "Sold out"),
            (cell.checkMark.IsShown, cell.buyButton.Owner.IsShown, cell.remainingText.Text)
        );
    }

    [Fact]
    public void The_coin_counter_stays_beside_the_shop_after_a_box_is_opened_in_it_and_after_the_shop_closes()
    {
        using var game = WithOffers(ChestOnceFreeThriceByAdvertTwiceForMoney);
        var shop = game.OpenShop();
        var coins = PopupService.Instance.uiHud.coinButton;
        Assert.True(OnScreen(game, coins), "in the shop");
        game.Click(game.ShopOfferCell(3).buyButton.Owner);
        game.AwaitPurchaseEnd(shop);
        // The two seconds let the counter finish any movement that the box set off, so its resting
        // place is judged and not a moment on the way.
        game.Run(2f);
        Assert.True(OnScreen(game, coins), "beside the shop");

        shop.Close();
        game.AwaitNoPopup();
        game.Run(2f);
        Assert.True(OnScreen(game, coins), "in the street");
    }

    /// <summary>
    /// The button counts as visible when it is switched on and its centre lies within the screen,
    /// even if an edge sticks out. The screen's size is read from static properties, so this game's
    /// world is made current first.
    /// </summary>
    private static bool OnScreen(TestGame game, UIHud.HudButton button)
    {
        game.World.MakeCurrent();
        var screen = new Rect(Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        return button.IsButtonOn && screen.Contains(button.Object.Rect.ScreenBounds.Center);
    }

    [Fact]
    public void An_ended_offer_says_so_covers_itself_and_explains_a_tap()
    {
        using var game = WithOffers(WheelForCoins);
        // The end is set by the server's clock and before the shop opens, which leaves the cell
        // about three seconds to show as a running offer.
        game.EventState<EventStateShop>(WheelForCoins).endDateUtc = game.Player.GetServerUtcNow().AddSeconds(3);
        game.OpenShop();
        var cell = game.ShopOfferCell(4);
        Assert.Matches(@"^00:00:0\d$", cell.leftTimeText.Text);
        Assert.False(cell.cover.IsShown);

        game.RunUntil("the offer has ended", () => cell.cover.IsShown);
        Assert.Equal("Ended", cell.leftTimeText.Text);
        // The word Ended stands for a moment only; half a second later the text is empty while the
        // offer remains closed.
        game.Run(0.5f);
        Assert.Equal("", cell.leftTimeText.Text);
        var coins = game.Me.CoinCount;
        game.Click(cell.buyButton.Owner);
        game.Run(0.5f);
        Assert.Equal(coins, game.Me.CoinCount);
        // The cell's own text is empty by now and was written with a capital, so the lower-case
        // word found here comes from the notice that the tap brought up.
        Assert.Contains("ended", ShortNotice(game));
    }

    [Fact]
    public void Pressing_a_picture_shows_what_the_wheel_or_package_holds_until_it_is_let_go()
    {
        using var game = WithOffers(WheelForCoins, PackageForMoney);
        var shop = game.OpenShop();
        var wheelCell = game.ShopOfferCell(4);

        // The pointer stays down without a release, since the view is shown for as long as the
        // picture is held.
        game.PointerDown(wheelCell.image.Owner.Rect.ScreenBounds.Center);
        game.Run(0.2f);
        var wheel = shop.RouletteRewardView!;
        Assert.True(wheel.Owner.IsShown);
        Assert.True(Vector2.Distance(wheelCell.image.Owner.Position.XY(), wheel.Owner.Position.XY()) < 0.01f);
        // Slots of the lucky wheel: three amounts of coins make one range, after the five single rewards.
        Assert.Equal([false, false, false, false, false, true], wheel._rewardDataList.Select(line => line.IsLong));
        Assert.Equal("500 ~ 5000", wheel._slots[5].count.Text);
        // Six lines leave the seventh slot unused, and the view shrinks to fit: three row heights,
        // two margins and the space at the bottom. The height is cut to a whole number to compare
        // with that sum.
        Assert.Equal(
            (false, wheel._bottomSpace + 2 * wheel._margine + 3 * wheel._height),
            (wheel._slots[6].Owner.IsActive, (int)wheel.Owner.Rect.Size.Y)
        );
        game.PointerUp();
        game.Run(0.2f);
        Assert.False(wheel.Owner.IsShown);

        var packageCell = game.ShopOfferCell(6);
        game.PointerDown(packageCell.image.Owner.Rect.ScreenBounds.Center);
        game.Run(0.2f);
        var package = shop.PackageView!;
        // Group 2: coins apart, then a gem, two items and a buff in their order.
        Assert.Equal(
            (true, "12,000", 4),
            (
                package.coinSlot.Owner.IsShown,
                package.coinSlot.count.Text,
                package._slots.Count(slot => slot.Owner.IsActive)
            )
        );
        // Slots are filled from index 0 without the coins, which have a slot of their own, so the
        // first one holds the gem reward of 20.
        Assert.Equal("20", package._slots[0].count.Text);
        game.PointerUp();
        game.Run(0.2f);
        Assert.False(package.Owner.IsShown);
    }

    [Fact]
    public void A_growing_gift_shows_and_grants_the_step_that_each_purchase_reaches()
    {
        using var game = WithOffers(GrowingGiftForCoins);
        var shop = game.OpenShop();
        var cell = game.ShopOfferCell(5);
        Assert.Equal(
            ("1,500", "1,000", true),
            (cell.countText.Text, cell.priceText.Text, cell.noticeButton.Owner.IsShown)
        );
        var (coins, gems) = (game.Me.CoinCount, game.Me.GemCount);

        game.Click(cell.buyButton.Owner);
        game.AwaitPurchaseEnd(shop);
        // The first step costs 1,000 coins and grants 1,500, so the balance ends 500 higher.
        Assert.Equal(coins - 1000 + 1500, game.Me.CoinCount);
        // The cell is looked up again after the purchase, and now shows the next step, whose
        // reward is 8 gems and no longer coins.
        cell = game.ShopOfferCell(5);
        Assert.Equal("8", cell.countText.Text);

        game.Click(cell.buyButton.Owner);
        game.AwaitPurchaseEnd(shop);
        Assert.Equal(gems + 8, game.Me.GemCount);

        game.Click(cell.noticeButton.Owner);
        game.Run(0.5f);
        // The message box is tied to the button that opened it and lets go of it by itself within
        // the next two seconds.
        Assert.Equal(cell.noticeButton.Owner, shop.MessageBoxView!.Attached);
        game.Run(2f);
        Assert.Null(shop.MessageBoxView.Attached);
    }

    [Fact]
    public void The_gold_ticket_cell_wears_its_seasons_board_and_the_list_scrolls_only_while_the_shop_is_open()
    {
        const int Season = 400010000;
        using var game = WithOffersAtLevel(Constants.GOLDTICKET_OPEN_STAGE, Season);
        var shop = game.OpenShop();
        var scroll = shop.scrollView.Require<ScrollView>();
        Assert.True(scroll.Enabled);

        var tables = TableService.Instance;
        // The expected picture is worked out through the tables, from the season's row to its
        // theme and on to the sprite, so the test holds for whatever theme the season is given.
        var season = tables.TicketEventDataTable.GetData(EventService.GetEventKey(Season))!;
        var theme = tables.TicketEventUIThemeDataTable.GetData(season.BackGroundType)!;
        // Single also fails when a second special cell is shown, so the season must appear exactly
        // once.
        var cell = SceneObject.FindAllShown<SpecialSaleEventItemElement>().Single();
        Assert.Equal(CoinPurchasePopupScript.ElementType.GoldTicket, cell._dataType);
        Assert.Same(
            SpriteService.Instance.GetSpriteCommonShopEventDic(theme.ShopItemBackSprite),
            cell.background.Sprite
        );

        shop.Close();
        game.Run(1f);
        Assert.False(scroll.Enabled);
    }

    private TestGame WithOffers(params int[] offers) =>
        WithOffersAtLevel(CoinPurchasePopupScript.EventOffersFromLevel, offers);

    /// <summary>
    /// The order matters: the player's level and coins are set and the events are running on the
    /// server before the game arrives, and arrival popups are closed so that nothing covers the
    /// shop. The 100,000 coins keep purchases for coins from failing for lack of them.
    /// </summary>
    private TestGame WithOffersAtLevel(int level, params int[] offers)
    {
        var game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        game.SetPlayer(me => (me.Level, me.CoinCount) = (level, 100_000));
        game.WithEventsRunning(server, offers).Arrive();
        game.AwaitStreet();
        game.CloseArrivalPopups();
        game.AwaitNoPopup();
        return game;
    }

    /// <summary>
    /// Joins the texts of all labels now shown, so a caller can look for a word without knowing
    /// which label carries the notice.
    /// </summary>
    private static string ShortNotice(TestGame game) =>
        string.Join(' ', SceneObject.FindAllShown<Label>().Select(label => label.Text));
}
