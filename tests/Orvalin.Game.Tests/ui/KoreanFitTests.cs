/*
 * Opens the street's popups and the popups at a level's end in Korean, on a wide and on a tall
 * screen, and measures whether texts, ribbons, amounts and icons keep to their places. The
 * checkers (Overflowing, OffScreen, Crowded, Paired) yield one line of text for each fault in the
 * popup now on top, so they have to run while it is open and at rest. The tests gather those lines
 * in one list and assert at the end that it is empty, so a single run reports all the faults it
 * found. StreetScreens names the street's screens and how to open each, and CloseAll brings back
 * the bare street between them.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Quest;
using Orvalin.Game.Social;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// Korean words are longer on screen than their English keys, and the wide and the tall screen give the popups other
// boxes than the usual one: every text of the street's popups and of the level's end must stay inside its own box there.
public sealed class KoreanFitTests : IDisposable
{
    /// <summary>
    /// Ids of events that the test server is told to run; OpenEvent then opens their popups by the
    /// same ids.
    /// </summary>
    private const int Sale = 300010000;
    private const int Steps = 301010000;

    /// <summary>
    /// xUnit makes a new instance for each case, so each case has a server of its own, which
    /// Dispose shuts down afterwards.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// An iterator: nothing is measured until the caller enumerates it, so the result must be used
    /// up, as AddRange does, before the popup closes.
    /// </summary>
    private static IEnumerable<string> Overflowing(string screen)
    {
        // With no popup open there would be no labels and so no faults; the assertion turns that
        // into a failure.
        var root = PopupService.Instance.currentPopupInfo?.popupScript?.Owner;
        Assert.NotNull(root);
        foreach (var part in root.Subtree(includeHidden: false))
            if (part.Get<Label>() is { Text.Length: > 0 } label)
            {
                // Layout.Size is the room the text takes as laid out, Rect.Size the room it has,
                // with 2 to spare each way. At a font size of 40 a text 100 high counts as 80, so
                // it passes in a box of 78. Layout.FontSize is the size after shrinking: a label
                // of 40 passes at 20 and fails at 19.
                var (text, box) = (label.Layout.Size, label.Rect.Size);
                // The leading under the last line holds no ink.
                if (text.X > box.X + 2f || text.Y - label.Layout.FontSize * 0.5f > box.Y + 2f)
                    yield return $"{screen}: {part.Name} \"{label.Text}\" needs {text}, has {box}";
                // Below half its size a shrinking text starts to split its words.
                else if (label.Layout.FontSize < label.FontSize / 2f)
                    yield return $"{screen}: {part.Name} \"{label.Text}\" shrinks to {label.Layout.FontSize} of {label.FontSize}";
            }
    }

    /// <summary>A title ribbon, which stands out above its board, stays whole on the screen.</summary>
    private static IEnumerable<string> OffScreen(string screen)
    {
        // The ribbon's art starts a few pixels inside its box.
        const float Blank = 3f;
        // A popup without a part named Ribbon yields nothing, so this can be run on each screen
        // alike.
        var root = PopupService.Instance.currentPopupInfo!.popupScript!.Owner;
        foreach (var part in root.Subtree(includeHidden: false).Where(part => part.Name == "Ribbon"))
        {
            var box = part.Rect.ScreenBounds;
            if (
                box.Min.X < -Blank
                || box.Min.Y < -Blank
                || box.Max.X > Screen.Width + Blank
                || box.Max.Y > Screen.Height + Blank
            )
                yield return $"{screen}: its title ribbon at {box} leaves the screen";
        }
    }

    /// <summary>A shop cell's amount keeps clear of its button, and of the line of purchases left above it.</summary>
    private static IEnumerable<string> Crowded(string screen)
    {
        var root = PopupService.Instance.currentPopupInfo!.popupScript!.Owner;
        foreach (var cell in root.Subtree(includeHidden: false).Select(part => part.Get<Shop.ShopItemElement>()))
        {
            // The pattern also fails on null, so parts that are no shop cell drop out here,
            // together with cells whose amount or button is hidden and cannot collide.
            if (cell is not { countText.Owner.IsShown: true, buyButton.Owner.IsShown: true })
                continue;
            // Measured by its ink, because the label's box may reach over the button without any
            // letter doing so.
            var count = TestGame.Ink(cell.countText);
            List<(string, Rect)> neighbours = [("its button", cell.buyButton.Owner.Rect.ScreenBounds)];
            // Only event offers carry a line of purchases left, so the second neighbour is added
            // for them alone.
            if (cell is Shop.ShopEventItemElement { remainingText.Owner.IsShown: true } offer)
                neighbours.Add(("what is left", TestGame.Ink(offer.remainingText)));
            foreach (var (what, box) in neighbours)
                if (box.Overlaps(count))
                    yield return $"{screen}: {cell.Owner.Name} \"{cell.countText.Text}\" at {count} meets {what} at {box}";
        }
    }

    /// <summary>
    /// Each of a day's two gifts shows its amount with its own icon: neither amount meets the other gift's icon, and
    /// nothing of either gift meets the lock of a day still to come.
    /// </summary>
    private static IEnumerable<string> Paired(string screen, DailyAttendPopupScript gift)
    {
        // A gift's amount is either a number or, when that is hidden, the time image, so whichever
        // stands for the amount is measured.
        static Rect Amount(RewardSlotElement cell) =>
            cell.countText.Owner.IsShown ? TestGame.Ink(cell.countText) : cell.timeImage.Rect.ScreenBounds;
        static Rect Picture(RewardSlotElement cell) => cell.rewardImage.Owner.Rect.ScreenBounds;

        // rse1, rse2 and goShortTermLocked run in parallel: one index is the same day in each.
        for (var i = 0; i < gift.rse1.Count; i++)
        {
            var (first, second) = (gift.rse1[i], gift.rse2[i]);
            // A day that does not show both gifts has no pair to compare, and is passed over with
            // its lock.
            if (!first.Owner.IsShown || !second.Owner.IsShown)
                continue;
            // Amounts are compared with the other gift's icon only, since an amount may well lie
            // on its own.
            List<(string, Rect, string, Rect)> pairs =
            [
                ("the first amount", Amount(first), "the second icon", Picture(second)),
                ("the second amount", Amount(second), "the first icon", Picture(first)),
            ];
            if (gift.goShortTermLocked[i].IsShown)
            {
                // Single demands exactly one child named Icon and throws otherwise, so a renamed
                // lock icon cannot slip through unmeasured.
                var lockIcon = gift.goShortTermLocked[i].Children.Single(part => part.Name == "Icon").Rect.ScreenBounds;
                foreach (var cell in (RewardSlotElement[])[first, second])
                {
                    var which = cell == first ? "first" : "second";
                    pairs.Add(($"the {which} amount", Amount(cell), "the lock", lockIcon));
                    pairs.Add(($"the {which} icon", Picture(cell), "the lock", lockIcon));
                }
            }
            // The index counts from 0, so the message adds one to name the day.
            foreach (var (what, box, other, near) in pairs)
                if (box.Overlaps(near))
                    yield return $"{screen}: day {i + 1}, {what} at {box} meets {other} at {near}";
        }
    }

    private static void CloseAll(TestGame game)
    {
        game.AwaitPopupsAtRest();
        // Closing one popup can bring up the next, hence the loop. After ten tries it fails with
        // the name of the popup that stays, where an open loop would hang the run.
        for (var tries = 0; PopupService.Instance.DoesPopupExist(); tries++)
        {
            Assert.True(tries < 10, $"{PopupService.Instance.currentPopupInfo?.popup.Name} does not close.");
            PopupService.Instance.CloseCurrentPopup();
            game.AwaitPopupsAtRest();
        }
    }

    private static void OpenEvent(TestGame game, int id)
    {
        game.World.MakeCurrent();
        // The lesson that a season's first opening brings is looked at elsewhere.
        game.Events.EventInformed(id);
        // The id is given twice, as the argument and under the key eventId in the popup's own
        // parameters.
        game.Events.ActivateEventPopup(id, new() { ["eventId"] = id });
    }

    /// <summary>
    /// Moves along the shop's horizontal list, where 0 is its start and 1 its end. Only X changes;
    /// the vertical position is kept.
    /// </summary>
    private static void Scroll(TestGame game, float across)
    {
        game.OpenShop();
        var view = game.AwaitPopup<Shop.CoinPurchasePopupScript>().scrollView.Require<ScrollView>();
        view.NormalizedPosition = view.NormalizedPosition with { X = across };
    }

    /// <summary>
    /// Takes a function rather than a button, because StreetScreens is built once and statically,
    /// before any game and its HUD exist. The button is looked up only when the screen is opened.
    /// </summary>
    private static void Press(TestGame game, Func<PopupService, UIHud.HudButton?> button) =>
        game.Click(button(PopupService.Instance)!.Object);

    private static void ClubTab(TestGame game, Func<ClubPopupScript, Button> tab)
    {
        var club = game.OpenClubPopup();
        game.Click(tab(club).Owner);
        // A tab's content may still be on its way after the click, so the texts are measured only
        // once the popup reports ready.
        game.AwaitClubPopupReady(club);
    }

    // Each screen is opened from the quiet street, as a player would reach it.
    private static readonly (string Screen, Action<TestGame> Open)[] StreetScreens =
    [
        ("shop", game => game.OpenShop()),
        ("shop, further along", game => Scroll(game, 0.5f)),
        ("shop, at its end", game => Scroll(game, 1f)),
        ("sale", game => OpenEvent(game, Sale)),
        ("steps", game => OpenEvent(game, Steps)),
        ("box", game => OpenEvent(game, EventService.EventAlias.CoinSavingBoxEvent)),
        ("season", game => OpenEvent(game, TestGame.TicketSeason)),
        (
            "season, after a claim",
            game =>
            {
                OpenEvent(game, TestGame.TicketSeason);
                // The claim presses a cell in the season's popup, so the popup has to settle
                // before it.
                game.AwaitSeasonAtRest();
                game.ClaimSeasonReward(0, gold: false);
            }
        ),
        ("hearts", game => Press(game, popups => popups.uiHud.heartButton)),
        ("settings", game => Press(game, popups => popups.uiHud.configButton)),
        ("diary", game => Press(game, popups => popups.uiHud.questButton)),
        ("story book", game => game.OpenDiaryAt(BookTabsScript.StoryTab)),
        ("family book", game => game.OpenDiaryAt(BookTabsScript.FamilyTab)),
        ("mail", game => game.OpenDiaryAt(BookTabsScript.MailTab)),
        ("moods", game => Press(game, popups => popups.uiHud.moodButton)),
        ("homes", game => Press(game, popups => popups.uiHud.familyFloorButton)),
        ("club", game => game.OpenClubPopup()),
        ("club, making one", game => ClubTab(game, club => club.btnTabOffMakeClub)),
        ("club, rankings", game => ClubTab(game, club => club.btnTabOffRank)),
        ("club, friends", game => ClubTab(game, club => club.btnTabOffFriends)),
        ("ready", game => game.OpenReadyPopup()),
    ];

    [Theory]
    [InlineData(2160, 1080)]
    [InlineData(1440, 1080)]
    public void Every_text_of_the_street_popups_fits_its_box_and_every_title_ribbon_the_screen(int width, int height)
    {
        using var game = InKorean(width, height);
        // The events must be running on the server before Refresh, which brings them into the
        // game; otherwise their popups could not be opened by id.
        game.WithEventsRunning(server, Sale, Steps, EventService.EventAlias.CoinSavingBoxEvent, TestGame.TicketSeason);
        game.RunRoutine(game.Events.Refresh());
        // Whatever popups the start or the refresh brought up would hide the first screen, so they
        // are cleared away here.
        CloseAll(game);
        var faults = new List<string>();

        foreach (var (screen, open) in StreetScreens)
        {
            open(game);
            game.AwaitPopupsAtRest();
            // Some parts keep moving after the popup itself is at rest, so the measuring waits a
            // little longer.
            game.Run(1.5f);
            faults.AddRange(Overflowing(screen));
            faults.AddRange(Crowded(screen));
            faults.AddRange(OffScreen(screen));
            // Each entry of StreetScreens expects the bare street, so nothing may be left open for
            // the next one.
            CloseAll(game);
        }

        // A member sees the club's chat and its card.
        game.JoinClub(game.MakeClub("작은 빵집 모임"));
        var club = game.OpenClubPopup();
        faults.AddRange(Overflowing("club, its chat"));
        game.Click(club.btnShowMyClubInfo.Owner);
        game.AwaitPopupsAtRest();
        game.Run(1f);
        faults.AddRange(Overflowing("club, its card"));
        CloseAll(game);

        // The day's gift and the notices greet a player who comes back on a new day.
        game.SetPlayer(me =>
        {
            (me.DayAttend, me.DayAttendLongTerm) = (0, 3);
            // The last attendance is stored as a number in the form yyMMdd. Setting it to
            // yesterday makes today a new day, for which the gift is due on arrival.
            me.LastAttendDate = int.Parse($"{Clock.LocalNow.AddDays(-1):yyMMdd}");
        });
        game.WithNotices(server, 1, 2);
        game.Arrive();
        var popups = PopupService.Instance;
        // Remembers which greetings were measured. The condition below runs again and again while
        // the same popup is open, and Add returns true only the first time.
        HashSet<string> greeted = [];
        game.RunUntil(
            "the day's gift and the notices have greeted the player",
            () =>
            {
                // While popups are opening or closing their sizes are still changing, so nothing
                // is measured or clicked yet.
                if (popups.IsOperating() || popups.currentPopupInfo?.popupScript is not { } shown)
                    return false;
                // Once the gift has been measured and claimed, later polls that still see it fall
                // through every branch: it is left alone until it closes by itself.
                if (shown is DailyAttendPopupScript gift && greeted.Add("attendance"))
                {
                    faults.AddRange(Overflowing("attendance"));
                    faults.AddRange(OffScreen("attendance"));
                    faults.AddRange(Paired("attendance", gift));
                    game.OpenDailyGift(gift);
                    game.Click(gift.btnClaim.Owner);
                }
                else if (shown is NoticeMessagePopup notice)
                {
                    // Two notices are set up and each is confirmed, but only the first one met is
                    // measured.
                    if (greeted.Add("notices"))
                        faults.AddRange(Overflowing("notices"));
                    game.Click(notice.confirmButton.Owner);
                }
                else if (shown is not DailyAttendPopupScript)
                    shown.Close();
                // Both kinds must have been met. If one never appears, the wait runs out and the
                // test fails instead of passing unmeasured.
                return greeted.Count == 2;
            },
            60f
        );

        // The list holds ready-made sentences, so a failure prints the screen, the part and its
        // numbers.
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(2160, 1080, true)]
    [InlineData(2160, 1080, false)]
    [InlineData(1440, 1080, true)]
    [InlineData(1440, 1080, false)]
    public void Every_text_of_the_level_end_popups_fits_its_box(int width, int height, bool won)
    {
        // The same level and the same single swipe serve both outcomes; winnable alone decides
        // whether that move wins or leaves the player out of moves.
        using var game = LevelRoad.InStreet(
            40,
            winnable: won,
            options: new TestOptions { Width = width, Height = height }
        );
        game.ChooseLanguage("KO");
        game.Playing();
        var faults = new List<string>();

        game.Swipe(LevelRoad.Move);
        if (won)
        {
            var success = game.AwaitPopup<SuccessPopupScript>();
            // The popup is open before its prize can be taken, and its texts are measured only
            // from that point on.
            game.RunUntil("the prize can be taken", () => success.closeClickPossible);
            faults.AddRange(Overflowing("won"));
        }
        else
        {
            var offer = game.AwaitPopup<ExtraMovesPurchasePopupScript>();
            game.AwaitPopupsAtRest();
            faults.AddRange(Overflowing("out of moves"));
            // Turning down the extra moves is what loses the level and brings up the ready popup
            // for another try.
            game.Click(offer.Owner.Child("Panel/CloseButton"));
            game.AwaitPopup<StageReadyPopupScript>();
            game.AwaitPopupsAtRest();
            game.Run(0.5f);
            faults.AddRange(Overflowing("lost, try again"));
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Starts in the street with the class's server attached and changes to Korean once there. The
    /// caller owns the game and must dispose of it.
    /// </summary>
    private TestGame InKorean(int width, int height)
    {
        var game = TestGame.InStreet(
            new TestOptions
            {
                Width = width,
                Height = height,
                Player = me => (me.Level, me.CoinCount, me.GemCount) = (40, 5000, 50),
            }.WithServer(server.Url, server.StoreKey)
        );
        game.ChooseLanguage("KO");
        return game;
    }
}
