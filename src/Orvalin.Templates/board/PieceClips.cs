namespace Orvalin.Templates;

/// <summary>How a piece answers each of its triggers. The clips move its root, so that specials and webs move too.</summary>
public static class PieceClips
{
    private const int FurthestShake = 5;

    private static readonly (string Name, Vector2 Way)[] Directions =
    [
        ("up", Vector2.UnitY),
        ("down", -Vector2.UnitY),
        ("left", -Vector2.UnitX),
        ("right", Vector2.UnitX),
    ];

    private static readonly Clip Rattle = new Clip("LockerShake", 0.4f).Angle("0 7> -6 4 -2 0");

    public static ClipSet All { get; } =
        new([
            new Clip(Animator.DefaultClip),
            new Clip("remove", 0.26f).On("Color").Scale("1 .07:1.22> 0<"),
            new Clip("swap_from", 0.3f).Scale("1 .07:1.22> .2:.95 1"),
            new Clip("swap_to", 0.3f).Scale("1 .07:.82> .2:1.05 1"),
            new Clip("convert_magicbox", 0.7f).Scale("0 .25:1.4> .45:.9 1").Angle("-40 .3:10> 0"),
            new Clip("hint_bounce", 1.5f).Loop().Scale("1 .2:1.1 .4:1 .6:1.1 .8:1"),
            new Clip("DropDown", 0.35f).Squash("1 .07:.82> .2:1.08 1"),
            new Clip("PumpkinB", 0.5f).Y("0 .14:.22> .28:0< .38:.06> 0<").Squash("1 .14:1.08 .3:.88 .4:1.03 1"),
            Rattle,
            Rattle.Named("shake_b"),
            Drift("cotton_flow_down", 0f),
            Drift("cotton_flow_left", 1f),
            Drift("cotton_flow_right", -1f),
            .. Directions.SelectMany(direction => Directed(direction.Name, direction.Way)),
            .. Slides("down", -Vector2.UnitY),
            .. Slides("up", Vector2.UnitY),
            .. Shakes(),
        ]);

    private static Clip[] Directed(string name, Vector2 way) =>
        [
            Landing($"flow_{name}", way),
            new Clip($"hint_{name}", 1.5f)
                .Loop()
                .Move("0 .2:.24 .4:0 .6:.24 .8:0", way)
                .Squash("1 .2:1.1 .4:.96 .6:1.1 .8:1", way.X != 0f),
            Fusion($"fuse_from_{name}", way, "0"),
            Fusion($"fuse_to_{name}", way, "-1.5"),
        ];

    private static Clip Landing(string name, Vector2 way) =>
        new Clip(name, 0.38f)
            .Move("0 .06:.14> .18:-.1 .29:.02 0", way)
            .Squash("1.05 .06:.83> .18:1.07 .29:.98 1", way.X != 0f);

    private static Clip[] Slides(string name, Vector2 way) =>
        [
            Landing($"flow_{name}_left", way).X("0 .08:-.09> .22:.04 0"),
            Landing($"flow_{name}_right", way).X("0 .08:.09> .22:-.04 0"),
        ];

    /// <summary>A flower settles softly on its goal.</summary>
    private static Clip Drift(string name, float lean) =>
        new Clip(name, 0.6f).Y("0 .18:-.1> .4:.04 0").Angle("0 .18:9> .4:-4 0", lean);

    /// <summary>The two specials circle each other once and then meet in the cell of the one that was dragged.</summary>
    /// <param name="outward">From the middle of the pair to this piece.</param>
    /// <param name="end">Where along that line the piece ends.</param>
    private static Clip Fusion(string name, Vector2 outward, string end)
    {
        var along = $"0 .12:.2> .3:-.75< .46:-1.7> .6:-.75< .8:.55> .96:{end}<";
        const string Across = ".12:0 .3:.85> .46:0< .6:-.85> .8:0<";
        var clip = new Clip(name, 1f).Scale("1 .2:1.25 .8:1.35 1.05<");
        return outward.X != 0f
            ? clip.X(along, outward.X).Y(Across, outward.X)
            : clip.Y(along, outward.Y).X(Across, -outward.Y);
    }

    /// <summary>A blast pushes the pieces around it outwards, the nearer the harder. Rows count downwards.</summary>
    private static IEnumerable<Clip> Shakes()
    {
        for (var row = -FurthestShake; row <= FurthestShake; row++)
        {
            for (var column = -FurthestShake; column <= FurthestShake; column++)
            {
                var away = new Vector2(column, -row);
                var push = away / Math.Max(away.Length(), 1f) * (0.8f / (1f + away.Length() * 0.55f));
                yield return new Clip(FormattableString.Invariant($"bounce_{row}_{column}"), 0.5f)
                    .Move("0 .09:1> .25:-.3 .38:.1 0", push)
                    .Angle("0 .09:-25> .25:10 0", push.X);
            }
        }
    }
}
