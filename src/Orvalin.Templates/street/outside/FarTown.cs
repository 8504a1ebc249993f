namespace Orvalin.Templates;

/// <summary>
/// What lies behind the street, each at its own depth so that it slides more slowly the further away it is: the
/// roofs of the next streets, the old town with its clock tower, the hills, the clouds and the sky.
/// </summary>
internal static class FarTown
{
    public static void Build(SceneObject parent)
    {
        var far = parent.AddChild("Distance");
        far.Spanning("sky", "out_sky", new(0f, -250f, 440f), new(1200f, 600f)).Walling();
        var clouds = far.AddChild("Clouds");
        foreach (
            var (x, y, scale) in new[]
            {
                (-170f, 100f, 18f),
                (-30f, 130f, 14f),
                (110f, 95f, 20f),
                (250f, 140f, 16f),
                (-300f, 150f, 17f),
            }
        )
            clouds
                .Standing($"cloud_{x:0}", "out_cloud", new(x, y, 380f), scale)
                .Add(new Drift { Speed = 1.5f + scale / 10f, Reach = 360f });

        Strip(far, "hills", "out_hills", z: 260f, y: -30f, scale: 27f, copies: 3);
        Strip(far, "old_town", "out_fartown", z: 150f, y: 9f, scale: 15f, copies: 3);
        Strip(far, "next_street", "out_midtown", z: 38f, y: 5f, scale: 5f, copies: 5);
    }

    /// <summary>Copies of one wide drawing side by side, every other one mirrored so that the joins do not show.</summary>
    private static void Strip(SceneObject far, string name, string sprite, float z, float y, float scale, int copies)
    {
        var strip = far.AddChild(name);
        var width = 16f * scale;
        for (var i = 0; i < copies; i++)
        {
            var x = (i - (copies - 1) / 2f) * (width - 0.02f);
            strip.Standing($"{name}_{i}", sprite, new(x, y, z), scale).Require<SpriteRenderer>().FlipX = i % 2 == 1;
        }
    }
}
