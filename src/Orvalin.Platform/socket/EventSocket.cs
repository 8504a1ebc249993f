using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvalin.Platform;

/// <summary>
/// A lasting event connection that comes back after a drop. Its handlers run from <see cref="Pump"/>, on the main
/// thread. Whatever is emitted while it is down is dropped.
/// </summary>
public sealed class EventSocket(string address)
{
    private const string Event = "42";
    private const string Acknowledgement = "43";

    private readonly Network network = Network.Current;
    private readonly ConcurrentQueue<string> inbox = new();
    private readonly Dictionary<string, Action<SocketEvent>?> handlers = [];
    private readonly Dictionary<string, (Action<JsonNode?> Callback, float Expiry)> awaited = [];
    private volatile SocketLink? link;
    private float reconnectAt = float.MaxValue;
    private int lastAcknowledgementId;
    private bool wasUp;

    /// <summary>The payload of every event, as it came.</summary>
    public event Action<string>? RawReceived;

    public Uri Url { get; } = new(address.TrimEnd('/') + "/socket.io/?EIO=4&transport=websocket");
    public float ReconnectSeconds { get; init; } = 5f;
    public float AcknowledgementSeconds { get; init; } = 1800f;

    /// <summary>How long the server may stay silent before the connection counts as lost.</summary>
    public float SilenceSeconds { get; init; } = 85f;

    public bool IsConnected => link is { IsUp: true };

    public void Connect()
    {
        if (link is not null)
            return;
        reconnectAt = float.MaxValue;
        link = new SocketLink(network, Url, SilenceSeconds, inbox);
        network.Run(link.StartAsync);
    }

    /// <summary>Closes for good.</summary>
    public void Close()
    {
        link?.Close();
        link = null;
        reconnectAt = float.MaxValue;
    }

    public void On(string name, Action<SocketEvent> handler) =>
        handlers[name] = handlers.GetValueOrDefault(name) + handler;

    public void Off(string name, Action<SocketEvent> handler) =>
        handlers[name] = handlers.GetValueOrDefault(name) - handler;

    /// <summary>Sends an event whose payload is this JSON text itself. Any thread may call it.</summary>
    public void EmitRaw(string payload) => Send(EventFrame(payload));

    /// <summary>The frame that carries a payload, for a caller that sends the same one again and again.</summary>
    public static string EventFrame(string payload) => Event + payload;

    public void Send(string frame)
    {
        if (link is { IsUp: true } open)
            open.Send(frame);
    }

    public void Emit(string name, JsonNode? data = null, Action<JsonNode?>? acknowledged = null)
    {
        var id = "";
        if (acknowledged is not null)
        {
            foreach (var (lapsed, _) in awaited.Where(entry => entry.Value.Expiry < Clock.RealTime).ToList())
                awaited.Remove(lapsed);
            id = (++lastAcknowledgementId).ToString();
            awaited[id] = (acknowledged, Clock.RealTime + AcknowledgementSeconds);
        }
        EmitRaw(id + (data is null ? new JsonArray(name) : new JsonArray(name, data.DeepClone())).ToJsonString());
    }

    public void Pump()
    {
        while (inbox.TryDequeue(out var frame))
            Handle(frame);
        if (Clock.RealTime >= reconnectAt)
            Connect();
    }

    private void Handle(string frame)
    {
        if (frame == SocketLink.Left)
        {
            if (link is not null)
                (link, reconnectAt) = (null, Clock.RealTime + ReconnectSeconds);
            if (wasUp)
                Raise(new("disconnect"));
            wasUp = false;
        }
        else if (frame.StartsWith(SocketLink.Joined))
        {
            wasUp = true;
            Raise(new("connect"));
        }
        else if (frame.StartsWith(Event))
        {
            var payload = frame[Event.Length..];
            Log.Guard(RawReceived, payload);
            if (Arguments(payload) is [{ } name, ..] arguments)
                Raise(new(name.ToString(), arguments.ElementAtOrDefault(1)));
        }
        else if (frame.StartsWith(Acknowledgement) && frame.IndexOf('[') is > 0 and var start)
        {
            if (awaited.Remove(frame[Acknowledgement.Length..start], out var waiter))
                Log.Guard(waiter.Callback, Arguments(frame[start..]));
        }
    }

    private void Raise(SocketEvent happened) => Log.Guard(handlers.GetValueOrDefault(happened.Name), happened);

    private static JsonArray? Arguments(string payload)
    {
        try
        {
            return JsonNode.Parse(payload) as JsonArray;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
