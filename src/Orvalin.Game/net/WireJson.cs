using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Orvalin.Game.Net;

/// <summary>JSON as the game server speaks it: pure ASCII, with dates as plain text in no time zone.</summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new DateConverter("yyyy-MM-dd HH:mm:ss") },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The parsed text, or null when it is not sound JSON.</summary>
    public static JsonNode? TryParse(string? text)
    {
        try
        {
            var node = JsonNode.Parse(text ?? "", documentOptions: new() { AllowDuplicateProperties = false });
            // Texts are decoded only when read, so a broken one is made to show itself here.
            node?.ToJsonString();
            return node;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The value as a record; the type's default when it is missing or has another shape.</summary>
    public static T? TryRead<T>(JsonNode? node)
    {
        try
        {
            return node is null ? default : node.Deserialize<T>(Options);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>Reads any invariant date as UTC, and writes one pattern.</summary>
    public sealed class DateConverter(string pattern) : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            DateTime.TryParse(
                reader.GetString(),
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal,
                out var date
            )
                ? date
                : throw new JsonException("Not a date.");

        public override void Write(Utf8JsonWriter writer, DateTime date, JsonSerializerOptions options) =>
            writer.WriteStringValue(date.ToString(pattern, CultureInfo.InvariantCulture));
    }
}
