using System.Globalization;

namespace Orvalin.ContentBuild;

/// <summary>
/// Checks a conversation's keys, which the generic reading of a step lets through: the window's own sizes are points,
/// its speeds numbers, and each entry is one the window can play and leave.
/// </summary>
public static class DialogueCheck
{
    private const int Line = 0;
    private const int Picture = 1;
    private const int Change = 2;

    /// <summary>Keys of an entry that hold numbers, each followed by the entry's index.</summary>
    private static readonly string[] EntryNumbers = ["timeScale", "interval", "offsetX", "offsetY", "sizeX", "sizeY"];

    /// <summary>Keys of an entry, each followed by the entry's index.</summary>
    private static readonly string[] EntryKeys =
    [
        "dialogueType",
        "name",
        "comment",
        "animName",
        "bool",
        "path",
        .. EntryNumbers,
    ];

    public static void Check(SceneLine step, string file)
    {
        var values = step.Values;
        foreach (var key in (string[])["sizeX", "sizeY", "offset1", "offset2"])
            if (values.TryGetValue(key, out var point) && !SceneSource.IsVector(point))
                Fail(step, key, file, $"{key} must be three numbers joined by _ (1_1_1), not \"{point}\"");
        foreach (var key in (string[])["timeScale_left", "timeScale_right"])
            if (values.TryGetValue(key, out var speed) && !SceneSource.IsNumber(speed))
                Fail(step, key, file, $"{key} must be a number, not \"{speed}\"");

        var count = values.TryGetValue("count", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        foreach (var key in values.Keys)
            if (Index(key) is { } index && index >= count)
                Fail(step, key, file, $"{key} belongs to entry {index}, but count is {count}");
        for (var i = 0; i < count; i++)
            CheckEntry(step, i, file);
    }

    private static void CheckEntry(SceneLine step, int i, string file)
    {
        var values = step.Values;
        string Get(string key) => values.TryGetValue(key + i, out var value) ? value : "";
        foreach (var key in EntryNumbers)
            if (Get(key) is { Length: > 0 } number && !SceneSource.IsNumber(number))
                Fail(step, key + i, file, $"{key}{i} must be a number, not \"{number}\"");
        var type = Get("dialogueType") is { Length: > 0 } kind ? int.Parse(kind, CultureInfo.InvariantCulture) : Line;
        if (type is < Line or > Change)
            Fail(
                step,
                "dialogueType" + i,
                file,
                $"dialogueType{i} must be 0 (a line), 1 (a picture) or 2 (a new speaker)"
            );
        if (type == Change)
        {
            if (Get("name").Length == 0)
                Fail(step, "dialogueType" + i, file, $"entry {i} changes a speaker but names nobody (name{i})");
            // Without a size the newcomer would stand at nothing at all.
            foreach (var size in (string[])["sizeX", "sizeY"])
                if (Get(size).Length == 0)
                    Fail(step, "dialogueType" + i, file, $"entry {i} changes a speaker but gives no {size}{i}");
            return;
        }
        // Only a line or its interval takes the window on from an entry that is not a change of speaker.
        var interval = Get("interval") is { Length: > 0 } seconds
            ? float.Parse(seconds, CultureInfo.InvariantCulture)
            : 0f;
        if (Get("comment").Length == 0 && interval <= 0f)
            Fail(step, "dialogueType" + i, file, $"entry {i} has neither comment{i} nor interval{i}, so it never ends");
    }

    /// <summary>The index of an entry's key (name3 → 3), or null for the window's own keys.</summary>
    private static int? Index(string key)
    {
        var stem = key.TrimEnd("0123456789".ToCharArray());
        return stem.Length < key.Length && EntryKeys.Contains(stem)
            ? int.Parse(key[stem.Length..], CultureInfo.InvariantCulture)
            : null;
    }

    private static void Fail(SceneLine step, string key, string file, string message) =>
        throw new ContentException(file, step.LineOf(key), message);
}
