using System.Net.WebSockets;
using System.Text;

namespace Orvalin.Platform;

/// <summary>Whole text messages over a websocket.</summary>
public static class WebSocketText
{
    private const int ChunkBytes = 8192;

    /// <summary>Connects under the same rule as HTTP: nothing unencrypted leaves the machine.</summary>
    public static Task OpenAsync(this ClientWebSocket socket, Uri address, CancellationToken cancel) =>
        Network.IsAllowed(address)
            ? socket.ConnectAsync(address, Network.ClientFor(address), cancel)
            : Task.FromException(new WebSocketException("The address is not allowed."));

    public static Task SendTextAsync(this WebSocket socket, string text, CancellationToken cancel) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, cancel);

    /// <summary>The next message: null when the other side closes, and empty when it is not text.</summary>
    public static async Task<string?> ReceiveTextAsync(this WebSocket socket, CancellationToken cancel)
    {
        using var message = new MemoryStream();
        var buffer = new byte[ChunkBytes];
        while (true)
        {
            var chunk = await socket.ReceiveAsync(buffer, cancel).ConfigureAwait(false);
            if (chunk.MessageType == WebSocketMessageType.Close)
                return null;
            message.Write(buffer, 0, chunk.Count);
            if (chunk.EndOfMessage)
                return chunk.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(message.ToArray()) : "";
        }
    }
}
