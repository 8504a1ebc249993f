namespace Orvalin.Game.Tests;

public sealed class ClubChatTrafficTests : IDisposable
{
    // What the chat asks for every time it fetches, in this order: the heart mails, the members, then the lines.
    private static readonly string[] Fetch = ["message_list", "club_member_list", "club_message_list"];

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_open_chat_fetches_once_a_minute_sends_a_finished_line_once_and_is_quiet_once_closed()
    {
        // Without the launcher's answer the game stays with the go-between, which would otherwise hand it the server.
        using var watched = server.Behind(request => request.Path == "ov2.c" ? (404, "") : ((int, string)?)null);
        using var game = TestGame.ClubPlayerOn(server, name: "Ann", through: watched.Url);
        game.MakeClub("Larks");
        var chat = new ChatCalls(watched);
        var popup = game.OpenClubPopup();
        Assert.Equal(Fetch, chat.Since());
        game.Run(popup.PERIOD_CHAT_MESSAGE_RECEIVE - 5f);
        Assert.Empty(chat.Since());
        game.Run(10f);
        Assert.Equal(Fetch, chat.Since());

        game.Click(popup.btnMessage.Owner);
        game.Type("hello");
        game.Click(popup.chatKeyboard.btnDone.Owner);
        game.RunUntil("the line shows", () => game.ChatRows(popup).Any(row => row.clubMessage?.Message == "hello"));
        game.AwaitClubPopupReady(popup);
        game.Step(5);
        Assert.Equal(["club_message", .. Fetch], chat.Since());
        Assert.Null(popup.tSKChat);

        game.Click(popup.btnClose.Owner);
        game.AwaitPopupsAtRest();
        game.Run(2 * popup.PERIOD_CHAT_MESSAGE_RECEIVE + 5f);
        Assert.Empty(chat.Since());
    }

    /// <summary>The chat's calls that the go-between has seen since the last time it was asked.</summary>
    private sealed class ChatCalls(ScriptedServer watched)
    {
        private int seen = watched.Requests.Count;

        public List<string> Since()
        {
            var all = watched.Requests;
            var calls = all.Skip(seen)
                .Select(request => request.Path.Split('/')[^1])
                .Where(path => Fetch.Contains(path) || path == "club_message")
                .ToList();
            seen = all.Count;
            return calls;
        }
    }
}
