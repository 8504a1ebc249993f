using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// What stands on each house's roof beside its slopes: the neighbours' tops (Peach and Dylan's stepped gable,
/// Irene and Mr Gev's pediment and belfry) and the party lights that every roof has strung for the road's end.
/// </summary>
internal static class RoofTops
{
    /// <summary>A wire's span between its ends at a scale of one, short and long, in units.</summary>
    private const float ShortSpan = 3.44f;

    private const float LongSpan = 6.88f;

    /// <summary>How bright a bulb's glow is at night.</summary>
    private const float GlowAlpha = 0.85f;

    /// <summary>The top that stands in front of a house's slopes, whatever their covering.</summary>
    public static string? Top(char letter) =>
        letter switch
        {
            'B' => "out_gable_B",
            'C' => "out_pediment_C",
            _ => null,
        };

    /// <summary>Where the middle of the left half of a neighbours' slopes stands from the roof's middle.</summary>
    public static float HalfMiddle(char letter) => letter == 'B' ? 6.25f : 5.25f;

    /// <summary>How tall the roof stands to a finger: the neighbours' tops reach higher than the slopes.</summary>
    public static float Height(char letter) =>
        letter switch
        {
            'B' => 8.6f,
            'C' => 9.4f,
            _ => 5.6f,
        };

    /// <summary>
    /// The points that each roof's lights are strung between, in units from the roof's foot, from the left: the
    /// chimneys' and the tops' corners, the dormers' peaks and the ends of the ridge. A wire hangs between each point
    /// and the next.
    /// </summary>
    private static readonly Dictionary<string, Vector2[][]> Wires = new()
    {
        ["tiles_A"] =
        [
            [new(-9.4f, 4f), new(-6.4f, 5.62f), new(0f, 4.02f), new(7f, 6.02f), new(9.4f, 4f)],
        ],
        ["slate_A"] =
        [
            [new(-9.6f, 3.3f), new(-7f, 5.6f), new(0.8f, 5.6f), new(4.2f, 6.5f), new(9.6f, 3.3f)],
        ],
        ["copper_A"] =
        [
            [new(-9f, 3f), new(-2.5f, 4.1f), new(0f, 6.1f), new(2.5f, 4.1f), new(9f, 3f)],
        ],
        ["B"] =
        [
            [new(-8f, 4.57f), new(-0.86f, 7.2f)],
            [new(0.86f, 7.2f), new(5.6f, 4.47f), new(8.7f, 4f)],
        ],
        ["C"] =
        [
            [new(-8.8f, 4.72f), new(-1f, 6.4f)],
            [new(1f, 6.4f), new(8.8f, 4.72f)],
        ],
    };

    /// <summary>Strings the roof's party lights, which <see cref="PartyLights"/> hangs at the road's end.</summary>
    public static void HangLights(SceneObject art, string roofName)
    {
        // "BatA_roof_tiles": the family's roofs differ by covering, the neighbours' by house alone.
        var letter = roofName[3];
        var kind = roofName[(roofName.LastIndexOf('_') + 1)..];
        if (!Wires.TryGetValue(letter == 'A' ? $"{kind}_A" : $"{letter}", out var strings))
            return;
        var lights = art.AddChild("party_lights");
        var wires = lights.AddChild("wires");
        wires.Add(new Lit { Reach = 0.25f });
        var glows = lights.AddChild("glows");
        glows.Add(new Lit { Reach = 0f });
        var count = 0;
        foreach (var points in strings)
        {
            for (var i = 0; i + 1 < points.Length; i++)
                String(wires, glows, ++count, points[i], points[i + 1]);
        }
        wires.SetActive(false);
        glows.SetActive(false);
        lights.Add(new PartyLights { Wires = wires, Glows = glows });
    }

    /// <summary>One wire from a point to the next, the short or the long one, whichever is stretched less.</summary>
    private static void String(SceneObject wires, SceneObject glows, int number, Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        var isShort = MathF.Abs(MathF.Log(length / ShortSpan)) <= MathF.Abs(MathF.Log(length / LongSpan));
        var sprite = isShort ? "out_festoon" : "out_festoon_long";
        var scale = length / (isShort ? ShortSpan : LongSpan);
        var middle = (from + to) / 2f;
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        var wire = wires.Standing($"wire_{number}", sprite, new(middle.X, middle.Y, -0.04f), scale);
        wire.LocalAngle = angle;
        var glow = glows.Standing($"glow_{number}", sprite + "_glow", new(middle.X, middle.Y, -0.05f), scale);
        glow.LocalAngle = angle;
        var renderer = glow.Require<SpriteRenderer>();
        renderer.Color = renderer.Color with { A = GlowAlpha };
        renderer.Additive = true;
    }
}
