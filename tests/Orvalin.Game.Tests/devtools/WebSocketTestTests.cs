/*
 * Runs the websocket scene against the local server, which sends texts back. The scene sends one
 * long text through its button; the test then uses the scene's own socket to send bytes and a text
 * in pieces. Whatever the scene reports through OnReceived is queued and compared at the end.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Orvalin.Game.DevTools;

namespace Orvalin.Game.Tests;

/// <summary>The raw websocket scene against the local server's echo.</summary>
public sealed class WebSocketTestTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Texts_come_back_whole_and_once_however_they_were_cut_and_bytes_not_at_all()
    {
        using var game = server.NewGame();
        Templates.GameHost.StartDeveloperScene(game.World, nameof(WebSocketTest));
        game.Step(2);
        var test = game.Find(nameof(WebSocketTest)).Require<WebSocketTest>();
        // The queue can be filled from another thread while the test polls it.
        var received = new ConcurrentQueue<string>();
        test.OnReceived += received.Enqueue;
        game.AwaitPush("the socket is open", () => test.Lines.Contains("Open"));

        game.Click($"{nameof(WebSocketTest)}/Canvas/Panel/Controls/{nameof(WebSocketTest.SendLongText)}");
        game.AwaitPush("the long text is back", () => !received.IsEmpty);
        var socket = test.webSocket!;
        await socket.SendAsync(new byte[] { 1, 2, 3 }, WebSocketMessageType.Binary, true, default);
        // Several frames of one message, a letter of two bytes cut in half between them.
        var bytes = Encoding.UTF8.GetBytes("cut in é three");
        // The letter é is the bytes C3 A9 in UTF-8. Seven bytes precede it, so cut is 8: the
        // second frame ends with C3 and the last one begins with A9. Decoding each frame on its
        // own would spoil the letter.
        var cut = Array.IndexOf(bytes, (byte)0xC3) + 1;
        await socket.SendAsync(bytes.AsMemory(0, 4), WebSocketMessageType.Text, false, default);
        await socket.SendAsync(bytes.AsMemory(4, cut - 4), WebSocketMessageType.Text, false, default);
        await socket.SendAsync(bytes.AsMemory(cut), WebSocketMessageType.Text, true, default);
        game.AwaitPush("the cut text is back", () => received.Count >= 2);
        // Leaves time for a repeated text or an echo of the bytes to turn up, which the exact
        // comparison below would then catch.
        game.Run(0.5f);

        Assert.Equal([new string('o', 8192 * 2 + 100), "cut in é three"], received);
        Assert.Equal(3, test.Lines.Count);

        game.World.MakeCurrent();
        test.Owner.Root.Destroy();
        game.Step(2);
        Assert.Equal("WebSocket closed.", test.Lines[^1]);
    }
}
