using System.Globalization;
using System.Text.Json;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Cutscene;

// The bubbles' tuning: where each character's bubble points, how wide it wraps, and how it grows in and shrinks away.
public partial class CharacterService
{
    private static readonly Vector2 DefaultRight = new(
        ConstantsData.TalkBubbleOffsetRight_X,
        ConstantsData.TalkBubbleOffsetRight_Y
    );
    private static readonly Vector2 DefaultLeft = new(
        ConstantsData.TalkBubbleOffsetLeft_X,
        ConstantsData.TalkBubbleOffsetLeft_Y
    );

    public readonly Dictionary<string, CharacterOffsetData> _offsets = [];
    public TalkBubbleanimData _bubbleAnimData = new();
    public int _bubbleTextWidth;
    public float _verticalMargin;
    public float _horizontalMargin;
    public float _lineSpace;
    public int _fontSize;

    private void ReadBubbleData()
    {
        var folder = ConstantsData.TalkBubbleOffsetResourcePath;
        if (Assets.Load<TextAsset>(folder + ConstantsData.TalkBubbleOffsetFileName) is { } offsets)
            ReadOffsets(offsets.Text);
        if (Assets.Load<TextAsset>(folder + ConstantsData.TalkBubbleAnimDataFileName) is { } timing)
            _bubbleAnimData = ReadTiming(timing.Text);
    }

    /// <summary>
    /// Line breaks mean nothing; records end with "|". The first holds a label, the wrap limit, the two margins, the
    /// line space and the font size; each other a key and its two points. A key given again keeps its first points.
    /// </summary>
    public void ReadOffsets(string text)
    {
        var records = text.Replace("\r", "").Replace("\n", "").Split('|');
        for (var i = 0; i < records.Length; i++)
        {
            var fields = records[i].Split(',');
            if (i == 0)
            {
                if (fields.Length < 6)
                {
                    Log.Missing("bubble settings", records[i]);
                    continue;
                }
                _bubbleTextWidth = (int)Number(fields[1]);
                (_verticalMargin, _horizontalMargin, _lineSpace) = (
                    Number(fields[2]),
                    Number(fields[3]),
                    Number(fields[4])
                );
                _fontSize = (int)Number(fields[5]);
                continue;
            }
            if (records[i].Length == 0)
                continue;
            if (fields.Length < 5)
            {
                Log.Missing("bubble offset fields", records[i]);
                continue;
            }
            var offset = new CharacterOffsetData([
                new(Number(fields[1]), Number(fields[2])),
                new(Number(fields[3]), Number(fields[4])),
            ]);
            if (!_offsets.TryAdd(fields[0], offset))
                Log.Error("Key Already Contained : " + fields[0]);
        }
    }

    private static float Number(string field) =>
        float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0f;

    /// <summary>The durations, and the curves as lists of keys with a time, a value and the slopes on either side.</summary>
    public static TalkBubbleanimData ReadTiming(string json)
    {
        var data = new TalkBubbleanimData();
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.TryGetProperty(nameof(data.ShowAnimDuration), out var show))
                data.ShowAnimDuration = show.GetSingle();
            if (root.TryGetProperty(nameof(data.HideAnimDuration), out var hide))
                data.HideAnimDuration = hide.GetSingle();
            if (root.TryGetProperty(nameof(data.ShowAnimCurve), out var grow))
                data.ShowAnimCurve = CurveOf(grow);
            if (root.TryGetProperty(nameof(data.HideAnimCurve), out var shrink))
                data.HideAnimCurve = CurveOf(shrink);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Missing("bubble timing", error.Message);
        }
        return data;
    }

    private static Curve CurveOf(JsonElement curve) =>
        new(
            curve
                .GetProperty("keys")
                .EnumerateArray()
                .Select(key => new Curve.Key(
                    key.GetProperty("time").GetSingle(),
                    key.GetProperty("value").GetSingle(),
                    key.GetProperty("inSlope").GetSingle(),
                    key.GetProperty("outSlope").GetSingle()
                ))
                .ToList()
        );

    /// <summary>A character unknown to the offsets gets the default points, and keeps them.</summary>
    public Vector3 GetOffsetPosition(string name, TalkBubble.BubbleDirection direction)
    {
        if (!_offsets.TryGetValue(name, out var offset))
            _offsets[name] = offset = new CharacterOffsetData([DefaultRight, DefaultLeft]);
        return new Vector3(offset.Offsets[(int)direction], 0f);
    }
}
