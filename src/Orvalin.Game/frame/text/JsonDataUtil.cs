/*
 * Offers two families of getters: one looks a key up in a JsonNode, the other converts a value
 * that has already been taken out and boxed. In both, the narrower integer getters go through the
 * wider ones.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvalin.Game.Frame;

/// <summary>
/// Reads typed values out of JSON. A missing key or a null gives "", 0 or false; a value of the wrong kind throws,
/// except in <see cref="GetLong(JsonNode, string)"/>.
/// </summary>
public static class JsonDataUtil
{
    /// <summary>
    /// True also for a key whose value is null, which the getters cannot tell from a missing one.
    /// </summary>
    public static bool JsonDataContainsKey(JsonNode? jsonData, string key) =>
        jsonData is JsonObject fields && fields.ContainsKey(key);

    public static string GetString(JsonNode data, string key) => data[key]?.GetValue<string>() ?? "";

    public static short GetShort(JsonNode data, string key) => (short)GetInt(data, key);

    public static int GetInt(JsonNode data, string key) => data[key] is { } value ? (int)value.Deserialize<long>() : 0;

    /// <summary>
    /// Parses the raw JSON text, so a quoted "12" keeps its quotes and gives 0, as does 1.5.
    /// </summary>
    public static long GetLong(JsonNode data, string key) =>
        long.TryParse(data[key]?.ToJsonString(), out var number) ? number : 0;

    public static float GetFloat(JsonNode data, string key) => data[key]?.Deserialize<float>() ?? 0f;

    public static bool GetBool(JsonNode data, string key) => data[key]?.GetValue<bool>() ?? false;

    public static string GetString(object? value) => value as string ?? "";

    public static int GetInt(object? value) => (int)GetLong(value);

    /// <summary>
    /// Matches the exact boxed type: a boxed int gives 0, and a float of 2.9 is cut to 2.
    /// </summary>
    public static long GetLong(object? value) =>
        value switch
        {
            long whole => whole,
            float real => (long)real,
            _ => 0,
        };

    public static float GetFloat(object? value) =>
        value switch
        {
            long whole => whole,
            float real => real,
            _ => 0f,
        };

    public static bool GetBool(object? value) => value is not null && (bool)value;
}
