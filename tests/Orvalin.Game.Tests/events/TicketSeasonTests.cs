/*
 * Drives a ticket season from its street button through medals, the gold ticket purchase, the
 * club's bell, reward claims, the closing harvest and the tutorial. Most tests call Street, which
 * puts the event row into a private server's database before the game starts and then clears the
 * arrival popups. They often write level and medal counts straight into the season's data, and
 * then work the popup by clicks, waiting for it to come to rest between steps. The last test needs
 * no server and spoils the tables instead, to see that a broken season is refused.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class TicketSeasonTests : IDisposable
{
    /// <summary>
    /// The season's window is laid around this date, from one day before it to five days after.
    /// </summary>
    private static readonly DateTime Now = WorldOptions.DefaultStartDate;
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case has its own server and
    /// database and no purchase or gift leaks into the next.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestGame Street(int level = 37)
    {
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({Now.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {Now.AddDays(5):yyyy-MM-dd HH:mm:ss}, {TestGame.TicketSeason})"
        );
        var game = TestGame.InStreet(
            new TestOptions { Player = me => me.Level = level }.WithServer(server.Url, server.StoreKey)
        );
        game.CloseArrivalPopups();
        return game;
    }

    /// <summary>
    /// Looks the state up in the given game at each call. After a restart it has to be called
    /// again, since a reference taken earlier belongs to the session before.
    /// </summary>
    private static TicketEventState Season(TestGame game) => game.EventState<TicketEventState>(TestGame.TicketSeason);

    [Fact]
    public void The_season_button_comes_with_level_37()
    {
        // Level 36 is one short of the limit, so the button must be missing; the same player then
        // reaches 37 and enters the street again.
        using var game = Street(36);
        Assert.Null(game.SeasonButton);

        game.Me.Level = 37;
        game.SceneService.SwitchTo(SceneName.StreetScene);
        game.AwaitStreet();
        game.CloseArrivalPopups();
        Assert.NotNull(game.SeasonButton);
    }

    // The shipped ladder starts 10, 25, 45, 70, 100, 135, 175, 220, 270. A level whose column lies beyond the strip's
    // view is scrolled to before its gate opens.
    [Theory]
    [InlineData(0, 4, 30, 2, "5/20", "3")]
    [InlineData(0, 4, 10, 1, "0/15", "2")]
    [InlineData(7, 176, 225, 8, "5/50", "9")]
    public void Medals_won_since_the_last_look_fill_the_gauge_and_open_each_level_they_complete(
        int level,
        int previous,
        int medals,
        int opened,
        string gauge,
        string number
    )
    {
        using var game = Street();
        var season = Season(game);
        (season._specificData.Level, season._specificData.PrevMedalCount, season._specificData.MedalCount) = (
            level,
            previous,
            medals
        );

        // Opening the popup counts the new medals. With 30 medals the steps 10 and 25 are passed,
        // so level 2 is open, the gauge shows 30 - 25 = 5 of 45 - 25 = 20, and level 3 is the next
        // number. Exactly 10 medals already complete the first step and leave the gauge at 0 of
        // 15.
        var popup = game.OpenSeason();

        // The medals seen must have caught up with the medals won, or the same ones would count up
        // again at the next opening.
        Assert.Equal((opened, medals), (season.GetLevel(), season.GetPrevMedalCount()));
        Assert.Equal((gauge, number), (popup.medalGaugeText.Text, popup.levelText.Text));
        // The session is killed rather than closed, so the level must have been stored by the time
        // the popup had counted.
        game.Restart(killed: true);
        game.ToStreet();
        Assert.Equal(opened, Season(game).GetLevel());
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(12, true)]
    public void Medals_won_since_the_last_visit_count_up_on_the_seasons_button_and_a_level_they_open_brings_the_season(
        int medals,
        bool opensLevel
    )
    {
        using var game = Street();
        // The first step stands at 10 medals, so 4 open nothing and 12 open level 1. The seen
        // count stays at its starting 0, which is why the button is to show the whole number as
        // its gain.
        Season(game)._specificData.MedalCount = medals;
        game.Player.SaveLocalUserInfo();

        game.SceneService.SwitchTo(SceneName.StreetScene);
        game.AwaitStreet();
        var arrivals = game.CloseArrivalPopups();

        Assert.Equal($"+ {medals}", game.SeasonButton!.PointText!.Text);
        Assert.Equal(opensLevel, arrivals.Contains(nameof(PopupService.UIPrefabName.PopupStreetTicketEvent)));
        // When no level opens, the season's popup stays away and the button's own count must mark
        // the medals as seen.
        if (!opensLevel)
            Assert.Equal(medals, Season(game).GetPrevMedalCount());
    }

    [Fact]
    public void A_gold_ticket_bought_in_the_store_opens_the_locks_in_turn_rings_the_club_bell_and_brings_hearts_and_moves()
    {
        using var game = Street();
        game.MakeClub("Bells");
        // Read before the purchase, as the ticket's gift is measured against it. A stock below
        // zero is taken as none in the sum at the end.
        var moves = game.Stock(ItemType.Move5);
        var popup = game.OpenSeason();
        game.Click(popup.ticketPurchaseButton.Owner);
        var info = game.AwaitPopup<TicketEventInfoPopupScript>();
        game.AwaitPopupsAtRest();

        game.Click(info.buyButton.Owner);
        game.AnswerStore(buy: true);
        var notice = game.AwaitPopup<TicketEventPurchaseNoticePopupScript>();
        game.AwaitPopupsAtRest();
        game.Click(notice.buttonOK.Owner);
        var view = game.AwaitPopup<TicketEventRewardPopupScript>();
        game.RunUntil("the ticket's gifts are shown", () => view.closer.Owner.IsShown, 30f);

        List<float> opened = [];
        // The closed locks are listed before the gift view is dismissed, because dismissing it
        // sets them opening. Column 0 is left out, as it is in the check at the end.
        var locks = popup._viewElements!.Where(column => column.Level > 0 && column.goldLockOn.Owner.IsActive).ToList();
        game.Click(view.closer.Owner);
        game.RunUntil(
            "the locks have opened",
            () =>
            {
                // Each pass notes the time at most once, however many locks start their effect in
                // it, and then drops those locks from the list so that none is timed twice.
                opened.AddRange(locks.Where(column => column.goldLockOpenFX.IsActive).Select(_ => Clock.Time).Take(1));
                locks.RemoveAll(column => column.goldLockOpenFX.IsActive);
                return locks.Count == 0;
            },
            30f
        );
        game.AwaitSeasonAtRest();

        Assert.True(opened.Count >= 4);
        // Zipping the times with themselves shifted by one gives neighbouring pairs. Locks
        // starting at 1.0, 1.2 and 1.4 give two gaps of 0.2 seconds, inside the range; locks
        // opening together or too slowly fall outside it.
        Assert.All(opened.Zip(opened.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.15f, 0.3f));
        Assert.Same(popup, PopupService.Instance.currentPopupInfo?.popupScript);
        // The ticket raises the heart capacity to 8 and adds one Move5 to what the player had.
        Assert.Equal((8, Math.Max(moves, 0) + 1), (Constants.MAX_HEART, game.Stock(ItemType.Move5)));
        Assert.True(Season(game).IsGoldTicketActivate());
        // The bell reaches the database through the server after the purchase, so the test waits
        // for its row instead of looking once.
        game.RunUntil("the club's golden bell rings", () => server.Database.Any($"SELECT 1 FROM golden_bells"), 30f);
        Assert.DoesNotContain(popup._viewElements!, column => column.Level > 0 && column.goldLockOn.Owner.IsShown);
    }

    // The shop keeps its cells while it stays open, so its gold ticket cell outlives the purchase.
    [Fact]
    public void A_gold_ticket_bought_from_the_shop_cannot_be_bought_again_from_its_cell()
    {
        using var game = Street();
        game.OpenShop();
        game.Click(game.ShopElementOf(CoinPurchasePopupScript.ElementType.GoldTicket).SaleCell.popupOpenButton.Owner);
        var info = game.AwaitPopup<TicketEventInfoPopupScript>();
        game.AwaitPopupsAtRest();
        game.Click(info.buyButton.Owner);
        game.AnswerStore(buy: true);
        var notice = game.AwaitPopup<TicketEventPurchaseNoticePopupScript>(60f);
        game.AwaitPopupsAtRest();
        game.Click(notice.buttonOK.Owner);
        var view = game.AwaitPopup<TicketEventRewardPopupScript>();
        game.RunUntil("the ticket's gifts are shown", () => view.closer.Owner.IsShown, 30f);
        game.Click(view.closer.Owner);
        game.AwaitPopup<CoinPurchasePopupScript>();
        game.AwaitPopupsAtRest();
        // Taken once the first purchase and its gifts have settled, so that any later difference
        // can come only from the second attempt.
        var (spent, moves) = (game.Me.SpentNumber, game.Stock(ItemType.Move5));

        game.Click(game.ShopElementOf(CoinPurchasePopupScript.ElementType.GoldTicket).SaleCell.popupOpenButton.Owner);
        info = game.AwaitPopup<TicketEventInfoPopupScript>();
        game.AwaitPopupsAtRest();
        // The cell may still open the ticket's popup, but the buy button there must be dead.
        Assert.False(info.buyButton.Interactable);
        // Calling the handler directly goes round the disabled button, so the handler has to
        // refuse by itself; two seconds give a store dialogue time to appear.
        info.OnClickBuyButton();
        game.Run(2f);

        Assert.Null(SceneObject.FindShown<StoreDialogue>());
        Assert.Equal((spent, moves), (game.Me.SpentNumber, game.Stock(ItemType.Move5)));
    }

    [Fact]
    public void Only_the_buyers_bell_gives_the_club_its_gifts_and_only_once_per_ticket()
    {
        using var buyer = Street();
        // Two games share one process and its static services, so the buyer's world is made the
        // current one before each of its frames.
        buyer.BeforeFrame += buyer.World.MakeCurrent;
        using var other = server.NewGame();
        var club = buyer.MakeClub("Chimes");
        Assert.Equal(0, other.JoinClub(club).errno);
        // One row stands for one receiver's gift, sorted by player so that it can be compared with
        // the two ids in order.
        var gifts = () => server.Database.Column<long>($"SELECT ReceivePID FROM golden_bells ORDER BY ReceivePID");
        var bells = () => server.Database.Rows($"SELECT 1 FROM club_messages WHERE MessageType = 9").Count;

        // This member has no ticket, so the request must leave the table of gifts empty.
        other.Clubs.SendClubGoldenBellMessage();
        other.Run(3f);
        Assert.Empty(gifts());

        // The other game ran last, and the popup is reached here before any buyer frame has
        // switched the world back.
        buyer.World.MakeCurrent();
        var popup = buyer.OpenSeason();
        buyer.Click(popup.ticketPurchaseButton.Owner);
        var info = buyer.AwaitPopup<TicketEventInfoPopupScript>();
        buyer.AwaitPopupsAtRest();
        buyer.Click(info.buyButton.Owner);
        buyer.AnswerStore(buy: true);
        buyer.RunUntil("the club's golden bell rings", () => gifts().Count > 0, 30f);

        // Both members ask again after the real bell. The gifts must stay at one per member and
        // the messages of type 9 at a single one.
        buyer.Clubs.SendClubGoldenBellMessage();
        other.Clubs.SendClubGoldenBellMessage();
        buyer.Run(3f);
        other.Run(3f);
        Assert.Equal([.. new[] { buyer.Me.PID, other.Me.PID }.Order()], gifts());
        Assert.Equal(1, bells());
    }

    // A gold decoration that the player owns already cannot be claimed, and counts as taken.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ended_season_with_gold_closes_only_once_every_reward_is_taken(bool ownsLastDecoration)
    {
        using var game = Street();
        // The two medal counts are equal, so the popup has no new medals to count and the level
        // stays at 5. That leaves normal rewards 0 to 5 and gold rewards 1 to 5 to take.
        var season = Season(game);
        (season._specificData.Level, season._specificData.PrevMedalCount, season._specificData.MedalCount) = (
            5,
            135,
            135
        );
        season.ActivateGoldTicket();
        // Decoration 101 is the gold reward of level 5, so owning it beforehand shortens the gold
        // claims to levels 1 to 4.
        if (ownsLastDecoration)
            game.Player.AddReward(new RandomReward(RewardType.Deco, 101, 1), true);
        // The season is handed over for harvest directly, without waiting for its end date to
        // pass.
        game.Events.SetTicketEventStateToHarvest(season);
        game.SeasonPopup.Activate();
        var popup = game.AwaitSeasonAtRest();
        var hearts = game.Player.GetHeart();

        List<(int Level, bool Gold)> claims =
        [
            .. Enumerable.Range(0, 6).Select(level => (level, false)),
            .. Enumerable.Range(1, ownsLastDecoration ? 4 : 5).Select(level => (level, true)),
        ];
        foreach (var (level, gold) in claims)
        {
            // Close is tried before every claim and must leave the popup standing while anything
            // is untaken. Only the press after the last claim may shut it.
            game.Click(popup.closeButton.Owner);
            game.AwaitPopupsAtRest();
            Assert.Same(popup, PopupService.Instance.currentPopupInfo?.popupScript);
            game.ClaimSeasonReward(level, gold);
        }
        game.Click(popup.closeButton.Owner);
        game.AwaitNoPopup();

        // An owned decoration does not hold the season open, yet it is not written to the claimed
        // list either, so that list ends at 4 instead of 5.
        Assert.Equal(
            (6, ownsLastDecoration ? 4 : 5),
            (season._specificData.NormalRewardedList.Count, season._specificData.GoldRewardedList.Count)
        );
        Assert.Null(game.Events.GetTicketEventStateToHarvest());
        // Level 3's normal reward is two hearts, credited up to the ticket's capacity.
        Assert.Equal(Math.Min(hearts + 2, 8), game.Player.GetHeart());
    }

    [Fact]
    public void A_claimed_rewards_coins_are_credited_at_once_and_count_up_on_the_counter_as_they_land()
    {
        using var game = Street();
        var purse = game.Player.Purse;
        var coins = game.Me.CoinCount;
        game.OpenSeason();

        game.Click(game.SeasonColumn(0).rewardBack.Owner);
        // Half a second is short enough to catch the icons in flight. The balance already holds
        // the 100 coins while the counter still shows the old sum, and the two agree only once the
        // popup is at rest.
        game.Run(0.5f);
        Assert.True(PopupService.Instance.rewardDirector.IsAnyIconFlying);
        Assert.Equal((coins + 100, coins), (game.Me.CoinCount, purse.Shown(Currency.Coin)));
        game.AwaitSeasonAtRest();
        Assert.Equal(coins + 100, purse.Shown(Currency.Coin));
    }

    [Fact]
    public void A_locked_or_gold_reward_without_the_ticket_only_explains_itself_and_the_double_medal_notice_shows_once()
    {
        using var game = Street();
        var season = Season(game);
        var coins = game.Me.CoinCount;
        var popup = game.OpenSeason();
        var tip = PopupService.Instance.CommonToolTip;

        // The fresh season stands at level 0, so column 2 is still locked: the click brings the
        // first tip and claims nothing.
        game.Click(game.SeasonColumn(2).rewardBack.Owner);
        Assert.Equal(LanguageService.Instance.Get("ui.tip.goldticket.message1"), tip.messageOnly.Text);
        game.Click(game.SeasonColumn(0).rewardBack.Owner);
        game.AwaitSeasonAtRest();
        // Without the ticket a gold reward answers with the second tip, and the gold list must
        // stay empty.
        game.Click(game.SeasonColumn(1).goldRewardBack.Owner);
        game.Run(0.5f);
        Assert.Equal(LanguageService.Instance.Get("ui.tip.goldticket.message2"), tip.messageOnly.Text);
        // 101 is the index of level 0's normal reward, the single claim that these three clicks
        // may leave behind.
        Assert.Equal(
            (101, 0),
            (Assert.Single(season._specificData.NormalRewardedList), season._specificData.GoldRewardedList.Count)
        );
        Assert.Equal(coins + 100, game.Me.CoinCount);

        tip.Hide();
        // The end is moved to 48 hours ahead of the server's time before the notice is activated
        // by hand. Its OK button must then mark the season as informed.
        season.endDateUtc = game.Player.GetServerUtcNow().AddHours(48);
        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupCommonTicketEventDoubleMedal)!.Activate();
        var notice = game.AwaitPopup<TicketEventDoubleMedalPopupScript>();
        game.AwaitPopupsAtRest();
        game.Click(notice.btnOK.Owner);
        game.AwaitPopupsAtRest();
        Assert.True(season.IsDoubleMedalInformed());
    }

    [Fact]
    public void A_seasons_first_opening_starts_its_lesson_which_skips_like_the_others_and_later_openings_do_not()
    {
        // The event row is inserted here instead of through Street, because this game needs other
        // options: street tutorials on, and every lesson but the season's already seen, so that no
        // other lesson gets in the way.
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({Now.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {Now.AddDays(5):yyyy-MM-dd HH:mm:ss}, {TestGame.TicketSeason})"
        );
        using var game = TestGame.InStreet(
            new TestOptions
            {
                Player = me => me.Level = 37,
                StreetTutorials = true,
                SeenTutorials = [.. Enum.GetValues<Config.UITutorial>().Except([Config.UITutorial.TicketEvent])],
            }.WithServer(server.Url, server.StoreKey)
        );

        game.CloseArrivalPopups();

        game.Click(game.SeasonButton!.ButtonTarget.Owner);
        game.AwaitPopup<TicketEventPopupScript>();
        game.AwaitTutorialMessage("ticket event");
        game.Click(game.TutorialOverlay.skipButton.Owner);
        game.AwaitTutorialEnd();
        game.SeasonPopup.Close();
        game.AwaitNoPopup();
        // Skipping the lesson must mark it as given just as finishing it would, or the next
        // opening would start it again.
        Assert.True(Season(game).informed);

        game.OpenSeason();
        // A second of play gives a wrongly repeated lesson time to begin.
        game.Run(1f);
        Assert.False(game.StreetTutorials.processingTutorial);
    }

    [Fact]
    public void The_season_lesson_shows_each_gold_decoration_in_turn_then_points_at_the_gold_ticket()
    {
        using var game = Street();
        var popup = game.OpenSeason();
        var content = popup._scrollviewContent!;
        var overlay = game.TutorialOverlay;
        // Street leaves the tutorials option unset, so the test clears the season's mark and
        // starts the lesson itself over the open popup.
        Season(game).informed = false;
        Assert.True(game.StreetTutorials.CheckAndStartTutorial(Config.UITutorial.TicketEvent));
        game.AwaitTutorialMessage("ticket event");
        game.TapThroughTutorial();

        HashSet<string> shown = [];
        game.RunUntil(
            "the lesson tells of the gold track",
            () =>
            {
                // A picture counts only while the decoration's frame is lifted into the highlight
                // layer. The set keeps one name per picture, though the same one is seen on many
                // passes.
                if (popup.decoPositionRoot.IsWithin(overlay.highlightLayer) && popup._decoObject?.Sprite is { } picture)
                    shown.Add(picture.Name);
                return overlay.messageBox.IsShown && overlay.messageText.Text.Contains("gold track");
            },
            30f
        );
        game.AwaitTutorialMessage("Gold Ticket here");
        var first = popup._viewElements!.First(column => column.Level == 0 && column.Owner.IsShown);
        // The lesson must have brought the strip back to its start, with the highlight moved from
        // the decoration to the first column's gold panel and the arrow shown.
        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.Equal(["deco_ticket_lamp", "deco_ticket_planter"], shown.Order());
        Assert.True(first.goldSeasonRewardPanel.IsWithin(overlay.highlightLayer));
        Assert.False(popup.decoPositionRoot.IsWithin(overlay.highlightLayer));
        Assert.True(overlay.arrow.rect.Owner.IsShown);

        // This click only ends the lesson. The panel must return to its own column and every gold
        // reward must respond again, so that the same click afterwards opens the ticket's popup as
        // usual.
        game.Click(first.goldSeasonRewardPanel);
        game.AwaitTutorialEnd();
        Assert.True(first.goldSeasonRewardPanel.IsWithin(first.Owner));
        Assert.All(popup._viewElements!, column => Assert.True(column.goldReward.Interactable));
        game.Click(first.goldSeasonRewardPanel);
        game.AwaitPopup<TicketEventInfoPopupScript>();
    }

    [Fact]
    public void A_season_whose_tables_do_not_hold_together_is_not_shown()
    {
        using var game = new TestGame().StartPlayer();
        var tables = TableService.Instance;
        // Season 1 is left with a ladder of a single row, which is too short to be accepted.
        tables.TicketEventLevelDataTable.Fill(new("Index,Group,Level,TrophyCount\n1,1,0,10"));
        // The messages are announced before the lookups that cause them. Both seasons must come
        // back as null with the reason logged, not as an exception.
        game.ExpectLog("Missing ticket season: 1: a ladder of 1 rows");
        game.ExpectLog("Missing ticket season: 2: no theme");
        game.ExpectLog("<TicketEventUIThemeData> Invalid Key");
        game.ExpectLog("Missing table row");
        tables.TicketEventDataTable.GetData(2)!.BackGroundType = Constants.TicketEventBackGroundType.Halloween;

        Assert.Null(TicketSeason.Of(1));
        Assert.Null(TicketSeason.Of(2));
        // With 11 as the first argument, levels 0 to 2 fall in band 0 and levels 3 and 4 in band
        // 1, while level 12 stays in band 4 along with level 9. With 5, level 4 is still in band
        // 0.
        Assert.Equal(
            [0, 0, 0, 1, 1, 4, 4],
            new[] { 0, 1, 2, 3, 4, 9, 12 }.Select(level => TicketSeason.GemBand(11, level))
        );
        Assert.Equal(0, TicketSeason.GemBand(5, 4));
        // The season's number is padded to four digits, so 12 becomes 0012.
        Assert.Equal("ui_ticket_0012_title", TicketSeason.ArtName(12, "_title"));
    }
}
