namespace Orvalin.Game.Tests;

/// <summary>Whatever the server does, the game reaches the street with the saved progress.</summary>
public sealed class BadServerTests
{
    private const string Session = """{"errno":0,"PID":"9","KEY":"k","ClientIP":"1.2.3.4"}""";

    [Theory]
    [InlineData("refuses")]
    [InlineData("silent")]
    [InlineData("silent after login")]
    [InlineData("<html>rubbish")]
    [InlineData("[1,2]")]
    [InlineData("""{"errno":-1001}""")]
    [InlineData("""{"errno":0,"ServerTime":[],"userInfo":{}}""")]
    [InlineData("""{"errno":0,"userInfo":{"PID":9,"Level":"high"}}""")]
    [InlineData("""{"errno":0,"userInfo":{"PID":9,"Level":1,"QuestList":"[{oops"}}""")]
    [InlineData("""{"errno":0,"userInfo":{"PID":9,"Level":1,"EffectList":"[null]"}}""")]
    public void The_game_plays_on_and_loses_nothing(string conduct)
    {
        using var server = new ScriptedServer(request => Answer(conduct, request.Path))
        {
            SocketReplies = conduct == "silent after login" ? _ => [] : null,
        };
        var options = new TestOptions { Player = me => (me.PID, me.Level, me.CoinCount) = (7, 3, 450) };
        if (conduct.StartsWith("silent"))
            options.Settings["timeout-scale"] = "0.02";

        using var game = TestGame.InStreet(options.WithServer(server.Url));

        var saved = game.Player.LoadLocalUserInfo()!;
        Assert.Equal((7, 3, 450), (saved.PID, saved.Level, saved.CoinCount));

        // A short time-out may end a request before a busy machine has delivered it.
        Assert.True(conduct.StartsWith("silent") || server.Requests.Count > 0);
    }

    [Fact]
    public void A_server_that_takes_three_seconds_over_every_answer_is_waited_for_and_brought_up_to_date()
    {
        var late = new HeldAnswers(frames: 180);
        using var server = new TestServer();
        using var slow = server.Behind(request =>
        {
            late.Hold();
            // The launcher's answer would lead the game past this go-between.
            return request.Path == "ov2.c" ? (404, "") : null;
        });
        // The three seconds are the game's: a busy machine may stretch them in its own time well past the client's
        // limit, which only a silent server should reach.
        var options = new TestOptions { Player = me => me.Level = 3 }.WithServer(slow.Url);
        options.Settings["timeout-scale"] = "1000";
        using var game = TestGame.AtIntro(options);
        game.ServerHolds = late;

        game.RunUntil(
            "Play can be pressed",
            () => game.SceneService.introScene.cgButtons is { Interactable: true },
            300f
        );
        game.ToStreet();
        game.RunUntil("the uploads are in", () => !Network.Current.IsBusy, 300f);

        Assert.Equal((3, 3), (game.Player.LoadLocalUserInfo()!.Level, server.Stored<int>(game, "Level")));
    }

    private static (int, string)? Answer(string conduct, string path) =>
        conduct switch
        {
            "refuses" => (503, ""),
            "silent" => null,
            _ when path == "login" => (200, Session),
            "silent after login" => null,
            _ => (200, conduct),
        };
}
