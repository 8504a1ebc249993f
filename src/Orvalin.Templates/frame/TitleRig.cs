/*
 * Builds the title as one rig: a scaled sign that carries the wheat, the board and the letters,
 * with the worm's head on the "o" and a loose dot on the "i". Make adds the letters in a loop and
 * gives each its share of two clips, the arrival and the idle. Bounce writes the jump that both
 * clips use, at different heights and starts. Hole tells the intro page where the worm should
 * dive.
 */
namespace Orvalin.Templates;

/// <summary>The title on its signboard. The worm dives into the doughnut and then looks out of it.</summary>
internal static class TitleRig
{
    private const float Scale = 0.9f;

    /// <summary>The middle of the doughnut, in pixels from the middle of the title.</summary>
    public static readonly Vector2 Hole = new Vector2(-404f, 14f) * Scale;

    /// <summary>
    /// Read by Make, so it must be initialised before Rig, which means standing above it. Hole
    /// follows the x of "o", -4.04 here and -404 there; move both together.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Angle)[] Letters =
    [
        ("o", -4.04f, -1.34f, 0f),
        ("r", -1.84f, -1.04f, 3f),
        ("v", -0.3f, -0.96f, 1f),
        ("a", 1.42f, -0.96f, -1f),
        ("l", 2.84f, -0.98f, -2f),
        ("i", 3.68f, -1.02f, -3f),
        ("n", 5f, -1.08f, -4f),
    ];

    public static readonly Rig Rig = Make();

    private static Rig Make()
    {
        var rig = new Rig().Bone("sign", scale: Scale);
        foreach (var side in (float[])[-1f, 1f])
        {
            rig = rig.Bone($"sign/tall{side}", "title_wheat", 0.1f + 4.6f * side, 0.5f, 52f, 0.85f, flip: side > 0f)
                .Bone($"sign/low{side}", "title_wheat", 0.1f + 5f * side, 0.4f, 76f, 0.85f, flip: side > 0f);
        }
        rig = rig.Bone("sign/board", "title_board", 0.1f, -0.1f, scale: 1.05f);

        var arrive = new Clip("title_1->2", 0.8f).On("worm").Show().Scale("0 .3:0 .65:1^ 1");
        var idle = new Clip("title_2_idle", 4f).On("sign").Y("0 .07 0").On("worm").Show().Angle("0 12 0 -12 0");
        foreach (var (i, letter) in Letters.Index())
        {
            rig = rig.Bone($"sign/{letter.Name}", "title_" + letter.Name, letter.X, letter.Y, letter.Angle);
            // Each letter starts 0.05 later than the one before. The last starts at 0.31 and
            // settles at 0.77, inside the 0.8 second clip.
            arrive = Bounce(arrive.On(letter.Name), 0.01f + i * 0.05f, 0.45f);
            // The same wave, lower and two seconds in; the last letter settles at 3.00 of 4
            // seconds.
            idle = Bounce(idle.On(letter.Name), 2f + i * 0.09f, 0.16f);
        }
        // These bones come after the loop because their parents, "i" and "o", are made there.
        // Being children, they ride along with the letters' bounce.
        return rig.Bone("i/dot", "title_dot", y: 2.22f)
            .Bone("o/worm", "intro_worm_head", y: 1.46f, scale: 1.2f, hidden: true)
            .With(arrive, idle.On("dot").Scale("1 .2:1.2 .4:1 .6:1.2 .8:1 1"));
    }

    /// <summary>
    /// For a start of 0.01 the letter peaks at 0.17, lands at 0.35, is flattest at 0.37 and has its
    /// shape back at 0.47. The height multiplies a jump written from 0 to 1.
    /// </summary>
    private static Clip Bounce(Clip clip, float start, float height) =>
        clip.Y(FormattableString.Invariant($"0 {start:F2}:0 {start + .16f:F2}:1> {start + .34f:F2}:0< 0"), height)
            .Squash(FormattableString.Invariant($"1 {start + .28f:F2}:1 {start + .36f:F2}:.9 {start + .46f:F2}:1 1"));
}
