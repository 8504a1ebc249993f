/*
 * Wraps a JSON value together with its path, which grows by "/name" for a member and "[i]" for an
 * item. Reads of a typed value go through As, which refuses a value of the wrong kind, so a
 * failure reads like "file:/stageInfo/mapInfo: expected Object, found Array". Refuse only builds
 * the exception; the caller has to throw it.
 */
using System.Text.Json;

namespace Orvalin.Game.Board;

/// <summary>A value of a level file that knows where it stands, so that every refusal can name the place.</summary>
internal readonly struct LevelNode(JsonElement value, string path)
{
    public static LevelNode Parse(string json, string fileName)
    {
        try
        {
            return new(JsonElement.Parse(json), fileName + ":");
        }
        catch (JsonException error)
        {
            throw new LevelFormatException($"{fileName}: not JSON: {error.Message}");
        }
    }

    /// <summary>A member that must be there and not null.</summary>
    public LevelNode this[string name] => Nullable(name) ?? throw Refuse($"\"{name}\" is null");

    /// <summary>A member that must be there but may be null.</summary>
    public LevelNode? Nullable(string name) =>
        As(JsonValueKind.Object).TryGetProperty(name, out _) ? Optional(name) : throw Refuse($"\"{name}\" is missing");

    /// <summary>
    /// Absent and null look the same here, but asking a node that is not an object is still
    /// refused.
    /// </summary>
    public LevelNode? Optional(string name) =>
        As(JsonValueKind.Object).TryGetProperty(name, out var member) && member.ValueKind != JsonValueKind.Null
            ? new LevelNode(member, $"{path}/{name}")
            : null;

    public bool IsEmptyObject => value.ValueKind == JsonValueKind.Object && value.GetPropertyCount() == 0;

    public List<LevelNode> Items()
    {
        // A lambda in a struct cannot capture a primary constructor parameter, hence the local
        // copy.
        var at = path;
        return [.. As(JsonValueKind.Array).EnumerateArray().Select((item, i) => new LevelNode(item, $"{at}[{i}]"))];
    }

    public List<(string Name, LevelNode Value)> Members()
    {
        var at = path;
        return
        [
            .. As(JsonValueKind.Object)
                .EnumerateObject()
                .Select(m => (m.Name, new LevelNode(m.Value, $"{at}/{m.Name}"))),
        ];
    }

    public string Text() => As(JsonValueKind.String).GetString()!;

    /// <summary>
    /// Fractions such as 2.5 are refused. A whole number beyond 32 bits keeps its low 32 bits, so
    /// 4294967297 reads as 1.
    /// </summary>
    public int Int() =>
        As(JsonValueKind.Number).TryGetInt64(out var number)
            ? unchecked((int)number)
            : throw Refuse("not a whole number");

    public string? Text(string name) => Optional(name)?.Text();

    /// <summary>
    /// Absent or null counts as 0, and Flag and Position inherit that: {"r": 2} is row 2, column 0.
    /// </summary>
    public int Int(string name) => Optional(name)?.Int() ?? 0;

    /// <summary>Most switches are numbers, on when not 0.</summary>
    public bool Flag(string name) => Int(name) != 0;

    /// <summary>
    /// Absent, null and false give false. Anything else must be true itself, so a 1 is refused here
    /// although Flag would take it.
    /// </summary>
    public bool Bool(string name) =>
        Optional(name) is { } member
        && member.Kind != JsonValueKind.False
        && member.As(JsonValueKind.True).GetBoolean();

    public Position Position() => new(Int("r"), Int("c"));

    public T Named<T>(string name)
        where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out T named) ? named : throw Refuse($"\"{name}\" is no {typeof(T).Name}");

    public LevelFormatException Refuse(string reason) => new($"{path}: {reason}");

    private JsonValueKind Kind => value.ValueKind;

    private JsonElement As(JsonValueKind kind) => Kind == kind ? value : throw Refuse($"expected {kind}, found {Kind}");
}
