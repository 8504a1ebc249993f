/*
 * Wraps a JSON element so that handlers can read client data without checking kinds themselves.
 * Parse checks the whole text, the indexer steps into members, and the typed readers return a
 * value or throw a Refusal with InvalidData, which the router turns into the answer. A missing
 * value is the default Input, of kind Undefined, which the typed readers refuse.
 */
namespace Orvalin.Server;

/// <summary>A value from a client. Reading it as something it is not refuses the call.</summary>
internal readonly struct Input(JsonElement value)
{
    private const int MaxItems = 1000;

    /// <summary>
    /// A missing member or a parent that is no object gives the default Input, so lookups chain and
    /// only the final read refuses.
    /// </summary>
    public Input this[string member] =>
        new(value.ValueKind == JsonValueKind.Object && value.TryGetProperty(member, out var found) ? found : default);

    public bool IsText => value.ValueKind == JsonValueKind.String;

    public bool IsTrue => value.ValueKind == JsonValueKind.True;

    /// <summary>Parses JSON, refusing any that holds a name or text that is not valid Unicode.</summary>
    public static Input Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            for (var reader = new Utf8JsonReader(json); reader.Read(); )
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                    reader.GetString();
            return new(JsonSerializer.Deserialize<JsonElement>(json));
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw Invalid();
        }
    }

    public static Input Parse(string json) => Parse(System.Text.Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Without arguments the range is that of a 32-bit int; a fraction such as 1.5 fails
    /// TryGetInt64 and is refused.
    /// </summary>
    public long Number(long min = int.MinValue, long max = int.MaxValue) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) && number >= min && number <= max
            ? number
            : throw Invalid();

    public long Id() => Number(0, long.MaxValue);

    public string Text(int maxLength, int minLength = 0) =>
        IsText && value.GetString() is { } text && text.Length >= minLength && text.Length <= maxLength
            ? text
            : throw Invalid();

    public DateTime Date() => WireDate.TryParse(Text(32), out var date) ? date : throw Invalid();

    public List<Input> Items() =>
        value.ValueKind == JsonValueKind.Array && value.GetArrayLength() <= MaxItems
            ? [.. value.EnumerateArray().Select(item => new Input(item))]
            : throw Invalid();

    public List<long> DistinctIds() => [.. Items().Select(item => item.Id()).Distinct()];

    private static Refusal Invalid() => new(Errno.InvalidData);
}
