using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Orvalin.Game.Net;

namespace Orvalin.Game.Player;

/// <summary>The JSON of the save file, and of the lists that the server keeps as text.</summary>
public static class RecordJson
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new WireJson.DateConverter("MM/dd/yyyy HH:mm:ss") },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(RecordJsonTypes.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON, or has another shape.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
