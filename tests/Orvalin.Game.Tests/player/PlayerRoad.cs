using System.Text;
using System.Text.Json.Nodes;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>Short ways to start the player's data, and to stand between a game and its server.</summary>
internal static class PlayerRoad
{
    private static readonly System.Net.Http.HttpClient Http = new();

    /// <summary>Starts the player's data as the intro does, without the rest of the intro.</summary>
    public static TestGame StartPlayer(this TestGame game)
    {
        game.Net.UUID = game.Player.AppInstanceId;
        game.RunRoutine(game.Player.Initialize());
        game.Step(2);
        return game;
    }

    /// <summary>Kills the game, so that only what it has already saved counts, and starts its player again.</summary>
    public static TestGame KillAndStart(this TestGame game, Action? whileClosed = null)
    {
        game.Restart(killed: true, whileClosed);
        return game.StartPlayer();
    }

    public static T Stored<T>(this TestServer server, TestGame game, string column) =>
        JsonNode
            .Parse(server.Database.Row($"SELECT * FROM players WHERE PID = {game.Me.PID}")![column]!.ToJsonString())!
            .GetValue<T>();

    /// <summary>The real server, except for the calls that the script answers in its place.</summary>
    public static ScriptedServer Behind(this TestServer server, Func<ScriptedServer.Request, (int, string)?> script) =>
        new(request => script(request) ?? Forward(server, request));

    /// <summary>
    /// The real server behind a watcher that sees every call of a game that starts from the intro: the launcher's
    /// answer sends the game's calls back through it, while the socket still goes straight to the server.
    /// </summary>
    public static ScriptedServer Watched(this TestServer server)
    {
        ScriptedServer? watcher = null;
        watcher = new(request =>
        {
            var (status, body) = Forward(server, request);
            return request.Path == "ov2.c"
                ? (status, body.Replace(server.Url.TrimEnd('/'), watcher!.Url.TrimEnd('/')))
                : (status, body);
        });
        return watcher;
    }

    private static (int, string) Forward(TestServer server, ScriptedServer.Request request)
    {
        using var message = new HttpRequestMessage(
            new(request.Method),
            $"{server.Url.TrimEnd('/')}/{request.Path}{request.Query}"
        );
        message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        using var response = Http.Send(message);
        return ((int)response.StatusCode, response.Content.ReadAsStringAsync().Result);
    }

    /// <summary>Waits for the message with this phrase, and dismisses it with one of its buttons.</summary>
    public static void AnswerMessage(this TestGame game, string phraseKey, string button = "ButtonOK")
    {
        var popup = game.AwaitPopup<CommonMessagePopupScript>();
        Assert.Equal(LanguageService.Instance.Get(phraseKey), popup.txtMessage.Text);
        game.Click(popup.Owner.GetAllInChildren<Button>().Single(found => found.Owner.Name == button).Owner);
    }
}
