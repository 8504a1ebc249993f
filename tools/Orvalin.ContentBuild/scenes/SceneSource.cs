/*
 * Turns a scene's text into a list of checked steps. Read cuts each line into words with Split,
 * opens a step or carries on the last one, and hands each pair to Add, which checks the key and
 * value before storing them. Dialogue steps get a second check once the whole text is read;
 * DialogueCheck calls back here for its number tests and asks the step for the line of a key. The
 * first mistake throws, so a caller gets either a full list or none.
 */
using System.Globalization;
using System.Text;

namespace Orvalin.ContentBuild;

/// <summary>
/// One step of a scene as written: its kind's number, its values in order, the line it starts on and the line that
/// gives each key.
/// </summary>
public sealed record SceneLine(int Kind, OrderedDictionary<string, string> Values, int Line)
{
    /// <summary>
    /// Filled by Add next to Values, so that a mistake found later can still point to the line of
    /// its key.
    /// </summary>
    public Dictionary<string, int> KeyLines { get; } = [];

    /// <summary>
    /// Falls back to the step's first line for a key that was not given, such as a missing one.
    /// </summary>
    public int LineOf(string key) => KeyLines.GetValueOrDefault(key, Line);
}

/// <summary>
/// Reads a scene's text. A step starts with its kind's name at the start of a line, followed by <c>key=value</c>
/// pairs; indented lines carry on the step above. Quotes keep blanks in a value, and <c>#</c> starts a comment.
/// </summary>
public static class SceneSource
{
    /// <summary>The kinds by number; the player knows them by the same names.</summary>
    public static readonly string[] Kinds =
    [
        "TOUCH_ON",
        "TOUCH_OFF",
        "POS_SET",
        "POS_SET_FROM",
        "EULER_ANGLE",
        "PLAY_ANIM",
        "MOVE_TO",
        "MOVE_TO_TARGET",
        "ROTATE_Z",
        "CONVERSATION",
        "CUT_SCENE",
        "PLAY_SOUND",
        "PLAY_EFFECT",
        "DELAY",
        "WAIT_FOR_SKIP",
        "SPINE_FLIP",
        "SPINE_CREATE",
        "SPINE_DELETE",
        "SPINE_CHANGE",
        "FADE_IN",
        "FADE_OUT",
        "CIRCLE_FOCUS_IN",
        "CIRCLE_FOCUS_OUT",
        "ZOOM_IN",
        "ZOOM_OUT",
        "OBJECT_CREATE",
        "OBJECT_DELETE",
        "OBJECT_CHANGE",
        "PLAY_OBJECT_ANIMATION",
        "MOOD",
        "OPEN_FLOOR",
        "CLOSE_FLOOR",
        "CHANGE_BG",
        "PLAY_ANIM_MULTI",
        "OPEN_DIALOGUE",
        "SCREEN_MODE",
        "CLICK",
        "DATA",
        "SELECT_UI",
        "OBJECT_ROTATE",
        "PLAY_VIDEO",
        "OBJECT_SCALE",
        "CONVERSATION_LOOP",
        "CONVERSATION_END",
        "HIDE_CHARACTER",
        "SHOW_CHARACTER",
        "CAMERA_PAN",
        "IDLE_LOOP",
        "IDLE_LOOP_END",
        "MOVE_PARABOLA",
        "PLAY_EFFECT_V2",
        "OBJECT_ACTIVATE",
        "IDLE_SEQUENCE",
        "CHILD_VISIBLE",
        "ADDED",
        "OPEN_NAME_POPUP",
        "MAX",
    ];

    /// <summary>
    /// The forms a value can be checked for; values stay text, and Any lets everything through,
    /// even an empty value.
    /// </summary>
    private enum Value
    {
        Any,
        Bool,
        Whole,
        Decimal,
        Vector,
    }

    /// <summary>
    /// The keys a step may hold. A key may also be one of these followed by digits, which reads like the key itself,
    /// or by "_" and more words and indexes, whose value is not checked.
    /// </summary>
    private static readonly Dictionary<string, Value> Keys = new()
    {
        ["float"] = Value.Decimal,
        ["name"] = Value.Any,
        ["nameSub1"] = Value.Any,
        ["nameSub2"] = Value.Any,
        ["path"] = Value.Any,
        ["effectType"] = Value.Any,
        ["motion"] = Value.Any,
        ["targetName"] = Value.Any,
        ["animName"] = Value.Any,
        ["animSubName"] = Value.Any,
        ["comment"] = Value.Any,
        ["pos"] = Value.Vector,
        ["option"] = Value.Whole,
        ["angle"] = Value.Any,
        ["diameter"] = Value.Decimal,
        ["endPos"] = Value.Vector,
        ["bool"] = Value.Bool,
        ["boolSub"] = Value.Bool,
        ["delay"] = Value.Decimal,
        ["unregTime"] = Value.Decimal,
        ["interval"] = Value.Decimal,
        ["rectWidth"] = Value.Whole,
        ["timeScale"] = Value.Decimal,
        ["subInterval"] = Value.Decimal,
        ["fontSize"] = Value.Whole,
        ["sizeX"] = Value.Any,
        ["sizeY"] = Value.Any,
        ["offsetV3"] = Value.Vector,
        ["offset1"] = Value.Vector,
        ["offset2"] = Value.Vector,
        ["offsetX"] = Value.Decimal,
        ["offsetY"] = Value.Decimal,
        ["mood"] = Value.Whole,
        ["batiment"] = Value.Whole,
        ["floor"] = Value.Whole,
        ["slot"] = Value.Whole,
        ["place"] = Value.Whole,
        ["index"] = Value.Whole,
        ["rate"] = Value.Whole,
        ["repeat"] = Value.Whole,
        ["list"] = Value.Any,
        ["listSub"] = Value.Any,
        ["listSub2"] = Value.Any,
        ["dialogueType"] = Value.Whole,
        ["count"] = Value.Whole,
        ["objectType"] = Value.Whole,
        ["objectIndex"] = Value.Whole,
    };

    public static List<SceneLine> Read(string file)
    {
        var name = Path.GetFileName(file);
        List<SceneLine> steps = [];
        var number = 0;
        foreach (var text in File.ReadAllLines(file))
        {
            // Counted before blank and comment lines are skipped, so that messages give the true
            // line.
            number++;
            var words = Split(text, name, number);
            if (words.Count == 0)
                continue;
            // A line that has words is not empty, so its first character exists.
            var carriesOn = char.IsWhiteSpace(text[0]);
            if (!carriesOn)
            {
                // The position in Kinds becomes the step's number, so reordering that list
                // renumbers the steps. Case must match.
                var kind = Array.IndexOf(Kinds, words[0]);
                if (kind < 0)
                    throw new ContentException(name, number, $"there is no kind of step called \"{words[0]}\"");
                steps.Add(new(kind, [], number));
                words.RemoveAt(0);
            }
            else if (steps.Count == 0)
                throw new ContentException(name, number, "an indented line carries on a step, but none came before");
            foreach (var word in words)
                Add(steps[^1], word, name, number);
        }
        // This waits for the last line because a step's keys may be spread over several lines, and
        // count may come after the entries it covers.
        foreach (var step in steps)
            if (Kinds[step.Kind] == "OPEN_DIALOGUE")
                DialogueCheck.Check(step, name);
        return steps;
    }

    private static void Add(SceneLine step, string word, string file, int line)
    {
        var values = step.Values;
        var equals = word.IndexOf('=');
        // Zero is refused as well, since it means an empty key. Only the first equals sign divides
        // the word: comment=a=b gives the value a=b.
        if (equals <= 0)
            throw new ContentException(file, line, $"\"{word}\" is not key=value");
        var (key, value) = (word[..equals], word[(equals + 1)..]);
        if (Kind(key) is not { } kind)
            throw new ContentException(file, line, $"there is no key called \"{key}\"");
        if (!Fits(kind, value))
            throw new ContentException(file, line, $"{key} must be {Describe(kind)}, not \"{value}\"");
        // Fits has already accepted the value as a whole number, so Parse does not fail here. The
        // range holds for the plain key only, not for a numbered one such as option2.
        if (key == "option" && int.Parse(value, CultureInfo.InvariantCulture) is < 0 or > 39)
            throw new ContentException(file, line, "option is an ease number plus one, from 0 to 39");
        // Covers the whole step, so a key cannot be repeated on an indented line either.
        if (!values.TryAdd(key, value))
            throw new ContentException(file, line, $"{key} is given twice");
        step.KeyLines[key] = line;
    }

    /// <summary>
    /// Tries the key as it stands, then without its closing digits, then by its part before the
    /// first "_". So offset1 is found directly, name3 reads like name, and timeScale_left passes as
    /// Any. Null means an unknown key: nameSub3 is one, since only nameSub1 and nameSub2 are
    /// listed.
    /// </summary>
    private static Value? Kind(string key)
    {
        if (Keys.TryGetValue(key, out var kind))
            return kind;
        // Holds what is left once the digits are gone: pos for pos2, but pos_ for pos_1, which is
        // then left to the stem below.
        var digits = key.TrimEnd("0123456789".ToCharArray());
        if (digits.Length < key.Length && Keys.TryGetValue(digits, out kind))
            return kind;
        var stem = key.Split('_')[0];
        return
            key.Contains('_') && (Keys.ContainsKey(stem) || Keys.ContainsKey(stem.TrimEnd("0123456789".ToCharArray())))
            ? Value.Any
            : null;
    }

    /// <summary>
    /// Lets DialogueCheck test keys that are Any here, such as sizeX, which is a vector for the
    /// window but a number for an entry.
    /// </summary>
    internal static bool IsVector(string value) => Fits(Value.Vector, value);

    internal static bool IsNumber(string value) => IsDecimal(value);

    /// <summary>
    /// Blanks around a value or a vector's parts are allowed. A vector needs exactly three parts,
    /// so 1.5_-2_0 passes and 1_1 does not.
    /// </summary>
    private static bool Fits(Value kind, string value) =>
        kind switch
        {
            Value.Bool => bool.TryParse(value.Trim(), out _),
            Value.Whole => int.TryParse(value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            Value.Decimal => IsDecimal(value),
            Value.Vector => value.Split('_') is { Length: 3 } parts && parts.All(IsDecimal),
            _ => true,
        };

    /// <summary>
    /// The invariant culture makes the result the same on every machine: 1.5 and 1e3 pass, 1,5 does
    /// not.
    /// </summary>
    private static bool IsDecimal(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Any cannot fail Fits, so the last case stands for vectors alone.
    /// </summary>
    private static string Describe(Value kind) =>
        kind switch
        {
            Value.Bool => "True or False",
            Value.Whole => "a whole number",
            Value.Decimal => "a number",
            _ => "three numbers joined by _ (1.5_-2_0)",
        };

    /// <summary>The words of a line, quotes kept together and taken off, comments left out.</summary>
    private static List<string> Split(string text, string file, int line)
    {
        List<string> words = [];
        var word = new StringBuilder();
        // The started flag marks a word apart from its length, so that "" still counts as a word,
        // though an empty one.
        var (quoted, started) = (false, false);
        foreach (var letter in text)
        {
            // A quote only switches the mode and does not end the word, so comment="a # b" stays
            // one word with its blanks and its #.
            if (letter == '"')
                (quoted, started) = (!quoted, true);
            else if (!quoted && letter == '#')
                break;
            else if (!quoted && char.IsWhiteSpace(letter))
            {
                // In a run of blanks only the first one ends a word; the others find nothing
                // started.
                if (started)
                    words.Add(word.ToString());
                (word, started) = (new(), false);
            }
            else
                (_, started) = (word.Append(letter), true);
        }
        // Quotes must close on their own line, as each line is split by itself.
        if (quoted)
            throw new ContentException(file, line, "a quote is not closed");
        // Adds the last word, which the line's end or a comment cut off before any blank could.
        if (started)
            words.Add(word.ToString());
        return words;
    }
}
