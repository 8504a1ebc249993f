using System.Globalization;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Social;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

/// <summary>
/// The order in which a road of play saves the record and calls the server, as the game makes the calls. Each road
/// is set up first, and only what the player's own step then sets going is compared.
/// </summary>
public sealed class UploadOrderTests : IDisposable
{
    private const string Save = "save";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static readonly Dictionary<string, Road> Roads = new()
    {
        // The items of the day go up with its coins, after the day is counted.
        ["daily gift"] = new(
            SetUpGift,
            ClaimGift,
            [Save, "day_attend", "day_attend_long_term", "last_attend_date", Save, "coin_count", "items_count"]
        ),
        // Hearts go up after whatever the gift's other rewards touched.
        ["notice's gift"] = new(
            SetUpNotice,
            ClaimNotice,
            [Save, "notice_list", "coin_count", "items_count", "heart_count"]
        ),
        // Each heart is noted before the server is asked for it; the count goes up once, after the last.
        ["mail's hearts"] = new(
            SetUpMail,
            ClaimMail,
            [Save, "heart_response", Save, "heart_response", Save, "heart_count"]
        ),
        ["won level with a chest key"] = new(
            SetUpChestLevel,
            WinLevel,
            [
                Save,
                "club",
                Save,
                "heart_count",
                "star_count",
                "club_member_list",
                Save,
                "club_chest_key_count",
                "event_list",
                "level",
                Save,
                "coin_count",
            ]
        ),
        // A hammer used on the board sends nothing of its own.
        ["hammer in a level"] = new(
            SetUpHammer,
            HammerAndWin,
            [Save, "heart_count", "star_count", "event_list", "level", Save, "coin_count"]
        ),
        ["heart spent and refilled"] = new(
            SetUpHeart,
            SpendAndRefill,
            [Save, "heart_count", "items_count", Save, "heart_count"]
        ),
        ["item bought in the shop"] = new(SetUpShop, BuyPackage, [Save, "gem_count", "coin_count", "items_count"]),
    };

    public static TheoryData<string> RoadNames => [.. Roads.Keys];

    [Theory]
    [MemberData(nameof(RoadNames))]
    public void A_road_saves_and_calls_the_server_in_its_own_order(string name)
    {
        var road = Roads[name];
        using var game = road.SetUp(server);
        List<string> seen = [];
        game.Net.Calling += seen.Add;
        game.Player.RecordSaved += () => seen.Add(Save);

        road.Act(game);
        game.Step(2);

        // The calls one for one. A save that is expected before a call, or at the end, must have been made by then;
        // a save more loses nothing.
        Assert.Equal(road.Expected.Where(IsCall), seen.Where(IsCall));
        Assert.Empty(SavePlaces(road.Expected).Except(SavePlaces(seen)));
    }

    private static bool IsCall(string step) => step != Save;

    /// <summary>For each save, how many calls were made before it.</summary>
    private static IEnumerable<int> SavePlaces(IEnumerable<string> steps)
    {
        var calls = 0;
        foreach (var step in steps)
        {
            if (IsCall(step))
                calls++;
            else
                yield return calls;
        }
    }

    private static TestOptions Online(TestServer server, int level = 40) =>
        new TestOptions { Player = me => me.Level = level }.WithServer(server.Url, server.StoreKey);

    private static TestGame SetUpGift(TestServer server)
    {
        var game = TestGame.InStreet(Online(server));
        // The fourth day pays coins and an item, and no box of the long run is due.
        game.SetPlayer(me =>
        {
            (me.DayAttend, me.DayAttendLongTerm) = (3, 0);
            me.LastAttendDate = int.Parse($"{Clock.LocalNow.AddDays(-1):yyMMdd}", CultureInfo.InvariantCulture);
        });
        game.Arrive();
        game.OpenDailyGift(game.AwaitPopup<DailyAttendPopupScript>());
        return game;
    }

    private static void ClaimGift(TestGame game)
    {
        var gift = game.AwaitPopup<DailyAttendPopupScript>();
        game.Click(gift.btnClaim.Owner);
        game.RunUntil("the gift has closed", () => !gift.IsOpen, 5f);
    }

    private static TestGame SetUpNotice(TestServer server)
    {
        var game = TestGame.InStreet(Online(server));
        game.ArriveToGiftNotice(server, "Coin,0,100", "Item,1,1", "Heart,0,2");
        return game;
    }

    private static void ClaimNotice(TestGame game)
    {
        game.Click(game.AwaitPopup<NoticeMessagePopup>().confirmButton.Owner);
        game.AwaitNoPopup();
    }

    private static TestGame SetUpMail(TestServer server)
    {
        var game = TestGame.InStreet(Online(server));
        game.CloseArrivalPopups();
        game.MailHearts(server, 2);
        game.OpenMail();
        return game;
    }

    private static void ClaimMail(TestGame game) => game.RunRoutine(TestGame.MailHeartsRow()!.DoProcess());

    private static TestGame SetUpChestLevel(TestServer server)
    {
        var now = WorldOptions.DefaultStartDate;
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({now.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {now.AddDays(2):yyyy-MM-dd HH:mm:ss}, {Alias.ClubChest})"
        );
        var game = LevelRoad.InStreet(41, winnable: true, options: Online(server));
        game.MakeClub("Larks");
        game.RunRoutine(game.Events.Refresh());
        Assert.NotNull(ClubChestKeys.BoundChest);
        return game.Playing();
    }

    private static void WinLevel(TestGame game)
    {
        game.Swipe(LevelRoad.Move);
        game.RunUntil("the prize comes up", () => game.IsShown("PopupStageSuccess"), 60f);
    }

    private static TestGame SetUpHammer(TestServer server) =>
        LevelRoad.InStreet(41, winnable: true, moves: 5, options: Online(server)).Playing();

    private static void HammerAndWin(TestGame game)
    {
        var button = game.Stage.GetItemButtonScript(ItemType.Hammer)!;
        game.Click(button.Owner);
        game.Drag(game.ScreenPointOf(game.TileAt("1,2")), game.ScreenPointOf(game.TileAt("0,3")));
        game.RunUntil("the hammer is put back", () => !button.on);
        game.RunUntilNextMove();
        WinLevel(game);
    }

    private static TestGame SetUpHeart(TestServer server)
    {
        var game = LevelRoad.InStreet(41, options: Online(server));
        game.SetPlayer(me => me.HeartCount = Constants.MAX_HEART);
        return game;
    }

    private static void SpendAndRefill(TestGame game)
    {
        game.Playing();
        game.Step(2);
        game.SkipTime(TimeSpan.FromSeconds(Constants.HEART_FILL_TIME_SEC + 1));
        game.RunUntil("the heart is back", () => game.Me.HeartCount == Constants.MAX_HEART);
    }

    private static TestGame SetUpShop(TestServer server)
    {
        var game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        game.SetPlayer(me => me.GemCount = 50);
        game.OpenShop();
        return game;
    }

    private static void BuyPackage(TestGame game)
    {
        game.Buy(12);
        game.ConfirmPurchaseNotice();
    }

    private sealed record Road(Func<TestServer, TestGame> SetUp, Action<TestGame> Act, string[] Expected);
}
