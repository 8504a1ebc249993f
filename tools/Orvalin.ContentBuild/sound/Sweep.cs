namespace Orvalin.ContentBuild;

/// <summary>A frequency that glides evenly in pitch.</summary>
internal readonly record struct Sweep(float From, float To)
{
    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, Math.Min(progress, 1));
}
