using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Orvalin.Server;

/// <summary>
/// One client's socket. The framing is done by hand, because an event's payload here is an object where the
/// protocol normally has an array.
/// </summary>
internal sealed class SocketPeer(WebSocket socket, ServerOptions options)
{
    private const string Open = "0",
        Ping = "2",
        Connect = "40",
        Event = "42";
    private const int MaxFrameBytes = 16 << 10;

    // A client that stops reading loses its oldest notices; it catches up with its next fetch.
    private readonly Channel<string> outbox = Channel.CreateBounded<string>(
        new BoundedChannelOptions(256) { FullMode = BoundedChannelFullMode.DropOldest }
    );

    public string? DeviceId { get; private set; }

    /// <summary>The club whose chat the client asked to hear; 0 for none.</summary>
    public long ClubId { get; set; }

    public void Push(string command, string member, JsonNode? value) =>
        Send(Event, new JsonObject { ["cmd"] = command, [member] = value });

    public async Task RunAsync(CancellationToken closing)
    {
        Send(
            Open,
            new JsonObject
            {
                ["sid"] = Sessions.NewSecret(),
                ["upgrades"] = new JsonArray(),
                ["pingInterval"] = (int)options.PingInterval.TotalMilliseconds,
                ["pingTimeout"] = (int)options.PingTimeout.TotalMilliseconds,
                ["maxPayload"] = MaxFrameBytes,
            }
        );
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(closing);
        using var pings = new Timer(
            _ => outbox.Writer.TryWrite(Ping),
            null,
            options.PingInterval,
            options.PingInterval
        );
        var loops = new[] { ReceiveAsync(ending), SendAsync(ending.Token) };
        await Task.WhenAny(loops);
        await ending.CancelAsync();
        // However a loop ended, the connection is over and there is nobody left to tell.
        await Task.WhenAll(loops).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private void Send(string prefix, JsonObject payload) => outbox.Writer.TryWrite(prefix + payload.ToJsonString());

    /// <summary>
    /// Sends through one buffer, which grows to the largest frame: the pings go out for as long as the client stays.
    /// </summary>
    private async Task SendAsync(CancellationToken cancel)
    {
        var bytes = new byte[MaxFrameBytes];
        await foreach (var frame in outbox.Reader.ReadAllAsync(cancel))
        {
            if (Encoding.UTF8.GetMaxByteCount(frame.Length) > bytes.Length)
                bytes = new byte[Encoding.UTF8.GetMaxByteCount(frame.Length)];
            var length = Encoding.UTF8.GetBytes(frame, bytes);
            await socket.SendAsync(bytes.AsMemory(0, length), WebSocketMessageType.Text, true, cancel);
        }
    }

    private async Task ReceiveAsync(CancellationTokenSource ending)
    {
        var buffer = new byte[MaxFrameBytes];
        for (var length = 0; length < buffer.Length; )
        {
            ending.CancelAfter(options.PingInterval + options.PingTimeout);
            var chunk = await socket.ReceiveAsync(buffer.AsMemory(length), ending.Token);
            if (chunk.MessageType == WebSocketMessageType.Close)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", ending.Token);
                return;
            }
            length += chunk.Count;
            if (!chunk.EndOfMessage)
                continue;
            if (!IsSignOfLife(buffer.AsSpan(0, length)))
                Handle(Encoding.UTF8.GetString(buffer, 0, length));
            length = 0;
        }
    }

    /// <summary>
    /// Whether a frame only shows that the client is there, as the heartbeat with its player id does every few seconds
    /// for as long as the client is connected: it is passed over without being turned into text and a tree.
    /// </summary>
    internal static bool IsSignOfLife(ReadOnlySpan<byte> frame)
    {
        if (!frame.StartsWith("42"u8))
            return false;
        var reader = new Utf8JsonReader(frame[2..]);
        var heartbeat = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var command = reader.ValueTextEquals("cmd"u8);
                if (!reader.Read())
                    return false;
                // A second command, or one that is not the heartbeat, is for the full reading to judge.
                if (
                    command
                    && (
                        heartbeat
                        || reader.TokenType != JsonTokenType.String
                        || !reader.ValueTextEquals("CMD_SEND_PID"u8)
                    )
                )
                    return false;
                heartbeat |= command;
                reader.Skip();
            }
            return heartbeat && reader.TokenType == JsonTokenType.EndObject && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Handle(string frame)
    {
        if (frame.StartsWith(Connect))
        {
            Send(Connect, new JsonObject { ["sid"] = Sessions.NewSecret() });
            Push("CMD_REQ_PID", "content", "");
        }
        else if (frame.StartsWith(Event))
            Obey(frame[Event.Length..]);
    }

    /// <summary>The player id a client sends proves nothing, so it only counts as a sign of life.</summary>
    private void Obey(string payload)
    {
        try
        {
            var message = Input.Parse(payload);
            switch (message["cmd"].Text(64))
            {
                case "CMD_SEND_DEVICE_ID":
                    DeviceId = message["content"].Text(AccountCalls.MaxIdLength);
                    break;
                case "CMD_REGISTER_CLUBID":
                    ClubId = message["content"].Id();
                    break;
                case "CMD_UNREGISTER_CLUBID" when message["content"].Id() == ClubId:
                    ClubId = 0;
                    break;
            }
        }
        catch (Refusal)
        {
            // The socket has no way to refuse, so nonsense is dropped.
        }
    }
}
