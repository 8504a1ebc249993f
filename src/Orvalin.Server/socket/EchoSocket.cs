using System.Net;
using System.Net.WebSockets;

namespace Orvalin.Server;

/// <summary>
/// Sends every message back as it came, frame by frame, for trying a websocket client by hand. Only programs on this
/// machine may use it, and it closes when they do.
/// </summary>
internal static class EchoSocket
{
    public const string Path = "/echo";

    private const int FrameBytes = 4096;

    public static async Task ServeAsync(HttpContext http, CancellationToken closing)
    {
        if (!http.WebSockets.IsWebSocketRequest || http.Connection.RemoteIpAddress is not { } peer)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        if (!IPAddress.IsLoopback(peer))
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var buffer = new byte[FrameBytes];
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var frame = await socket.ReceiveAsync(buffer, closing);
                if (frame.MessageType == WebSocketMessageType.Close)
                {
                    await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", closing);
                    return;
                }
                await socket.SendAsync(buffer.AsMemory(0, frame.Count), frame.MessageType, frame.EndOfMessage, closing);
            }
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
        {
            // The client went away, or the server is stopping.
        }
    }
}
