using System.Text.Json.Nodes;

namespace Orvalin.Platform;

/// <summary>A named event from the socket, with its first argument.</summary>
public sealed record SocketEvent(string Name, JsonNode? Data = null);
