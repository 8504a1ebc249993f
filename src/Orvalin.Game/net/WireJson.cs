using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvalin.Game.Net;

/// <summary>JSON as the game server speaks it: pure ASCII, with dates as plain text in no time zone.</summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new DateConverter() },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    sealed class DateConverter : JsonConverter<DateTime>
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
            writer.WriteStringValue(date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }
}
