namespace Orvalin.Game.Tests;

/// <summary>Whatever the server does, the game reaches the street with the saved progress.</summary>
public class BadServerTests
{
    const string Session = """{"errno":0,"PID":"9","KEY":"k","ClientIP":"1.2.3.4"}""";

    [Theory]
    [InlineData("refuses")]
    [InlineData("silent")]
    [InlineData("silent after login")]
    [InlineData("slow")]
    [InlineData("<html>rubbish")]
    [InlineData("[1,2]")]
    [InlineData("""{"errno":-1001}""")]
    [InlineData("""{"errno":0,"ServerTime":[],"userInfo":{}}""")]
    [InlineData("""{"errno":0,"userInfo":{"PID":9,"Level":"high"}}""")]
    [InlineData("""{"errno":0,"userInfo":{"PID":9,"Level":1,"QuestList":"[{oops"}}""")]
    [InlineData("""{"errno":0,"userInfo":{"PID":9,"Level":1,"EffectList":"[null]"}}""")]
    public void The_game_plays_on_and_loses_nothing(string conduct)
    {
        using var server = new ScriptedServer(request => Answer(conduct, request.Path));
        var options = new TestOptions { Player = me => (me.PID, me.Level, me.CoinCount) = (7, 3, 450) };
        if (conduct.StartsWith("silent") || conduct == "slow")
            options.Settings["timeout-scale"] = "0.02";

        using var game = TestGame.InStreet(options.WithServer(server.Url));

        var saved = game.Player.LoadLocalUserInfo()!;
        Assert.Equal((7, 3, 450), (saved.PID, saved.Level, saved.CoinCount));
        Assert.NotEmpty(server.Requests);
    }

    static (int, string)? Answer(string conduct, string path)
    {
        if (conduct == "slow")
            Thread.Sleep(400);
        return conduct switch
        {
            "refuses" or "slow" => (503, ""),
            "silent" => null,
            _ when path == "login" => (200, Session),
            "silent after login" => null,
            _ => (200, conduct),
        };
    }
}
