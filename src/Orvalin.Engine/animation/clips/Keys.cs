using System.Collections.Concurrent;
using System.Globalization;

namespace Orvalin.Engine;

/// <summary>
/// A value over time, written as text: <c>"0 1.2 1"</c> spreads its keys evenly and <c>"0 .1:1.2 1"</c> pins one to
/// 0.1 s. A key is reached smoothly unless it ends in a mark: <c>&gt;</c> slowing down, <c>&lt;</c> speeding up,
/// <c>/</c> steadily, <c>^</c> overshooting, <c>!</c> in a jump.
/// </summary>
public sealed class Keys
{
    private const string Marks = "></^!";
    private const char Smooth = ' ';

    /// <summary>
    /// Templates write the same few hundred timings into every object they build, and keys never change, so each text
    /// is read once for all worlds. A text made up as the game runs may still come in many forms: past this many, the
    /// rest are read each time.
    /// </summary>
    private const int MostRemembered = 4096;

    private static readonly ConcurrentDictionary<(string Text, float Duration), Keys> Read = new();
    private static int remembered;

    private readonly Key[] keys;

    private Keys(Key[] keys) => this.keys = keys;

    public static Keys Parse(string text, float duration = 1f)
    {
        if (Read.TryGetValue((text, duration), out var known))
            return known;
        var keys = ReadKeys(text, duration);
        if (Volatile.Read(ref remembered) < MostRemembered && Read.TryAdd((text, duration), keys))
            Interlocked.Increment(ref remembered);
        return keys;
    }

    private static Keys ReadKeys(string text, float duration)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var spacing = duration / Math.Max(1, words.Length - 1);
        var keys = words.Select((word, index) => ParseKey(word, index * spacing)).ToArray();
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new FormatException($"The keys \"{text}\" are missing or out of order.");
        return new Keys(keys);
    }

    /// <summary>The same timing with other values.</summary>
    public Keys Map(Func<float, float> map) => new([.. keys.Select(key => key with { Value = map(key.Value) })]);

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return from.Value + (to.Value - from.Value) * Shape(to.Mark, (time - from.Time) / (to.Time - from.Time));
    }

    private static Key ParseKey(string word, float evenTime)
    {
        var mark = Marks.Contains(word[^1]) ? word[^1] : Smooth;
        var numbers = word.TrimEnd(mark).Split(':');
        return new Key(numbers.Length > 1 ? Number(numbers[0]) : evenTime, Number(numbers[^1]), mark);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static float Shape(char mark, float t) =>
        mark switch
        {
            '>' => Easing.OutCubic.At(t),
            '<' => t * t,
            '/' => t,
            '^' => Easing.OutBack.At(t),
            '!' => 0f,
            _ => t * t * (3f - 2f * t),
        };

    private readonly record struct Key(float Time, float Value, char Mark);
}
