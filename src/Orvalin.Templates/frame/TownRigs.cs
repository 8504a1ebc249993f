/*
 * Defines the moving details that Town places over its pictures: three rigs and one particle
 * source. Birds and butterfly have two clips meant to run at once, Loop for the path and Flap for
 * the wings, which Town plays on a second track. The two clips drive different properties, so
 * neither overrides the other.
 */
namespace Orvalin.Templates;

/// <summary>The small life of the town: clouds, birds, a butterfly and petals.</summary>
internal static class TownRigs
{
    /// <summary>
    /// Town starts the clips by these names, so a rig used there must define the ones it is asked
    /// for.
    /// </summary>
    public const string Loop = "loop";
    public const string Flap = "flap";

    // They are drawn over the picture, so they keep to the open sky on either side of the tallest roof.
    public static readonly Rig Clouds = new Rig()
        .Bone("west", "town_cloud", -5.3f, 3.9f, scale: 0.62f)
        .Bone("east", "town_cloud", 6.3f, 4.4f, scale: 0.9f, flip: true)
        .Bone("wisp", "town_cloud", 4.6f, 3.7f, scale: 0.38f, alpha: 0.85f)
        .With(new Clip(Loop, 36f).On("west", "wisp").X("-.5 .5 -.5").On("east").X("-.7 .7 -.7"));

    /// <summary>
    /// The flock crosses in 15 seconds and then waits at x = 12 until the 24 second loop starts
    /// over. The second bird's wing runs opposite to the other two, so they do not beat in unison.
    /// </summary>
    public static readonly Rig Birds = new Rig()
        .Bone("flock", y: 3.6f)
        .Bird("first", 0f, 0f, 0.8f)
        .Bird("second", -0.8f, 0.36f, 0.66f)
        .Bird("third", -1.3f, -0.2f, 0.6f)
        .With(
            new Clip(Loop, 24f).On("flock").X("-10.5 15:12/ 12").Y("-.4 5:.6 10:0 15:.9 .9"),
            new Clip(Flap, 0.5f).On("firstWing", "thirdWing").ScaleY("1 -.8 1").On("secondWing").ScaleY("-.8 1 -.8")
        );

    /// <summary>
    /// Loop moves and turns the bone while Flap narrows it. The path's first and last values agree,
    /// so the loop has no jump.
    /// </summary>
    public static readonly Rig Butterfly = new Rig()
        .Bone("wings", "town_butterfly", scale: 0.8f)
        .With(
            new Clip(Loop, 9f).On("wings").X("0 .9 .2 -.9 0").Y("0 .4 .1 .6 .2 -.2 .2 0").Angle("-20 15 25 -10 -20"),
            new Clip(Flap, 0.24f).On("wings").ScaleX("1 .25 1")
        );

    /// <summary>
    /// Fading from 0 and back to 0 keeps petals from popping in or out, since they can appear
    /// anywhere in the box.
    /// </summary>
    public static readonly Particles Petals = new Particles("town_petal")
        .Rate(3f)
        .Box(19f, 9f)
        .Life(4f, 6f)
        .Speed(0.7f, 1.2f)
        .Toward(-40f, 30f)
        .Size(0.7f, 1.1f)
        .Tumble(120f)
        .Fade("0 1 1 1 0");

    /// <summary>
    /// The wing is a separate child bone, so it can flap without distorting the body.
    /// </summary>
    private static Rig Bird(this Rig rig, string name, float x, float y, float scale) =>
        rig.Bone($"flock/{name}", "town_bird", x, y, scale: scale).Bone($"{name}/{name}Wing", "town_wing");
}
