namespace Orvalin.Engine;

/// <summary>A value over time, passing smoothly through its keys. Immutable, so it can be shared.</summary>
public sealed class Curve
{
    private readonly Key[] keys;

    public Curve(IEnumerable<Key> keys) => this.keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>A curve that is level at each key.</summary>
    public Curve(params (float Time, float Value)[] keys)
        : this(keys.Select(key => new Key(key.Time, key.Value))) { }

    public IReadOnlyList<Key> Keys => keys;

    public static Curve Linear(float from = 0f, float to = 1f) =>
        new([new Key(0f, from, 0f, to - from), new Key(1f, to, to - from, 0f)]);

    /// <summary>The value at a time; the first and last value hold outside the keys.</summary>
    public float At(float time)
    {
        if (keys.Length == 0)
            return 0f;
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (a, b) = (keys[next - 1], keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var u = 1f - t;
        return float.Lerp(a.Value, b.Value, t * t * (3f - 2f * t)) + span * t * u * (a.OutSlope * u - b.InSlope * t);
    }

    public readonly record struct Key(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);
}
