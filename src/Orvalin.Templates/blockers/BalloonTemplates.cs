/*
 * Builds the balloon for the map and the two effects for its fragments. Register gives the catalog
 * a builder that hangs the shared rig and a hidden flare under a pivot, and hands both to a
 * BalloonScript. The rig's clips follow the balloon as it loses first its sandbags, then its
 * ropes, and at last fades away.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The balloon, with the sandbags and the ropes that hold it down.</summary>
internal sealed class BalloonTemplates : ITemplateSet
{
    /// <summary>
    /// A bone's path starts with its parent's own name, so the bags hang from the basket and move
    /// with the craft, at -0.36 - 0.28 = -0.64. The ropes and the patch are outside the craft and
    /// stay behind when it rises.
    /// </summary>
    private static readonly Rig Balloon = new Rig()
        .Bone("patch", "balloon_patch")
        .Bone("ropes")
        .Bone("ropes/leftRope", "balloon_rope", -0.16f, -0.76f)
        .Bone("ropes/rightRope", "balloon_rope", 0.16f, -0.76f, flip: true)
        .Bone("craft", y: -0.36f)
        .Bone("craft/basket", "balloon_basket")
        .Bone("craft/flame", "oven_flame", y: -0.25f, scale: 0.55f)
        .Bone("craft/envelope", "balloon_envelope")
        .Bone("basket/bags", y: -0.28f)
        .Bone("bags/leftBag", "balloon_sandbag", -0.27f, angle: -14)
        .Bone("bags/rightBag", "balloon_sandbag", 0.27f, angle: 14)
        .With(
            new Clip("1_idle", 3f).On("envelope").Squash("1 1.03 1").On("leftBag", "rightBag").Angle("-4 4 -4"),
            Jolt("2_boom_sand", 0.5f).On("bags").Y("0 -1.2<").Alpha("1 .3:1 0"),
            new Clip("3_line_idle", 2.4f).On("bags").Hide().On("envelope").Angle("0 4 -4 0").On("craft").Y("0 .04 0"),
            Jolt("4_boom_line", 0.4f).On("bags").Hide().On("ropes").Y("0 -.3<").Alpha("1 0"),
            Untied(new Clip("5_ballon_idle", 2.6f))
                .On("craft")
                .Y("0 .14 0")
                .Angle("0 3 -3 0")
                .On("basket")
                .Angle("0 -6 6 0"),
            Untied(Jolt("6_ballon_damage", 1f)).On("flame").Scale("1 2 1.6 2 1"),
            new Clip("vanish", BalloonScript.MOVE_DURATION).Alpha("1 .7:1 0").On("patch").Alpha("1 .15:0")
        );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(
            GameObjectPoolKey.Balloon,
            root =>
            {
                // The inverse scale cancels BalloonScript.Scale on the root: for a scale of 2 it
                // would be 0.5, and 2 × 0.5 = 1.
                var pivot = root.AddPivot(1f / BalloonScript.Scale);
                var figure = pivot.AddSkeleton(Balloon, order: Constants.OL_BALLOON);
                var flare = pivot
                    .AddChild("fx")
                    .Posed(y: -0.5f)
                    .Hidden()
                    .EmitAll(
                        Constants.OL_SPECIAL_FX,
                        Fx.Flash(Tints.Flame, 2f, 0.5f),
                        Fx.Glitter(Tints.Gold, 30).Rate(30, 0.9f)
                    );
                root.Add(new BalloonScript { figure = figure, fx = flare });
            }
        );
        catalog.AddEffect(
            GameObjectPoolKey.BalloonFragment3,
            Fx.Smoke(Tints.Feather, 7, 0.6f).At(0, -1f),
            Fx.Debris("fx_dot", 14, Tints.Cream, Tints.Feather).Size(0.1f, 0.2f).At(0, -1f)
        );
        catalog.AddEffect(
            GameObjectPoolKey.BalloonFragment2,
            Fx.Debris("fx_thread", 8, Tints.Feather).Box(2f, 0.3f).At(0, -1.1f),
            Fx.Sparks(Tints.Gold, 6, 1.2f).At(0, -0.8f)
        );
    }

    /// <summary>
    /// The squash ends at 1, where it began, so the envelope does not jump when the next clip takes
    /// over.
    /// </summary>
    private static Clip Jolt(string name, float seconds) =>
        new Clip(name, seconds).On("envelope").Squash("1 .86 1.12 .97 1");

    /// <summary>
    /// The clip comes back still aimed at the bags and ropes, so a caller must name other bones
    /// with On before adding tracks.
    /// </summary>
    private static Clip Untied(Clip clip) => clip.On("bags", "ropes").Hide();
}
