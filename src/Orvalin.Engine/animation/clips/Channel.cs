namespace Orvalin.Engine;

/// <summary>The keys of one trait of one object or bone. A sprite channel's keys count into its sprites.</summary>
internal sealed record Channel(string Target, Trait Trait, Keys Keys, string[] Sprites)
{
    /// <summary>Keys are relative to the rest pose: places add to it, sizes and colours multiply it.</summary>
    public float At(float time, float rest) =>
        Trait switch
        {
            <= Trait.Angle => rest + Keys.At(time),
            <= Trait.Alpha => rest * Keys.At(time),
            _ => Keys.At(time),
        };

    public string SpriteAt(float time) => Sprites[Math.Clamp((int)Keys.At(time), 0, Sprites.Length - 1)];
}
