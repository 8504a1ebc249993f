/*
 * Holds the intro's and loading screen's figures as static data: bones named by path, then the
 * clips that move them. The intro page uses Worm and Cereals, the loading screen Parade. Cereals
 * and Parade are generated from one list of colours, which supplies their bone names, sprite names
 * and timing. Clips address a bone by the last part of its path, so renaming a bone means changing
 * its clips too.
 */
namespace Orvalin.Templates;

/// <summary>The moving figures of the intro and the loading screen.</summary>
internal static class IntroRigs
{
    /// <summary>
    /// Must stay above Cereals and Parade: static fields are initialised in textual order, and both
    /// read this list while they are built.
    /// </summary>
    private static readonly string[] Colours = ["red", "orange", "yellow", "green", "blue", "pink"];

    public static readonly Rig Worm = new Rig()
        .Bone("worm")
        .Bone("worm/tail", "intro_worm_ring", -1.36f, 0.22f, scale: 0.75f)
        .Bone("worm/hip", "intro_worm_ring", -0.98f, 0.26f, scale: 0.9f)
        .Bone("worm/chest", "intro_worm_ring", -0.52f, 0.3f)
        .Bone("worm/head", "intro_worm_head", 0f, 0.46f)
        .With(
            new Clip("1", 0.6f).On("worm").Scale("0 .35:1^ .6:1").On("head").Angle("0 0 16 -8 0"),
            new Clip("run_2", 0.4f)
                .On("tail", "chest")
                .Y("0 .14 0")
                .On("hip")
                .Y(".2 0 .2")
                .On("head")
                .Y(".06 0 .06")
                .Angle("-6 6 -6"),
            new Clip("in", 0.8f)
                .On("worm")
                .Squash("1 .2:.7 .35:1.25 .6:1")
                .Angle("0 .25:0 .5:40 .8:0")
                .Alpha("1 .65:1 .8:0")
        );

    /// <summary>The cereals that burst out from behind the title once the worm has arrived.</summary>
    public static readonly Rig Cereals = MakeCereals();

    /// <summary>The six cereals in a row, hopping in turn.</summary>
    public static readonly Rig Parade = Colours
        .Index()
        .Aggregate(new Rig(), (rig, cereal) => rig.Bone(cereal.Item, Cereal(cereal.Item), (cereal.Index - 2.5f) * 1.7f))
        .With(
            Colours
                .Index()
                .Aggregate(
                    new Clip("hop", 1.4f),
                    (clip, cereal) => Hop(clip.On(cereal.Item), 0.02f + cereal.Index * 0.15f)
                )
        );

    private static string Cereal(string colour) => "goalicon_basic_" + colour;

    /// <summary>
    /// The hop lasts half a second: pink, index 5, starts at 0.77 and lands at 1.27, inside the 1.4
    /// second clip. Invariant formatting keeps the decimal point in the track text whatever the
    /// system's culture.
    /// </summary>
    private static Clip Hop(Clip clip, float start) =>
        clip.Y(FormattableString.Invariant($"0 {start:F2}:0 {start + 0.25f:F2}:.7> {start + 0.5f:F2}:0<"));

    private static Rig MakeCereals()
    {
        // Matched to Colours by index, so another colour needs another place or the loop below
        // throws.
        Vector2[] places =
        [
            new(-6.9f, -1.6f),
            new(-7.1f, 0f),
            new(-2.9f, 1.65f),
            new(4f, 1.6f),
            new(7.2f, -0.1f),
            new(6.5f, -1.6f),
        ];
        var rig = new Rig();
        var burst = new Clip("spring_1->2", 0.8f);
        var idle = new Clip("spring_2_idle", 6f);

        foreach (var (i, colour) in Colours.Index())
        {
            rig = rig.Bone(colour, Cereal(colour), places[i].X, places[i].Y, hidden: true);
            // The offset runs from minus the place to zero: red, placed at (-6.9, -1.6), starts at
            // (0, 0) and flies out to its place.
            burst = burst.On(colour).Show().Move("1 0^", -places[i]).Scale("0 1>");
            // Neighbours bob in opposite directions. The tilt factor runs -1, 0, 1, so orange and
            // blue bob without tilting.
            idle = idle.On(colour).Show().Y("0 .12 0 -.12 0", i % 2 == 0 ? 1f : -1f).Angle("0 9 0 -9 0", i % 3 - 1f);
        }
        return rig.With(burst, idle);
    }
}
