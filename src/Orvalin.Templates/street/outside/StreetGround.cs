namespace Orvalin.Templates;

/// <summary>
/// The ground in front of the houses, from the pavement along their fronts across the cobbled street to the square
/// on which the camera stands, and the lamps, trees, benches and flowers on it.
/// </summary>
internal static class StreetGround
{
    /// <summary>Where the cobbles meet the pavement along the houses, and the square on the near side.</summary>
    public const float Kerb = -3.2f;
    public const float FarKerb = -13f;

    /// <summary>
    /// The square's fountain stands far enough out that, from wherever the camera may be, it stays below the house's
    /// ground floor in the picture. What else stands on the square in front of the house keeps to the sides of the
    /// house, or is low, so that it never hides a room that the camera looks into.
    /// </summary>
    private const float FountainZ = -64f;

    /// <summary>How far towards the camera the ground goes, beyond the furthest that the camera stands.</summary>
    private const float Near = -104f;

    public static void Build(SceneObject parent)
    {
        var ground = parent.AddChild("Ground");
        Rows(ground, "pavement", "out_paving", 1.2f, Kerb, 4.4f, 8f);
        // Behind the houses, seen only through the alleys.
        ground.Lying("yards", "out_paving", new(0f, -0.01f, 30f), new(240f, 58f), 0xe0d0b8);
        Rows(ground, "street", "out_cobbles", Kerb, FarKerb, 4.9f, 9f, 0xe8d4c8);
        Rows(ground, "square", "out_paving", FarKerb, Near, 11.5f, 16f, 0xf8dcc0);
        // Each kerb lies on the band behind it, so that it is drawn over that band and under the next.
        Kerbs(ground, Kerb + 0.2f);
        Kerbs(ground, FarKerb + 0.2f);
        // The houses' shade along their feet; the drawing's top edge, its darkest, lies against the fronts.
        ground.Lying("shade", "out_shade", new(0f, 0.015f, -0.5f), new(210f, 1.6f), solid: false);
        ground.Lying("rosette", "out_rosette", new(0f, 0.02f, FountainZ), new(26f, 26f), solid: false);
        Props(parent.AddChild("Props"));
    }

    /// <summary>Fills a band of the ground with tiles, only as wide as the camera can see at each depth.</summary>
    private static void Rows(
        SceneObject ground,
        string name,
        string sprite,
        float back,
        float front,
        float depth,
        float width,
        int tint = 0xffffff
    )
    {
        var band = ground.AddChild(name);
        var count = (int)MathF.Ceiling((back - front) / depth);
        for (var row = 0; row < count; row++)
        {
            var z = back - (row + 0.5f) * depth;
            var reach = 50f + (z + 140f) * 0.7f;
            var tiles = (int)MathF.Ceiling(reach / width);
            for (var i = -tiles; i < tiles; i++)
                band.Lying(
                    $"{name}_{row}_{i}",
                    sprite,
                    new((i + 0.5f) * width, 0f, z),
                    new(width + 0.02f, depth + 0.02f),
                    tint
                );
        }
    }

    private static void Kerbs(SceneObject ground, float z)
    {
        var line = ground.AddChild($"kerb_{-z:0}");
        for (var i = -14; i < 14; i++)
            line.Lying($"kerb_{i}", "out_kerb", new((i + 0.5f) * 8f, 0.01f, z), new(8.02f, 0.4f));
    }

    private static void Props(SceneObject props)
    {
        // Along the houses: lamps, trees, benches and cafés between the neighbours' doors, and only lamps in the narrow
        // gaps between the three houses whose rooms the family restores, so that nothing stands in front of a room that
        // a scene looks into.
        foreach (var x in new[] { -10.4f, 10.4f, -37f, 35.5f, -61f, 60f, -86f, 84f })
            props.Standing($"lamp_{x:0}", "out_lamp", new(x, 0f, Kerb + 0.5f), 1f);
        foreach (var x in new[] { -33.5f, 33f, -50f, 47f, -74f, 72f })
            props.Standing($"tree_{x:0}", "out_tree", new(x, 0f, Kerb + 0.9f), x % 2f == 0f ? 1.05f : 0.95f);
        foreach (var x in new[] { -55.5f, 53.5f, -44f, 41f })
            props.Standing($"bench_{x:0}", "out_bench", new(x, 0f, -0.9f), 1f);
        foreach (
            var (x, sprite) in new[]
            {
                (-10.4f, "out_planter"),
                (10.4f, "out_planter"),
                (-31f, "out_bush_pink"),
                (29f, "out_bush_white"),
            }
        )
            props.Standing($"plant_{x:0}", sprite, new(x, 0f, 0.1f), 0.8f);
        props.Standing("cafe_1", "out_cafe", new(-40.5f, 0f, -1.6f), 1f);
        props.Standing("cafe_2", "out_cafe", new(38.5f, 0f, -1.8f), 0.95f);

        // On the square: trees and benches to the sides, a path of lamps and cafés to the fountain, and flowers in front
        // that pass by as the camera comes in. Its trees, benches and lamps keep out of the line of every house's ground
        // floor: a lamp stands in line with a gap between two houses, a tree or a bench beyond the neighbours' houses.
        foreach (
            var (x, z) in new[] { (-34f, -18f), (34f, -19f), (-48f, -22f), (46f, -21f), (-70f, -26f), (68f, -25f) }
        )
            props.Standing($"square_tree_{x:0}", "out_tree", new(x, 0f, z), 1.2f);
        foreach (var (x, z) in new[] { (-41f, -15f), (40f, -15.5f), (-58f, -17f), (57f, -17.5f) })
            props.Standing($"square_bench_{x:0}", "out_bench", new(x, 0f, z), 1f);
        foreach (var (x, z) in new[] { (-10.4f, -15f), (10.4f, -15f), (-32.5f, -30f), (32.5f, -32f) })
            props.Standing($"square_lamp_{x:0}", "out_lamp", new(x, 0f, z), 1f);
        props.Standing("fountain", "out_fountain", new(0f, 0f, FountainZ), 1.2f);
        foreach (
            var (x, z) in new[]
            {
                (-14f, -27f),
                (14f, -27f),
                (-14f, -41f),
                (14f, -41f),
                (-40f, -56f),
                (40f, -56f),
                (-9f, -62f),
                (9f, -62f),
                (-5f, -80f),
                (5f, -80f),
            }
        )
            props.Standing($"bed_{x:0}_{-z:0}", "out_bed", new(x, 0f, z), 1f);
        foreach (
            var (x, z, scale) in new[]
            {
                (-25f, -84f, 1.5f),
                (26f, -88f, 1.6f),
                (-33f, -66f, 1.3f),
                (34f, -70f, 1.35f),
                // Near enough to the middle to frame the square on a squarer screen too.
                (-14.5f, -101f, 1.4f),
                (15f, -104f, 1.45f),
            }
        )
            props.Standing($"front_tree_{x:0}", "out_tree", new(x, 0f, z), scale);
        foreach (var (x, z) in new[] { (-10.4f, -22f), (10.4f, -22f), (-10.4f, -48f), (10.4f, -48f) })
            props.Standing($"path_lamp_{x:0}_{-z:0}", "out_lamp", new(x, 0f, z), 1f);
        props.Standing("cafe_3", "out_cafe", new(-11.5f, 0f, -35f), 1f);
        props.Standing("cafe_4", "out_cafe", new(12f, 0f, -33f), 1f);
        var i = 0;
        foreach (
            var (x, z) in new[]
            {
                (-26f, -40f),
                (25f, -42f),
                (-52f, -46f),
                (50f, -48f),
                (-16f, -74f),
                (17f, -77f),
                (-9f, -92f),
                (11f, -95f),
            }
        )
            props.Standing($"square_bush_{i}", ++i % 2 == 0 ? "out_bush_white" : "out_bush_pink", new(x, 0f, z), 1.4f);
    }
}
