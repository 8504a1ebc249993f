/*
 * Describes how the panda blocker looks and moves, and the bursts its bamboo breaks into. Register
 * gives the catalog a builder for the panda and a finished particle array for each bamboo fragment
 * key. Group fills the root it receives with the figure and a hidden celebration burst, then
 * passes both to PandaGroupScript, so the script holds them directly and needs no lookup by name.
 * Clips address bones by the last part of their path, so renaming a bone means changing the clips
 * as well.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The panda, and the splinters of its bamboo.</summary>
internal sealed class PandaTemplates : ITemplateSet
{
    /// <summary>
    /// A path reads parent/name, and the parent goes by its own last name: "right/rightArm" hangs
    /// from "panda/right". That bone is flipped, so the right arm and foot can repeat the left
    /// ones' numbers, and one angle such as -125 in "play" lifts both arms as mirror images. Times
    /// in the key strings are in seconds: the blinks of "idle" close at 1.58 and 3.88, within its
    /// 4.4.
    /// </summary>
    private static readonly Rig Panda = new Rig { BlendSeconds = 0.15f }
        .Bone("grove", "panda_grove")
        .Bone("panda")
        .Bone("panda/body", "panda_body", y: -0.55f)
        .Bone("panda/leftArm", "panda_arm", -0.62f, -0.2f, angle: -14)
        .Bone("panda/leftFoot", "panda_foot", -0.64f, -1f, angle: 18)
        .Bone("panda/right", flip: true)
        .Bone("right/rightArm", "panda_arm", -0.62f, -0.2f, angle: -14)
        .Bone("right/rightFoot", "panda_foot", -0.64f, -1f, angle: 18)
        .Bone("panda/head", "panda_head", y: 0.48f, scale: 1.15f)
        .Bone("head/eyes", "panda_eyes", y: 0.03f)
        .With(
            new Clip("idle", 4.4f)
                .On("head")
                .Angle("0 5 5 -5 -5 0")
                .Y("0 -.03 0 -.03 0")
                .On("eyes")
                .ScaleY("1.5:1 1.58:.1 1.7:1 3.8:1 3.88:.1 4:1")
                .On("leftFoot", "rightFoot")
                .Angle("0 8 0 8 0")
                .On("rightArm")
                .Angle("2:0 2.3:-110 2.5:-80 2.7:-110 3.1:0"),
            new Clip("play", 1.75f)
                .On("grove")
                .Alpha("1 .2:0")
                .On("panda")
                .Y(".2:0 .5:.7> .8:0< .9:0 1.2:.7> 1.5:0<")
                .Squash("1 .2:.85 .4:1.1 .8:1 .88:.85 1.1:1.1 1.5:1 1.6:.85 1")
                .On("eyes")
                .Sprite("panda_eyes_happy")
                .On("leftArm", "rightArm")
                .Angle("0 .4:-125 .8:-70 1.2:-125 0"),
            new Clip("roll", 0.6f)
                .On("grove")
                .Hide()
                .On("panda")
                .Angle("0 360/")
                .On("head")
                .Y("-.15")
                .On("eyes")
                .Sprite("panda_eyes_happy")
                .On("leftArm", "rightArm")
                .Angle("55")
                .On("leftFoot", "rightFoot")
                .Y(".22")
                .X(".15")
        );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.PandaGroup, Group);
        catalog.AddEffect(GameObjectPoolKey.BambooFragment1, Splinters(0xf0cc52));
        catalog.AddEffect(GameObjectPoolKey.BambooFragment1Top, Splinters(0xf0cc52));
        catalog.AddEffect(GameObjectPoolKey.BambooFragment2, Splinters(0xb4de46));
        catalog.AddEffect(GameObjectPoolKey.BambooFragment3, Splinters(0x4cc03c));
    }

    /// <summary>
    /// Shatter gives several particle sets, which are spread into the array, while Flutter adds a
    /// single one for the leaves. Only the wood takes the colour.
    /// </summary>
    private static Particles[] Splinters(int color) =>
        [.. Fx.Shatter(color, "bamboo_piece", 5), Fx.Flutter("bamboo_leaf", 4, 0.9f, Tints.White)];

    private static void Group(SceneObject root)
    {
        // Passed to EmitAll as the draw order of the three bursts below.
        const int OverTheFreedPanda = 102;
        var figure = root.AddChild("block_panda_prefab").AddSkeleton(Panda, order: Constants.OL_PANDA);
        // Built together with the panda but hidden, so the burst is ready when it is needed; the
        // script's fx field is the handle for showing it.
        var cheer = root.AddChild("blocker_panda_goal")
            .Hidden()
            .EmitAll(
                OverTheFreedPanda,
                Fx.Ring(Tints.Gold, 5f),
                Fx.Stars(12, 2.4f, Tints.Gold, Tints.Cream),
                Fx.Flutter("bamboo_leaf", 12, 2.2f, Tints.White)
            );
        root.Add(new PandaGroupScript { pandaSpine = figure, fx = cheer });
    }
}
