using System.Buffers;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text;

namespace Orvalin.Platform;

/// <summary>
/// Whole text messages over a websocket. A socket is read and written for as long as the game runs, pings and
/// heartbeats included, so the bytes go through buffers lent by the shared pool and the waits are pooled too: a message
/// costs its text and nothing more.
/// </summary>
public static class WebSocketText
{
    private const int ChunkBytes = 8192;

    /// <summary>Connects under the same rule as HTTP: nothing unencrypted leaves the machine.</summary>
    public static Task OpenAsync(this ClientWebSocket socket, Uri address, CancellationToken cancel) =>
        Network.IsAllowed(address)
            ? socket.ConnectAsync(address, Network.ClientFor(address), cancel)
            : Task.FromException(new WebSocketException("The address is not allowed."));

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    public static async ValueTask SendTextAsync(this WebSocket socket, string text, CancellationToken cancel)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            var length = Encoding.UTF8.GetBytes(text, bytes);
            await socket
                .SendAsync(bytes.AsMemory(0, length), WebSocketMessageType.Text, endOfMessage: true, cancel)
                .ConfigureAwait(false);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>The next message: null when the other side closes, and empty when it is not text.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public static async ValueTask<string?> ReceiveTextAsync(this WebSocket socket, CancellationToken cancel)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        var length = 0;
        try
        {
            while (true)
            {
                if (length == buffer.Length)
                    buffer = Grown(buffer);
                var chunk = await socket.ReceiveAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
                if (chunk.MessageType == WebSocketMessageType.Close)
                    return null;
                length += chunk.Count;
                if (chunk.EndOfMessage)
                    return chunk.MessageType == WebSocketMessageType.Text
                        ? Encoding.UTF8.GetString(buffer, 0, length)
                        : "";
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>A buffer twice the size, holding what the full one held; the full one goes back to the pool.</summary>
    private static byte[] Grown(byte[] full)
    {
        var larger = ArrayPool<byte>.Shared.Rent(full.Length * 2);
        full.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(full);
        return larger;
    }
}
