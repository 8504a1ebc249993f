/*
 * Checks what ServerSideUtils takes from a launcher's answer, what it falls back to when the
 * answer is missing or malformed, and how the game behaves towards an open or closed server. Most
 * checks run Initialize to its end and then compare initialized with other state. The phase test
 * sets its text directly and needs no server.
 */
using Orvalin.Game.Net;

namespace Orvalin.Game.Tests;

public sealed class LaunchInfoTests
{
    [Fact]
    public void A_closed_server_refuses_calls_at_once_also_from_the_cache()
    {
        using var server = new TestServer();
        server.Server.Active = false;
        using var game = server.NewGame();
        AssertClosed(fromLauncher: true);

        // With the server stopped, initialized stays false, yet liveVersion and the refusal must
        // be the same as before, so both have to come from what was kept across the restart.
        game.Restart(whileClosed: server.Stop);
        AssertClosed(fromLauncher: false);

        void AssertClosed(bool fromLauncher)
        {
            game.RunRoutine(ServerSideUtils.Instance.Initialize());
            Assert.Equal(
                (fromLauncher, App.Version),
                (ServerSideUtils.Instance.initialized, ServerSideUtils.Instance.liveVersion)
            );
            var errno = 0;
            // No step lies between the call and the check of errno, so the callback has to run
            // inside GetUserInfo itself.
            Assert.Equal(0, game.Net.GetUserInfo(result => errno = result.errno));
            Assert.Equal(-9996, errno);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Levels_are_played_either_way_but_the_game_logs_in_only_to_an_open_server(bool open)
    {
        using var server = new TestServer();
        server.Server.Active = open;

        using var game = LevelRoad.InStreet(12, winnable: true, options: new TestOptions().WithServer(server.Url));

        game.Playing().Swipe(LevelRoad.Move);
        game.TapPrizeAway();
        game.AwaitStreet();

        Assert.Equal(13, game.Player.LoadLocalUserInfo()!.Level);

        Assert.Equal((true, open), (ServerSideUtils.Instance.initialized, game.Net.IsOnline));
        // A closed server leaves the players table empty, so not even a login made a row, while
        // the local level still went from 12 to 13.
        Assert.Equal(open ? [13] : [], server.Database.Column<long>($"SELECT Level FROM players"));
    }

    /// <summary>
    /// The last answer does carry an address and active false, but serverURL stays null and
    /// CheckActive true, so nothing of it is applied in part.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"errno":0,"LaunchInfo":null}""")]
    [InlineData("""{"errno":0,"LaunchInfo":"{"}""")]
    [InlineData("""{"errno":0,"LaunchInfo":"{\"game\":\"https://elsewhere/\",\"active\":false}"}""")]
    public void A_silent_launcher_or_half_an_answer_leaves_the_defaults(string? answer)
    {
        using var server = new ScriptedServer(_ => answer is null ? null : (200, answer));
        // A null answer has to be waited out, so that case shortens the timeouts to 0.05, while
        // the others get a reply and keep ample time.
        using var game = new TestGame(
            new TestOptions { Settings = { ["timeout-scale"] = answer is null ? "0.05" : "10" } }.WithServer(server.Url)
        );

        game.RunRoutine(ServerSideUtils.Instance.Initialize());

        Assert.Equal(
            (false, null, true),
            (ServerSideUtils.Instance.initialized, ServerSideUtils.Instance.serverURL, game.Net.CheckActive(null))
        );
    }

    /// <summary>
    /// The number stands before the underscore and the time after it. An unreadable number counts
    /// as 1, a date alone means midnight, and a missing time gives the largest DateTime.
    /// </summary>
    [Theory]
    [InlineData("2_2024-06-01 09:00:00", 2, "2024-06-01T09:00:00")]
    [InlineData("x_2024-06-01", 1, "2024-06-01T00:00:00")]
    [InlineData("2", 2, "9999-12-31T23:59:59")]
    [InlineData(null, 1, "9999-12-31T23:59:59")]
    public void The_phase_text_gives_a_number_and_the_next_opening(string? text, int phase, string next)
    {
        using var game = new TestGame();
        var launch = ServerSideUtils.Instance;
        launch.phase = text;
        Assert.Equal((phase, next), (launch.GetPhase(), launch.GetNextPhaseDateTime().ToString("s")));
    }
}
