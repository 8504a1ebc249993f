using Orvalin.Game.Events;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

// One action of the player sends each field it changed once, however many of its steps touched that field. The calls
// are not awaited and may reach the server in any order, so what counts is which went up and how often.
public sealed class OneUploadTests : IDisposable
{
    private readonly TestServer server = new();
    private ScriptedServer? watched;

    public void Dispose()
    {
        watched?.Dispose();
        server.Dispose();
    }

    private TestOptions Watched(TestOptions? options = null)
    {
        watched = server.Watched();
        return (options ?? new()).WithServer(watched.Url, server.StoreKey);
    }

    /// <summary>The fields uploaded from the given request on, in alphabetical order.</summary>
    private string[] UploadsSince(int first) =>
        [
            .. watched!
                .Requests.Skip(first)
                .Where(request => request.Method == "PUT")
                .Select(request => request.Path)
                .Order(),
        ];

    [Fact]
    public void A_purchase_sends_the_coins_and_the_gems_once()
    {
        using var game = TestGame.InStreet(Watched());
        game.SetPlayer(me => me.GemCount = 50);
        game.OpenShop();
        var first = watched!.Requests.Count;

        game.Buy(12);
        game.ConfirmPurchaseNotice();
        game.Step(2);

        // The package holds coins and items besides.
        Assert.Equal(["coin_count", "gem_count", "items_count"], UploadsSince(first));
    }

    [Fact]
    public void A_quest_sends_the_floor_the_list_the_id_the_stars_and_the_layouts_once()
    {
        // A quest that opens no room or story page, and whose scene asks for no name, each of which is sent besides.
        using var game = TestGame.InStreet(Watched());
        game.WaitOnQuest(4, stars: 2);
        var first = watched!.Requests.Count;

        game.CarryOutQuest();
        game.Step(2);

        Assert.Equal(
            ["home_layout_data", "quest_floor", "quest_id", "quest_list", "side_layout_data", "star_count"],
            UploadsSince(first)
        );
    }

    [Fact]
    public void A_won_level_sends_its_hearts_star_events_level_and_coins_once_each()
    {
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({WorldOptions.DefaultStartDate.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {WorldOptions.DefaultStartDate.AddDays(2):yyyy-MM-dd HH:mm:ss}, {Alias.IngameOven})"
        );
        using var game = LevelRoad.InStreet(20, winnable: true, options: Watched());
        game.RunRoutine(game.Events.Refresh());
        game.Playing();
        var first = watched!.Requests.Count;

        game.Swipe(LevelRoad.Move);
        game.RunUntil("the prize comes up", () => game.IsShown("PopupStageSuccess"), 60f);
        game.Step(2);

        Assert.Equal(["coin_count", "event_list", "heart_count", "level", "star_count"], UploadsSince(first));
        Assert.NotNull(game.EventState<EventStateIngameOven>(Alias.IngameOven));
    }
}
