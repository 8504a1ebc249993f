/*
 * Holds a scene step as a kind plus text parameters, and turns the texts into numbers, flags and
 * vectors only when a caller asks. A step is filled by the constructor, SetData or Load, and Save
 * writes the layout that Load reads. The typed getters treat bad or missing values differently:
 * GetInt, and GetFloat for a missing key, can write the default back, so reading may change what a
 * later Save writes, while GetBool and GetVector3 leave the step alone. Numbers are formatted and
 * parsed in the invariant culture, so the device's language does not matter.
 */
using System.Globalization;
using System.Text;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Cutscene;

/// <summary>One step of a scene: its kind and its parameters, all kept as text in the order they were written.</summary>
public sealed partial class NodeData : SaveData
{
    /// <summary>
    /// Save writes a kind as its number, counted from TOUCH_ON at 0, so moving, removing or
    /// inserting a member changes the meaning of scenes already saved.
    /// </summary>
    public enum ESequence
    {
        TOUCH_ON,
        TOUCH_OFF,
        POS_SET,
        POS_SET_FROM,
        EULER_ANGLE,
        PLAY_ANIM,
        MOVE_TO,
        MOVE_TO_TARGET,
        ROTATE_Z,
        CONVERSATION,
        CUT_SCENE,
        PLAY_SOUND,
        PLAY_EFFECT,
        DELAY,
        WAIT_FOR_SKIP,
        SPINE_FLIP,
        SPINE_CREATE,
        SPINE_DELETE,
        SPINE_CHANGE,
        FADE_IN,
        FADE_OUT,
        CIRCLE_FOCUS_IN,
        CIRCLE_FOCUS_OUT,
        ZOOM_IN,
        ZOOM_OUT,
        OBJECT_CREATE,
        OBJECT_DELETE,
        OBJECT_CHANGE,
        PLAY_OBJECT_ANIMATION,
        MOOD,
        OPEN_FLOOR,
        CLOSE_FLOOR,
        CHANGE_BG,
        PLAY_ANIM_MULTI,
        OPEN_DIALOGUE,
        SCREEN_MODE,
        CLICK,
        DATA,
        SELECT_UI,
        OBJECT_ROTATE,
        PLAY_VIDEO,
        OBJECT_SCALE,
        CONVERSATION_LOOP,
        CONVERSATION_END,
        HIDE_CHARACTER,
        SHOW_CHARACTER,
        CAMERA_PAN,
        IDLE_LOOP,
        IDLE_LOOP_END,
        MOVE_PARABOLA,
        PLAY_EFFECT_V2,
        OBJECT_ACTIVATE,
        IDLE_SEQUENCE,
        CHILD_VISIBLE,
        ADDED,
        OPEN_NAME_POPUP,
        /// <summary>
        /// Doubles as the kind of a step that has none yet. It is a defined member, so Load accepts
        /// its number without logging.
        /// </summary>
        MAX,
    }

    /// <summary>
    /// Saved steps hold these texts, not the constant names, and the two can differ:
    /// DELETE_TIME_KEY is "unregTime". After a change of text, the getters miss the values in
    /// existing scenes and fall back to defaults.
    /// </summary>
    public const string FLOAT_KEY = "float";
    public const string NAME_KEY = "name";
    public const string NAME_SUB1_KEY = "nameSub1";
    public const string NAME_SUB2_KEY = "nameSub2";
    public const string PATH_KEY = "path";
    public const string EFFECT_TYPE_KEY = "effectType";
    public const string MOTION_KEY = "motion";
    public const string TARGET_NAME_KEY = "targetName";
    public const string ANIM_NAME_KEY = "animName";
    public const string ANIM_NAME_SUB_KEY = "animSubName";
    public const string COMMENT_KEY = "comment";
    public const string POS_KEY = "pos";
    public const string OPTION_KEY = "option";
    public const string ANGLE_KEY = "angle";
    public const string DIAMETER_KEY = "diameter";
    public const string END_POS_KEY = "endPos";
    public const string BOOL_KEY = "bool";
    public const string BOOL_SUB_KEY = "boolSub";
    public const string DELAY_KEY = "delay";
    public const string DELETE_TIME_KEY = "unregTime";
    public const string INTERVAL_KEY = "interval";
    public const string RECT_WIDTH_KEY = "rectWidth";
    public const string TIME_SCALE_KEY = "timeScale";
    public const string SUB_INTERVAL_KEY = "subInterval";
    public const string FONTSIZE_KEY = "fontSize";
    public const string SIZE_X_KEY = "sizeX";
    public const string SIZE_Y_KEY = "sizeY";
    public const string OFFSET_V3_KEY = "offsetV3";
    public const string OFFSET_1_KEY = "offset1";
    public const string OFFSET_2_KEY = "offset2";
    public const string OFFSET_X_KEY = "offsetX";
    public const string OFFSET_Y_KEY = "offsetY";
    public const string MOOD_KEY = "mood";
    public const string BATIMENT_KEY = "batiment";
    public const string FLOOR_KEY = "floor";
    public const string SLOT_KEY = "slot";
    public const string PLACE_KEY = "place";
    public const string INDEX_KEY = "index";
    public const string RATE_KEY = "rate";
    public const string REPEAT_KEY = "repeat";
    public const string LIST_KEY = "list";
    public const string LIST_SUB_KEY = "listSub";
    public const string LIST_SUB2_KEY = "listSub2";
    public const string DIALOGUE_TYPE_KEY = "dialogueType";
    public const string COUNT_KEY = "count";
    public const string OBJECT_TYPE_KEY = "objectType";
    public const string OBJECT_INDEX_KEY = "objectIndex";

    public ESequence seq = ESequence.MAX;
    /// <summary>
    /// Setting a key that is already present keeps its place; a new key goes to the end.
    /// </summary>
    public OrderedDictionary<string, string> seqDataDic = [];

    public NodeData() { }

    /// <summary>The array holds key, value, key, value… with distinct keys.</summary>
    public NodeData(ESequence kind, params string[] pairs)
    {
        seq = kind;
        // Stopping at i + 1 drops a last key that has no value: three texts give one pair. Add
        // throws on a repeated key, where Load skips it.
        for (var i = 0; i + 1 < pairs.Length; i += 2)
            seqDataDic.Add(pairs[i], pairs[i + 1]);
    }

    public override void Save(BinaryWriter writer)
    {
        writer.Write((int)seq);
        writer.Write(seqDataDic.Count);
        foreach (var (key, value) in seqDataDic)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    public override void Load(BinaryReader reader)
    {
        var number = reader.ReadInt32();
        // An unknown number leaves seq as it was, MAX on a fresh node. Reading still goes on
        // through the parameters, because the next step in the stream starts right after them.
        if (Enum.IsDefined((ESequence)number))
            seq = (ESequence)number;
        else
            Log.Error($"Don't define enum:{number}");
        var count = reader.ReadInt32();
        seqDataDic = [];
        // If the stream ends in here, the exception passes to AnimData.Load, which has not added
        // this step yet and so drops it.
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadString();
            var value = reader.ReadString();
            // Of two equal keys the first one counts.
            seqDataDic.TryAdd(key, value);
        }
    }

    /// <summary>
    /// A missing key and an empty value look the same to the caller, and neither is logged.
    /// </summary>
    public string GetString(string key) => seqDataDic.TryGetValue(key, out var value) ? value : "";

    public bool GetBool(string key, bool defaultValue)
    {
        if (!seqDataDic.TryGetValue(key, out var value))
        {
            Log.Warning($"seqDataDic don't contain key:{key}");
            return defaultValue;
        }
        // Takes true and false in any letter case; a text such as "1" is logged and gives the
        // default.
        if (bool.TryParse(value.Trim(), out var result))
            return result;
        Log.Warning($"Can't convert to bool:{value}");
        return defaultValue;
    }

    /// <summary>A missing or broken whole number leaves the default in the step, as the editing tool expects.</summary>
    public int GetInt(string key, int defaultValue)
    {
        var text = defaultValue.ToString(CultureInfo.InvariantCulture);
        if (!seqDataDic.TryGetValue(key, out var value))
        {
            seqDataDic[key] = text;
            return defaultValue;
        }
        // With a default of 3, " 12 " gives 12, while "2.5" is no whole number and is replaced in
        // the step by "3".
        if (int.TryParse(value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var result))
            return result;
        seqDataDic[key] = text;
        Log.Warning($"Can't convert to int:{value}");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!seqDataDic.TryGetValue(key, out var value))
        {
            // A default of 1.5 is stored as "1.5"; with 0 or -1 the key stays missing.
            if (defaultValue > 0f)
                seqDataDic[key] = defaultValue.ToString(CultureInfo.InvariantCulture);
            return defaultValue;
        }
        // Broken text stays in the step here and is not logged, unlike in GetInt.
        return TryDecimal(value, out var result) ? result : defaultValue;
    }

    public Vector3 GetVector3(string key) => GetVector3(key, Vector3.Zero);

    public Vector3 GetVector3(string key, Vector3 defaultValue)
    {
        // Text without exactly three parts gives the whole default, with no warning.
        if (!seqDataDic.TryGetValue(key, out var value) || value.Split('_') is not { Length: 3 } parts)
            return defaultValue;
        Span<float> axes = [defaultValue.X, defaultValue.Y, defaultValue.Z];
        var broken = false;
        // Each axis falls back on its own: "1_x_3" with a zero default gives (1, 0, 3) and one
        // warning.
        for (var i = 0; i < 3; i++)
        {
            if (TryDecimal(parts[i], out var axis))
                axes[i] = axis;
            else
                broken = true;
        }
        if (broken)
            Log.Warning($"Can't convert to Vector3:{value}");
        return new(axes[0], axes[1], axes[2]);
    }

    public void SetData(string key, object value) =>
        seqDataDic[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>A key with indexes: each follows an underscore.</summary>
    public static string GetKey(string key, params object[] indexes)
    {
        // GetKey("list", 0, 2) gives "list_0_2".
        var text = new StringBuilder(key);
        foreach (var index in indexes)
            text.Append('_').Append(Convert.ToString(index, CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>
    /// The form that GetVector3 splits again: 1.5, 0 and -2 become "1.5_0_-2".
    /// </summary>
    public static string GetVector3Str(float x, float y, float z) =>
        string.Create(CultureInfo.InvariantCulture, $"{x}_{y}_{z}");

    public static string GetVector3Str(Vector3 vector) => GetVector3Str(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// Thousands separators are not allowed, so "1,5" fails instead of reading as 15. A failure
    /// sets value to 0, so check the result before using it.
    /// </summary>
    public static bool TryDecimal(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public override string ToString()
    {
        var text = new StringBuilder($"[AnimData]:seq:{seq}\t");
        foreach (var (key, value) in seqDataDic)
            text.Append($", [key:{key}, value:{value}]");
        return text.ToString();
    }
}
