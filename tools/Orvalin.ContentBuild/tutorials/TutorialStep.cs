/*
 * Turns each tutorial's JSON into one output file, refusing whatever breaks the rules for steps.
 * Compile parses the file and passes each step to Check, which tests the keys and general types
 * first and then what the step's seqType and passType demand. Check also changes the step,
 * replacing a list of highlights by its text, so the tree may be serialised only after all checks.
 * Every failure is thrown as a ContentException, and the first one ends the job.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvalin.ContentBuild;

/// <summary>
/// Checks the step files of the street's tutorials under <c>content/tutorials</c> and writes them where the game reads
/// them. In the source a focusing step may write its list of highlights as an object; the game reads that list as
/// text, so it is written out as text.
/// </summary>
public sealed class TutorialStep : IContentStep
{
    /// <summary>
    /// Kinds are counted from 0, so a seqType runs from 0 to 14. A new kind needs this raised, or
    /// Whole refuses it.
    /// </summary>
    private const int StepKinds = 15;
    private const int PassKinds = 6;
    private const int FocusPopup = 4;
    private const int FocusHud = 5;
    private const int FocusPivot = 6;
    private const int FocusFurniture = 7;
    private const int Masking = 12;
    /// <summary>
    /// A passType, unlike the seqType values above, so sharing 5 with FocusHud is no clash.
    /// </summary>
    private const int WaitForSeconds = 5;

    private static readonly HashSet<string> StepKeys =
    [
        "seqType",
        "passType",
        "passValue",
        "posX",
        "posY",
        "message",
        "value1",
        "value2",
        "delay",
    ];

    /// <summary>
    /// Keys are matched exactly, by spelling and case.
    /// </summary>
    private static readonly HashSet<string> HighlightKeys = ["path", "pointingType", "pointingPos", "touchEanble"];

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        foreach (var file in folders.Sources("tutorials", "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            yield return new(
                name,
                [file],
                output => output.Write($"dynamic/streetscene/toturialdata/{name}.json", Compile(file))
            );
        }
    }

    public static byte[] Compile(string file)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(file));
        }
        catch (JsonException error)
        {
            // The parser counts lines from 0 and the error from 1; an unknown line is reported as
            // the first.
            throw new ContentException(file, (int)(error.LineNumber ?? 0) + 1, error.Message);
        }
        // Any second key beside the list is refused too.
        if (root?["value"] is not JsonArray steps || root.AsObject().Count != 1)
            throw new ContentException(file, 1, "a step file is an object with one list, \"value\"");

        for (var i = 0; i < steps.Count; i++)
            Check(file, i + 1, steps[i] as JsonObject ?? throw Mistake(file, i + 1, "a step is an object"));
        return JsonSerializer.SerializeToUtf8Bytes(root);
    }

    private static void Check(string file, int number, JsonObject step)
    {
        foreach (var (key, _) in step)
        {
            if (!StepKeys.Contains(key))
                throw Mistake(file, number, $"\"{key}\" is no key of a step");
        }
        var kind = Whole(file, number, step, "seqType", StepKinds);
        var pass = Whole(file, number, step, "passType", PassKinds);
        // Called only for the exception on a wrong type; the text itself is not needed yet. value2
        // waits, since for some kinds it may still be an object.
        foreach (var key in (string[])["passValue", "message", "value1"])
            Text(file, number, step, key);
        foreach (var key in (string[])["posX", "posY", "delay"])
        {
            if (step[key] is { } value && value.GetValueKind() != JsonValueKind.Number)
                throw Mistake(file, number, $"\"{key}\" is a number");
        }

        if (kind is FocusPopup or FocusHud)
        {
            // A list already written as text skips this and meets the same check below. The step's
            // keys are no longer being enumerated here, so it may be changed.
            if (step["value2"] is JsonObject list)
                step["value2"] = list.ToJsonString();
            CheckHighlights(file, number, Text(file, number, step, "value2"));
        }
        else
            Text(file, number, step, "value2");

        var value1 = Text(file, number, step, "value1");
        // "3,1,2" passes, while "3,1" and "3,1,x" do not.
        if (kind == FocusPivot && !AllNumbers(value1, 3, integers: true))
            throw Mistake(file, number, "a room is \"building,floor,place\"");
        if (kind == FocusFurniture && !int.TryParse(value1, CultureInfo.InvariantCulture, out _))
            throw Mistake(file, number, "a piece of furniture is named by its id");
        // Unlike a room's numbers, these may have fractions, as in "0.5,0,10,20".
        if (kind == Masking && !AllNumbers(Text(file, number, step, "value2"), 4, integers: false))
            throw Mistake(file, number, "a mask is \"x,y,width,height\"");
        // A missing passValue reads as an empty text, which is no number, so a wait cannot leave
        // it out.
        if (pass == WaitForSeconds && !AllNumbers(Text(file, number, step, "passValue"), 1, integers: false))
            throw Mistake(file, number, "a wait gives its seconds in \"passValue\"");
    }

    private static void CheckHighlights(string file, int number, string text)
    {
        JsonNode? list;
        try
        {
            // A missing value2 arrives as an empty text, which does not parse, so a focusing step
            // must have its highlights.
            list = JsonNode.Parse(text);
        }
        catch (JsonException error)
        {
            throw Mistake(file, number, "the highlights do not read: " + error.Message);
        }
        if (list?["value"] is not JsonArray entries)
            throw Mistake(file, number, "the highlights are an object with one list, \"value\"");
        foreach (var entry in entries)
        {
            // This settles only that path is a single value; that it is a text, and not an empty
            // one, is tested after the keys.
            if (entry is not JsonObject highlight || highlight["path"] is not JsonValue path)
                throw Mistake(file, number, "each highlight names its \"path\"");
            foreach (var (key, _) in highlight)
            {
                if (!HighlightKeys.Contains(key))
                    throw Mistake(file, number, $"\"{key}\" is no key of a highlight");
            }
            if (path.GetValueKind() != JsonValueKind.String || path.GetValue<string>().Length == 0)
                throw Mistake(file, number, "a highlight's path is a text");
            // Both may be left out; the calls are made only to refuse values outside 0 to 2 and 0
            // to 3.
            Whole(file, number, highlight, "pointingType", 3);
            Whole(file, number, highlight, "pointingPos", 4);
        }
    }

    /// <summary>
    /// Reads an optional number that must be below kinds. A missing key and a JSON null both count
    /// as 0; 1.5, "1" and -1 are refused.
    /// </summary>
    private static int Whole(string file, int number, JsonObject step, string key, int kinds)
    {
        if (step[key] is null)
            return 0;
        if (step[key] is JsonValue value && value.TryGetValue<int>(out var whole) && whole >= 0 && whole < kinds)
            return whole;
        throw Mistake(file, number, $"\"{key}\" is a whole number from 0 to {kinds - 1}");
    }

    /// <summary>
    /// Reads an optional text, giving an empty one for a missing key or null. A bare number is
    /// refused, so an id must be in quotes.
    /// </summary>
    private static string Text(string file, int number, JsonObject step, string key)
    {
        if (step[key] is null)
            return "";
        if (step[key] is JsonValue value && value.TryGetValue<string>(out var text))
            return text;
        throw Mistake(file, number, $"\"{key}\" is a text");
    }

    /// <summary>
    /// The count must match exactly. Parsing is culture-invariant, so the decimal sign is a point
    /// on every machine and the comma only separates.
    /// </summary>
    private static bool AllNumbers(string text, int count, bool integers)
    {
        var parts = text.Split(',');
        return parts.Length == count
            && parts.All(part =>
                integers
                    ? int.TryParse(part, CultureInfo.InvariantCulture, out _)
                    : float.TryParse(part, CultureInfo.InvariantCulture, out _)
            );
    }

    private static ContentException Mistake(string file, int step, string message) =>
        new(file, 1, $"step {step}: {message}");
}
