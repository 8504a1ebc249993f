namespace Orvalin.Templates;

/// <summary>The two trams that cross the square, each on its own track, at their own depths.</summary>
internal static class Trams
{
    public static void Build(SceneObject parent)
    {
        var trams = parent.AddChild("Trams");
        foreach (var (name, z) in new[] { ("tram_left", -24f), ("tram_right", -14.5f) })
        {
            trams.Lying($"{name}_track", "out_kerb", new(0f, 0.012f, z), new(240f, 0.3f), 0x8a8078, solid: false);
            var tram = trams.Standing(name, "fx_tram", new(0f, 0f, z), 0.8f);
            tram.Require<SpriteRenderer>().FlipX = name.EndsWith("left", StringComparison.Ordinal);
            tram.Add<TramScript>();
        }
    }
}
