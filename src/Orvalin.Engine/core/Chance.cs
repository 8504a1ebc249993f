namespace Orvalin.Engine;

/// <summary>The world's seeded random numbers.</summary>
public static class Chance
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => World.Current.Rules.NextSingle();

    /// <summary>A stream for particles and the like, so that decoration never changes how a seed plays.</summary>
    public static Random Decoration => World.Current.Decoration;

    /// <summary>A whole number from <paramref name="from"/> up to but not including the bound.</summary>
    public static int Range(int from, int bound) =>
        from <= bound ? World.Current.Rules.Next(from, bound) : World.Current.Rules.Next(bound, from) + 1;

    public static float Range(float from, float to) => from + (to - from) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
