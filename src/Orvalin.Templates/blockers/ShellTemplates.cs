/*
 * Builds the shell blocker from one rig whose clips cover each stage, from tied with kelp to wide
 * open and fading out. Resting and Jolt make the basic idle and transition clips, and Peeping and
 * Gaping add the look of a shell that is ajar or open. Opening combines them into the later
 * stages, once with the pearl and once without. Register ties the rig and the burst to their pool
 * keys.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The shell: tied, shut, ajar and wide open, with or without its pearl.</summary>
internal sealed class ShellTemplates : ITemplateSet
{
    private const float OpeningSeconds = 0.35f;
    /// <summary>
    /// Height of the lid while ajar. The "2&gt;3" clips end on it and the stage 3 idles hold it, so
    /// the lid doesn't jump when one follows the other.
    /// </summary>
    private const string Ajar = ".55";

    /// <summary>
    /// The inside, the pearl and the kelp start hidden, so a clip that needs one of them has to
    /// show it. The pips start on blocker_pips3, which suits "2_idle"; other stages swap the
    /// picture or hide it.
    /// </summary>
    private static readonly Rig Shell = new Rig()
        .Bone("shell", y: 0.1f, scale: 1f / PearlScript.ShellScale)
        .Bone("shell/inside", "shell_inside", y: -0.2f, hidden: true)
        .Bone("shell/dish", "shell_dish", y: -0.33f)
        .Bone("shell/pearl", "shell_pearl", y: -0.1f, hidden: true)
        .Bone("shell/lid", "shell_lid", y: 0.06f)
        .Bone("shell/kelp", "shell_kelp", hidden: true)
        .Bone("shell/pips", "blocker_pips3", y: -0.56f)
        .With([
            Resting("1_idle").On("kelp").Show().On("pips").Sprite("blocker_pips4"),
            Resting("2_idle"),
            Jolt("1>2").On("kelp").Show().Scale("1 1.5>").Alpha("1 0"),
            .. Opening(pearl: true),
            .. Opening(pearl: false),
        ]);

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.Pearl, root => root.AddSkeleton(Shell, order: Constants.OL_PIECE));
        catalog.AddEffect(
            GameObjectPoolKey.PearlFragment,
            [.. Fx.Shatter(0xffb3c1, count: 9), Fx.Flutter("fx_ring", 6, 0.9f, Tints.Sky).Gravity(-4).Size(0.2f, 0.4f)]
        );
    }

    private static Clip Resting(string name) => new Clip(name, 3f).On("shell").Squash("1 1.03 1");

    private static Clip Jolt(string name) => new Clip(name, OpeningSeconds).On("shell").Squash("1 .08:.8> .2:1.12 1");

    /// <summary>
    /// With the pearl this yields "2&gt;3", "3_pearl_idle", "3&gt;4", "4_pearl_idle" and
    /// "pearl_out"; without it, "2&gt;3_no", "3_no_idle", "3&gt;4_no", "4_no_idle" and "no_out".
    /// </summary>
    private static IEnumerable<Clip> Opening(bool pearl)
    {
        // Two words are needed because idles and exits name both cases, while transitions mark
        // just the empty one with a suffix.
        var (holding, without) = pearl ? ("pearl", "") : ("no", "_no");
        Clip[] clips =
        [
            Peeping(Jolt("2>3" + without), "0 .3^", $"1 {Ajar}^"),
            Peeping(Resting($"3_{holding}_idle"), ".3 .34 .3", Ajar),
            Gaping(Jolt("3>4" + without), ".6 1^"),
            Gaping(Resting($"4_{holding}_idle"), "1 .95 1"),
            Gaping(new Clip($"{holding}_out", OpeningSeconds).On("shell").Alpha("1 0"), "1"),
        ];
        return clips.Select(clip => pearl ? clip.On("pearl").Show() : clip);
    }

    private static Clip Peeping(Clip clip, string lift, string lidHeight) =>
        clip.On("inside")
            .Show()
            .ScaleY(".7")
            .ScaleX(".88")
            .On("lid")
            .Y(lift)
            .ScaleY(lidHeight)
            .On("pips")
            .Sprite("blocker_pips2");

    /// <summary>
    /// An open shell has no lid or pips, so both are hidden and the inside alone is stretched to
    /// the given height.
    /// </summary>
    private static Clip Gaping(Clip clip, string height) =>
        clip.On("inside").Show().ScaleY(height).On("lid", "pips").Hide();
}
