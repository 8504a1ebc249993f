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
        Strip(far, "hills", "out_hills", z: 260f, y: -30f, scale: 27f, copies: 3)
            .Add(new MoodColorObject { index = 1 });
        Strip(far, "old_town", "out_fartown", z: 150f, y: 9f, scale: 15f, copies: 3)
            .Add(new MoodColorObject { index = 2 });
        Strip(far, "next_street", "out_midtown", z: 38f, y: 5f, scale: 5f, copies: 5)
            .Add(new MoodColorObject { index = 3 });
    }

    /// <summary>Copies of one wide drawing side by side, every other one mirrored so that the joins do not show.</summary>
    private static SceneObject Strip(
        SceneObject far,
        string name,
        string sprite,
        float z,
        float y,
        float scale,
        int copies
    )
    {
        var strip = far.AddChild(name);
        var width = 16f * scale;
        for (var i = 0; i < copies; i++)
        {
            var x = (i - (copies - 1) / 2f) * (width - 0.02f);
            strip.Standing($"{name}_{i}", sprite, new(x, y, z), scale).Require<SpriteRenderer>().FlipX = i % 2 == 1;
        }
        return strip;
    }
}
