namespace Orvalin.Engine;

/// <summary>A range that particles draw a number from.</summary>
internal readonly record struct Spread(float Min, float Max)
{
    public static Spread operator *(Spread range, float factor) => new(range.Min * factor, range.Max * factor);

    public float At(float fraction) => float.Lerp(Min, Max, fraction);

    /// <summary>A number from the range as it would be if scaled to end at <paramref name="max"/>.</summary>
    public float UpTo(float max, float fraction) => Max == 0f ? max : At(fraction) / Max * max;
}
