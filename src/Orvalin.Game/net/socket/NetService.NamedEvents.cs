using System.Text.Json;
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

// Ordinary named events, which share the socket with the game's commands.
public sealed partial class NetService
{
    public event Action<string>? OnReceivedStringDataEvent;
    public event ByteArrayEvent? OnReceivedByteDataEvent;

    /// <summary>The payload of a data event. Its bytes travel as a list of numbers.</summary>
    public sealed record SocketData(int EmitType, string? DataString, List<byte>? DataByte);

    public void On(string name, Action<SocketEvent> handler) => socketIO?.On(name, handler);

    public void Off(string name, Action<SocketEvent> handler) => socketIO?.Off(name, handler);

    public void Emit(string name, JsonNode? data = null, Action<JsonNode?>? callback = null) =>
        socketIO?.Emit(name, data, callback);

    public void Emit(string name, Action<JsonNode?> callback) => Emit(name, null, callback);

    public void Send(string text, int type)
    {
        if (Ready)
            Emit("OnReceiveData", JsonSerializer.SerializeToNode(new SocketData(type, text, [0])));
    }

    public void OnReceivedData(SocketEvent message)
    {
        if (WireJson.TryRead<SocketData>(message.Data) is { } data)
            OnReceivedData(data);
    }

    /// <summary>A single character or byte is only a filler for the part that is not used.</summary>
    public void OnReceivedData(SocketData data)
    {
        Log4Cs.Log("Socket data received");
        if (data.DataString is { Length: > 1 } text)
            OnReceivedStringDataEvent?.Invoke(text);
        if (data.DataByte is { Count: > 1 } bytes)
            OnReceivedByteDataEvent?.Invoke([.. bytes]);
    }
}
