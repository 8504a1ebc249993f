/*
 * Drives the offer, daily gift, notice and shop popups from the player's side, with a test server
 * and a simulated store behind them. A test sets the player's wealth and days, opens a popup by
 * its event or by arriving in the street, clicks through it, and compares the player's record
 * before and after. Several kill and restart the game halfway, to check that each reward is paid
 * once and none is lost. After a restart, popups and event states are fetched again, and the waits
 * between clicks let animations end and buttons take taps.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;
using Kind = Orvalin.Game.Shop.CoinPurchasePopupScript.ElementType;
using ViewMode = Orvalin.Game.StageUi.RewardDirectorScript.ViewMode;

namespace Orvalin.Game.Tests;

public sealed class OfferPopupTests : IDisposable
{
    /// <summary>
    /// Both ids have type 3, with keys 1 and 101, and zeros in the four limit digits.
    /// </summary>
    private const int Sale = 300010000;
    private const int Steps = 301010000;
    private const int Box = EventService.EventAlias.CoinSavingBoxEvent;
    private const int FlowerCart = 1;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has a server of its own,
    /// which Dispose ends.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Starts in the street at level 30 with 5000 coins and no gems, amounts that the sums in the
    /// tests rely on. The events are set on the server first, and the refresh then brings them into
    /// the game. The caller disposes of the game.
    /// </summary>
    private TestGame Running(params int[] events)
    {
        var game = TestGame.InStreet(
            new TestOptions { Player = me => (me.Level, me.CoinCount, me.GemCount) = (30, 5000, 0) }.WithServer(
                server.Url,
                server.StoreKey
            )
        );
        game.WithEventsRunning(server, events);
        game.RunRoutine(game.Events.Refresh());
        return game;
    }

    [Fact]
    public void The_three_steps_open_in_turn_and_the_decoration_is_kept_when_the_game_dies_under_the_notice()
    {
        using var game = Running(Steps);
        var state = game.EventState<OnlineSaleEventState>(Steps);
        var sale = game.OpenOffer<OnlineSaleEvent3StepPopupScript>(Steps);
        Assert.Equal((0, 0, 0), Counts(state));
        // The second step can't be pressed until the first is bought.
        Assert.False(sale._elements[1].button.Interactable);

        game.Click(sale._elements[0].button.Owner);
        game.ConfirmPurchaseNotice();
        Assert.Equal((1, 0, 0), Counts(state));
        // The first step costs 1500 coins and gives 2000, so 5000 becomes 5500.
        Assert.Equal(5000 - 1500 + 2000, game.Me.CoinCount);
        game.RunUntil("the sale is back", () => PopupService.Instance.currentPopupInfo?.popupScript == sale);
        // The sale is the current popup again before its second button can be relied on; the extra
        // second lets it settle.
        game.Run(1f);
        Assert.True(sale._elements[1].button.Interactable);

        game.Click(sale._elements[1].button.Owner);
        game.AnswerStore(buy: true);
        game.AwaitPopup<PurchaseNoticePopupScript>(60f);
        // Paying for the second step counts the third as well, while the notice is still open.
        Assert.Equal((1, 1, 1), Counts(state));
        // Killing the game before the notice is answered shows that the grant was saved by then
        // and doesn't wait for the player's tap.
        game.Restart(killed: true);
        game.ToStreet();

        Assert.Contains(game.Me.LocalExternalDecoList, decos => decos.Inventory.Contains(FlowerCart));
        // The state is looked up again, as the one from before the restart belongs to the game
        // that was killed.
        Assert.Equal((1, 1, 1), Counts(game.EventState<OnlineSaleEventState>(Steps)));
    }

    // The store keeps a paid purchase whose check never came back, and hands it over at the next start.
    [Fact]
    public void A_gold_step_paid_for_but_granted_only_after_a_restart_still_counts_and_gives_the_decoration()
    {
        using var game = Running(Steps);
        var sale = game.OpenOffer<OnlineSaleEvent3StepPopupScript>(Steps);
        game.Click(sale._elements[0].button.Owner);
        game.ConfirmPurchaseNotice();
        game.RunUntil("the sale is back", () => PopupService.Instance.currentPopupInfo?.popupScript == sale);
        game.Run(1f);

        game.Click(sale._elements[1].button.Owner);
        // The store's dialogue must be up before the server stops, so that the payment goes
        // through and only its check fails.
        game.AwaitStoreDialogue();
        server.Stop();
        game.AnswerStore(buy: true);
        Assert.False(game.AwaitPopup<PurchaseNoticePopupScript>(60f).successful);
        // The first step stays counted, but the unchecked payment adds nothing yet.
        Assert.Equal((1, 0, 0), Counts(game.EventState<OnlineSaleEventState>(Steps)));
        // Noted before the restart, as a rise in this number is the sign that the purchase has
        // been granted.
        var spent = game.Me.SpentNumber;
        game.Restart(killed: true);
        // The server is back before the game reaches the street, so the purchase that was kept can
        // be checked this time.
        server.Start();
        game.ToStreet();
        game.RunUntil("the purchase is granted", () => game.Me.SpentNumber > spent, 60f);

        // The sum goes up by 3300 exactly, so the purchase was counted once.
        Assert.Equal(spent + 3300, game.Me.SpentNumber);
        Assert.Contains(game.Me.LocalExternalDecoList, decos => decos.Inventory.Contains(FlowerCart));
        Assert.Equal((1, 1, 1), Counts(game.EventState<OnlineSaleEventState>(Steps)));
    }

    /// <summary>
    /// Purchases of the first, second and third step, in that order.
    /// </summary>
    private static (int, int, int) Counts(OnlineSaleEventState state) =>
        (state.GetPurchaseCount(0), state.GetPurchaseCount(1), state.GetPurchaseCount(2));

    [Fact]
    public void A_sale_card_checks_coins_and_gems_first_and_a_store_that_is_not_ready_gives_the_screen_back()
    {
        using var game = Running(Sale);
        // Too few coins and gems for either card, so both clicks must be turned down.
        game.SetPlayer(me => (me.CoinCount, me.GemCount) = (100, 3));
        var sale = game.OpenOffer<OnlineSaleEventPopupScript>(Sale);
        var (money, coins, gems) = (sale._elements[0], sale._elements[1], sale._elements[2]);

        game.Click(coins.button.Owner);
        game.Click(gems.button.Owner);
        game.Run(0.5f);
        Assert.Equal((100, 3), (game.Me.CoinCount, game.Me.GemCount));
        // The sale is still the current popup, so neither click led on to a notice.
        Assert.Same(sale, PopupService.Instance.currentPopupInfo?.popupScript);

        // Puts the store in its failed state, so that the money card can't start a purchase.
        ProductService.Instance.OnInitializeFailed("test");
        game.Click(money.button.Owner);
        game.AwaitPopup<CommonNetworkErrorPopupScript>().Close();
        game.AwaitPopupsAtRest();
        // The whole screen must take input again once the error is closed; a purchase that left it
        // blocked would lock the player out.
        Assert.True(PopupService.Instance.uiHud.Require<CanvasGroup>().Interactable);
        Assert.Equal(0, game.EventState<OnlineSaleEventState>(Sale).GetPurchaseCount(0));
    }

    /// <summary>
    /// Filling goes in the order of the rewards and ends when both item slots are taken. In "item
    /// item coin" the coin comes too late and is left out, while in "coin item item" it is already
    /// shown.
    /// </summary>
    [Theory]
    [InlineData("item item coin", false, 2)]
    [InlineData("coin item item", true, 2)]
    [InlineData("item coin", true, 1)]
    public void A_card_with_two_item_slots_shows_what_comes_before_its_slots_are_full(
        string order,
        bool coinShown,
        int itemsShown
    )
    {
        using var game = Running(Sale);
        var card = game.OpenOffer<OnlineSaleEventPopupScript>(Sale)._elements[0];
        // Cuts the card down to two item slots, so that two items are enough to fill it.
        card.itemSlots.RemoveRange(2, card.itemSlots.Count - 2);
        List<RandomReward> rewards =
        [
            .. order
                .Split(' ')
                .Select(kind => kind == "coin" ? new RandomReward(RewardType.Coin, 500) : new(ItemType.Hammer, 1)),
        ];

        card.FillSlots(rewards);

        Assert.Equal(
            (coinShown, itemsShown),
            (card.coinSlot.Owner.IsActive, card.itemSlots.Count(slot => slot.Owner.IsActive))
        );
    }

    [Fact]
    public void A_won_level_shows_the_plain_sum_fills_the_box_to_its_top_and_buying_it_empties_it()
    {
        using var game = LevelRoad.InStreet(
            20,
            winnable: true,
            options: new TestOptions().WithServer(server.Url, server.StoreKey)
        );
        game.WithEventsRunning(server, Box);
        game.RunRoutine(game.Events.Refresh());
        var box = game.EventState<EventStateSavingBox>(Box);
        // With 900 in a box that holds 1000, one win is enough to run over the top. The save puts
        // the amount in the player's record before the level begins.
        box.AddAmount(900);
        game.Player.SaveLocalUserInfo();

        game.Playing();
        // Taken while the stage is still there, as the win leads back to the street.
        var notice = game.Stage.savingBoxNotice.Require<SavingBoxNoticePopupScript>();
        game.Stage.WinnerButton();
        game.TapPrizeAway();
        game.AwaitStreet();
        game.CloseArrivalPopups();
        // The notice adds the win to the 900 without regard to the top, so it shows more than 1000
        // while the box itself stops at 1000.
        Assert.True(notice.ShownTotal > 1000);
        box = game.EventState<EventStateSavingBox>(Box);
        Assert.Equal((1000, true), (box.GetAmount(), box.IsFull()));

        var popup = game.OpenOffer<SavingBoxEventPopupScript>(Box);
        Assert.True(popup.btnPurchase.Interactable);
        // Read after the level's own rewards have come in, so the difference below is the box
        // alone.
        var coins = game.Me.CoinCount;
        game.Click(popup.btnPurchase.Owner);
        game.Run(1f);
        game.AnswerStore(buy: true);
        game.ConfirmPurchaseNotice(60f);
        // Buying pays out the 1000 that was stored, empties the box and counts one purchase.
        Assert.Equal((0, 1, coins + 1000), (box.GetAmount(), box.GetSpecificData().purchaseCount, game.Me.CoinCount));
    }

    /// <summary>Arrives on the second day of a run, with the daily gift opening.</summary>
    private DailyAttendPopupScript ArriveOnTheSecondDay(out TestGame game)
    {
        // The game goes out to the caller along with the popup, and the caller has to dispose of
        // it.
        game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        game.SetPlayer(me =>
        {
            (me.Level, me.DayAttend, me.DayAttendLongTerm) = (20, 1, 1);
            // The last visit is a single number with two digits each for year, month and day.
            // Setting it to yesterday makes today the next day in the run.
            me.LastAttendDate = int.Parse($"{Clock.LocalNow.AddDays(-1):yyMMdd}");
        });
        game.Arrive();
        return game.AwaitPopup<DailyAttendPopupScript>();
    }

    [Fact]
    public void Todays_padlock_wiggles_alone_and_its_cover_keeps_to_the_card()
    {
        var gift = ArriveOnTheSecondDay(out var game);
        // A using declaration can't be put on an out argument, so the game is given a second
        // variable that disposes of it.
        using var _ = game;
        // Index 1 is the second day, the one due today.
        var (cover, padlock) = (gift.goShortTermLocked[1], gift.saShortTermLocked[1]);
        var (coverMost, padlockMost) = (0f, 0f);
        // The condition doubles as a probe: each time it is asked, it keeps the largest scale seen
        // so far, since a wiggle would be missed by looking only at the end.
        game.RunUntil(
            "today can be tapped",
            () =>
            {
                (coverMost, padlockMost) = (
                    Math.Max(coverMost, cover.LocalScale.X),
                    Math.Max(padlockMost, padlock.LocalScale.X)
                );
                return gift.btnShortTermAttend[1].Interactable;
            },
            10f
        );
        game.Run(1f);
        padlockMost = Math.Max(padlockMost, padlock.LocalScale.X);
        // The cover never grew past its own size, while the padlock on it swelled by 10 to 20
        // percent.
        Assert.Equal(1f, Math.Max(coverMost, cover.LocalScale.X));
        Assert.InRange(padlockMost, 1.1f, 1.2f);
        // Days still to come keep still.
        Assert.Equal(1f, gift.saShortTermLocked[2].LocalScale.X);
    }

    [Fact]
    public void Todays_tap_takes_its_hint_away_and_the_claim_is_ready_as_the_gauge_fills()
    {
        var gift = ArriveOnTheSecondDay(out var game);
        using var _ = game;
        game.AwaitPopupsAtRest();
        // Today isn't one of the days with a long-term box, so the claim follows the tap with no
        // box to open between them.
        Assert.DoesNotContain(gift.longTermAttendDayToProcess, gift.longTermDays);
        Assert.True(gift.tapHint!.IsShown);
        game.RunUntil("today can be tapped", () => gift.btnShortTermAttend[1].Interactable, 10f);

        game.Click(gift.btnShortTermAttend[1].Owner);
        // A single frame is enough: the hint goes with the tap and doesn't wait for the lock's
        // animation.
        game.Step();
        Assert.False(gift.tapHint.IsShown);
        // The lock opens, the trail runs to the gauge, and the claim fades in while the gauge moves.
        game.Run(3.3f);
        Assert.True(gift.btnClaim.Interactable);
    }

    [Fact]
    public void The_seventh_day_opens_only_by_its_claim_and_starts_the_week_again()
    {
        using var game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        game.SetPlayer(me =>
        {
            (me.Level, me.DayAttend, me.DayAttendLongTerm) = (20, 6, 3);
            me.LastAttendDate = int.Parse($"{Clock.LocalNow.AddDays(-1):yyMMdd}");
        });
        var coins = game.Me.CoinCount;
        game.Arrive();
        var gift = game.AwaitPopup<DailyAttendPopupScript>();
        game.AwaitPopupsAtRest();
        // Six days and three long-term days are behind the player, so today is the seventh and the
        // fourth.
        Assert.Equal((7, 4), (gift.shortTermAttendDayToProcess, gift.longTermAttendDayToProcess));

        game.Run(1.5f);
        game.Click(gift.btnShortTermAttend[6].Owner);
        game.RunUntil("the claim can be pressed", () => gift.btnClaim.Interactable);
        // The back key must not close the popup while the claim is waiting, or the day could be
        // left without its reward.
        game.Press(Key.Escape);
        game.Run(1f);
        Assert.Same(gift, PopupService.Instance.currentPopupInfo?.popupScript);

        game.Click(gift.btnClaim.Owner);
        game.AwaitStreet();
        // The seventh day takes the week's count back to 0 while the long-term count goes on from
        // 3 to 4. The day pays 500 coins.
        Assert.Equal((0, 4, coins + 500), (game.Me.DayAttend, game.Me.DayAttendLongTerm, game.Me.CoinCount));
        // Zero means that no day is due any more, so the week's new start doesn't hand out a
        // second gift today.
        Assert.Equal(0, game.Player.CheckShortTermAttend());
    }

    [Fact]
    public void A_long_term_box_opened_before_a_kill_is_paid_once_with_the_claim_that_counts_the_day()
    {
        using var game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        // Seven long-term days done makes today the eighth, which has a box.
        game.SetPlayer(me =>
        {
            (me.Level, me.DayAttend, me.DayAttendLongTerm) = (20, 0, 7);
            me.LastAttendDate = int.Parse($"{Clock.LocalNow.AddDays(-1):yyMMdd}");
        });
        var before = QuestRoadTests.Wealth(game);
        game.Arrive();
        var gift = game.AwaitPopup<DailyAttendPopupScript>();
        game.AwaitPopupsAtRest();
        Assert.Contains(gift.longTermAttendDayToProcess, gift.longTermDays);
        game.Run(1.5f);
        game.Click(gift.btnShortTermAttend[0].Owner);
        // The kill has to fall after the box has opened on screen and before the claim, so the
        // test waits for the reward view to come up.
        game.RunUntil("the box shows", () => PopupService.Instance.rewardDirector.viewMode != ViewMode.NA, 10f);
        game.Run(0.5f);

        game.Restart(killed: true);
        // Opening the box paid nothing and counted no day, so the whole gift is still owed after
        // the restart.
        Assert.Equal((before, 0, 7), (QuestRoadTests.Wealth(game), game.Me.DayAttend, game.Me.DayAttendLongTerm));
        game.ToStreet();
        gift = game.AwaitPopup<DailyAttendPopupScript>();
        game.OpenDailyGift(gift);
        // The two lists run side by side: the place of day 8 among the days is the place of its
        // rewards.
        var box = gift.longTermRewardList[gift.longTermDays.IndexOf(8)];
        var coins = game.Me.CoinCount;
        game.Click(gift.btnClaim.Owner);
        game.AwaitStreet();

        // The box's coins are added up from its own list, so the sum follows the content; 100 more
        // come from the first day itself.
        var boxCoins = box.Where(reward => reward.type == RewardType.Coin).Sum(reward => reward.amount);
        Assert.Equal((1, 8, coins + 100 + boxCoins), (game.Me.DayAttend, game.Me.DayAttendLongTerm, game.Me.CoinCount));
        // Coins are only part of what a box can hold, so the total wealth is compared as well.
        Assert.NotEqual(before, QuestRoadTests.Wealth(game));
    }

    [Fact]
    public void Three_notices_show_in_turn_and_each_pays_once_across_a_kill()
    {
        using var game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        game.SetPlayer(me => me.GemCount = 0);
        // Notice 77 has no row in the game's content; it must be logged and passed over without
        // holding up the other two.
        game.WithNotices(server, 1, 2, 77);
        game.ExpectLog("has no row");
        var coins = game.Me.CoinCount;
        game.Arrive();
        var notices = game.AwaitPopup<NoticeMessagePopup>();
        game.AwaitPopupsAtRest();
        // The count covers the notices still waiting behind the one shown: notice 2 alone, as 77
        // is left out.
        Assert.Equal((1, 1), (notices.Current!.NoticeType, notices.NoticeCount));
        game.Me.HeartCount = 1;

        game.Click(notices.confirmButton.Owner);
        game.RunUntil("the second notice shows", () => notices.Current!.NoticeType == 2);
        Assert.Equal(coins + 500, game.Me.CoinCount);
        // The first notice has paid and the second is showing but unclaimed when the game is
        // killed.
        game.Restart(killed: true);
        game.ToStreet();

        notices = game.AwaitPopup<NoticeMessagePopup>();
        game.AwaitPopupsAtRest();
        // The paid notice doesn't come back, and nothing waits behind the second.
        Assert.Equal((2, 0), (notices.Current!.NoticeType, notices.NoticeCount));
        game.Click(notices.confirmButton.Owner);
        game.AwaitNoPopup();
        // The coins are still up by 500 only, so the first notice wasn't paid again. The gems
        // began at 0, so 15 is all that was given.
        Assert.Equal((coins + 500, 5 + 10), (game.Me.CoinCount, game.Me.GemCount));

        // Arriving once more opens nothing, as both notices are marked as rewarded.
        game.Arrive();
        game.AwaitStreet();
        Assert.Empty(game.CloseArrivalPopups());
        Assert.All(
            game.Me.LocalNoticeList.Where(status => status.NoticeType != 77),
            status => Assert.True(status.IsRewarded)
        );
    }

    [Fact]
    public void A_claimed_notice_makes_way_for_its_gifts_and_the_daily_gift_opens_once_they_have_landed_and_points_at_today()
    {
        using var game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        game.SetPlayer(me =>
        {
            (me.Level, me.DayAttend) = (20, 0);
            me.LastAttendDate = int.Parse($"{Clock.LocalNow.AddDays(-1):yyMMdd}");
        });
        game.WithNotices(server, 1, 2);
        game.Arrive();
        var notices = game.AwaitPopup<NoticeMessagePopup>();
        game.AwaitPopupsAtRest();
        var (director, panel) = (PopupService.Instance.rewardDirector, notices.Owner.Child("Panel"));

        game.Click(notices.confirmButton.Owner);
        // Half a second in, the gifts are on their way to the counters: the panel has shrunk, but
        // the first notice stays the current one until they land.
        game.Run(0.5f);
        Assert.True(director.IsAnyIconFlying);
        Assert.True(panel.LocalScale.X < 1f, "the panel stands full size in the way of the counters");
        Assert.Equal(1, notices.Current!.NoticeType);
        game.RunUntil("the second notice shows", () => notices.Current!.NoticeType == 2);
        // The second notice comes only after the last icon has landed.
        Assert.False(director.IsAnyIconFlying);

        game.RunUntil("the second notice takes taps", () => notices.confirmButton.Interactable);
        game.Click(notices.confirmButton.Owner);
        game.Run(0.5f);
        Assert.True(director.IsAnyIconFlying);
        // With no notice left to show, the popup is gone altogether while its gifts fly, where the
        // first claim only shrank the panel.
        Assert.False(notices.Owner.IsShown);
        game.RunUntil(
            "the daily gift comes",
            () => PopupService.Instance.currentPopupInfo?.popupScript is DailyAttendPopupScript
        );
        Assert.False(director.IsAnyIconFlying);

        // Today's lock goes on wiggling, long after the opening, until it is tapped; then it opens as ever.
        var gift = game.AwaitPopup<DailyAttendPopupScript>();
        // The day to process counts from 1 and the lists of locks from 0.
        var today = gift.shortTermAttendDayToProcess - 1;
        var todaysLock = gift.saShortTermLocked[today];
        // Runs well past the opening, so that a wiggle played just once would be over.
        game.Run(4f);
        var largest = 0f;
        // The wiggle rises and falls, so 90 frames are sampled for their largest scale; one look
        // could catch the lock at rest.
        for (var frame = 0; frame < 90; frame++, game.Step())
            largest = Math.Max(largest, todaysLock.LocalScale.X);
        Assert.True(largest > 1.05f, $"today's lock stands still at {largest}");
        game.OpenDailyGift(gift);
        Assert.False(gift.goShortTermLocked[today].IsShown);
    }

    /// <summary>The game's own first sale runs from level 12 to level 40, both included.</summary>
    [Theory]
    [InlineData(12)]
    [InlineData(40)]
    public void The_games_own_sale_stays_open_up_to_and_at_its_last_level(int level)
    {
        // No server events are needed here, as this sale comes from the game's own content.
        using var game = Running();
        game.SetPlayer(me => me.Level = level);
        // Clears any sale that is already held, so that the check has to choose one for this
        // level.
        game.Events.eventSalePopupState = null;

        Assert.True(game.Events.CheckSaleEventPopupAppear());
        var sale = game.Events.eventSalePopupState!;
        Assert.Equal((1, true), (sale.GetCurrentEventId(), sale.IsOpen()));
        Assert.Equal("1 day", game.Events.GetRemainingTimeStr(sale));

        game.SetPlayer(me => me.Level = 41);
        // The sale still has a day to run, so "Ended" comes from the level alone, one past the
        // last.
        Assert.Equal("Ended", game.Events.GetRemainingTimeStr(sale));
    }

    [Fact]
    public void The_games_own_sale_once_bought_stays_open_as_ended_with_nothing_left_to_buy()
    {
        using var game = Running();
        RunOwnSale(game);
        // Opened directly from the state that RunOwnSale has just put in place.
        game.Events.ActivateEventSalePopup();
        var sale = game.AwaitPopup<SaleEventPopupScript>();
        game.Run(1f);
        Assert.True(sale.buyButton.Owner.IsShown);

        game.Click(sale.buyButton.Owner);
        game.AnswerStore(buy: true);
        game.ConfirmPurchaseNotice(60f);
        // The purchase notice lies over the sale, so the sale is read only once it is the current
        // popup again.
        game.RunUntil("the sale is back", () => PopupService.Instance.currentPopupInfo?.popupScript == sale);
        game.AwaitPopupsAtRest();
        // The end date is still a day away; the purchase is what ends the sale and hides its
        // button.
        Assert.Equal("Ended", sale.txtRemainingTime.Text);
        Assert.False(sale.buyButton.Owner.IsShown);
    }

    [Fact]
    public void The_shop_lists_the_running_offers_and_a_big_daily_offer_leaves_the_games_own_sale_running()
    {
        // One big daily offer, one small one and the three-step sale, with the game's own sale
        // added below.
        using var game = Running(100010110, 200020011, Steps);
        var own = RunOwnSale(game);

        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupCommonCoinPurchase)!.Activate();
        var shop = game.AwaitPopup<CoinPurchasePopupScript>();
        game.Run(1f);
        // The first cell of each row gives the row's kind. Repeats are dropped, so the first four
        // kinds show the order in which the shop lists its offers.
        var kinds = shop._elementData.Select(cells => cells[0]!.DataType).Distinct().Take(4);
        Assert.Equal([Kind.DailyEvent_Big, Kind.DailyEvent_Small, Kind.SaleEvent, Kind.OnlineSaleEvent], kinds);

        // A row can hold cells that aren't in use, so the first one shown is taken.
        var big = game.ShopElementOf(Kind.DailyEvent_Big).Cells.First(cell => cell.Owner.IsShown);
        game.Click(big.buyButton.Owner);
        game.ConfirmPurchaseNotice();
        // The big offer cost 2000 of the 5000 coins, and the game's own sale still has its event
        // id.
        Assert.Equal((1, 5000 - 2000), (own.GetCurrentEventId(), game.Me.CoinCount));

        game.Click(game.ShopElementOf(Kind.OnlineSaleEvent).SaleCell.popupOpenButton.Owner);
        // The id shows that the cell led to the popup of its own event.
        Assert.Equal(Steps, game.AwaitPopup<OnlineSaleEvent3StepPopupScript>()._eventId);
    }

    [Fact]
    public void A_notices_hearts_go_into_the_heart_count()
    {
        using var game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        // Only the first of the three gifts holds anything, so the hearts are all that the claim
        // has to hand over.
        var notice = game.ArriveToGiftNotice(server, "Heart,0,2", "None,0,0", "None,0,0");

        game.Click(notice.confirmButton.Owner);
        game.AwaitNoPopup();
        Assert.Equal(3, game.Me.HeartCount);
    }

    /// <summary>Runs the game's own sale of product 1 for players from level 40, from an hour ago until tomorrow.</summary>
    private static EventSalePopupState RunOwnSale(TestGame game)
    {
        // The dates are counted from the server's clock as the game knows it, so the sale is
        // running at once.
        var now = game.Player.GetServerUtcNow();
        // Replaces the sale that the event service holds, so the popup and the shop read this
        // state.
        var own = game.Events.eventSalePopupState = new EventSalePopupState();
        (own.startDateUtc, own.endDateUtc) = (now.AddHours(-1), now.AddDays(1));
        own.SetCurrentEventId(1);
        own.SetCurrentSaleEventProductId(1);
        own.SetLevel(40);
        return own;
    }
}
