using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The hollow tree and its bats.</summary>
internal sealed class NestTemplates : ITemplateSet
{
    private static readonly Vector2[] Perches =
    [
        new(-0.76f, 0.8f),
        new(0f, 0.77f),
        new(0.76f, 0.8f),
        new(-0.45f, -0.02f),
        new(0.45f, -0.02f),
        new(-0.76f, -0.79f),
        new(0.76f, -0.79f),
        new(0f, -0.81f),
    ];

    private static readonly Rig Bat = new Rig { BlendSeconds = 0.1f }
        .Bone("body", "bat_body")
        .Bone("body/eyes", "bat_eyes", y: 0.04f)
        .Bone("body/leftWing", "bat_wing", -0.42f, -0.02f, angle: 48, scale: 0.72f, order: -1)
        .Bone("body/right", flip: true)
        .Bone("right/rightWing", "bat_wing", -0.42f, -0.02f, angle: 48, scale: 0.72f, order: -1)
        .With(
            new Clip("bat1_idle", 3f)
                .On("body")
                .Squash("1 1.04 1 1.04 1")
                .On("eyes")
                .ScaleY("1.4:1 1.48:.1 1.58:1")
                .X("2:0 2.2:.07 2.7:.07 2.9:0"),
            new Clip("bat2_idle", 2.6f)
                .On("body")
                .Squash("1 .93 1")
                .Angle("-5 -9 -5")
                .On("eyes")
                .Sprite("bat_eyes_shut"),
            new Clip("bat3_idle", 3.4f)
                .On("body")
                .Angle("0 6 -6 0")
                .On("leftWing", "rightWing")
                .Angle("1:0 1.2:-60 1.4:-10 1.6:-60 1.9:0"),
            new Clip("bat4_hurt", 0.4f)
                .On("body")
                .Y("0 .22> 0<")
                .Squash("1 1.15 .85 1")
                .On("eyes")
                .Sprite("bat_eyes_hurt")
                .On("leftWing", "rightWing")
                .Angle("0 -80 -20 -80 -30"),
            new Clip("fly", 0.2f)
                .On("body")
                .Y("-.08 .1 -.08")
                .Scale("1.3")
                .On("leftWing", "rightWing")
                .Angle("-95 -10 -95")
                .Scale("1.7")
        );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.NestGroup, Nest);
        catalog.AddOnMap(
            GameObjectPoolKey.Bat,
            root =>
            {
                root.AddSkeleton(Bat, order: Constants.OL_BAT);
                root.Add<BatScript>();
            }
        );
        catalog.AddEffect(
            GameObjectPoolKey.BatNestFragment,
            Fx.Debris("fx_shard", 6, Tints.Feather).Box(2.2f, 2.2f),
            Fx.Flutter("bamboo_leaf", 5, 1.6f, Tints.White),
            Fx.Sparks(Tints.Violet, 5, 1.6f)
        );
    }

    private static void Nest(SceneObject root)
    {
        var hollow = root.AddPicture("Color", "bat_nest", Constants.OL_BAT_NEST);
        foreach (var (index, perch) in Perches.Index())
            hollow.AddChild($"Bat{index + 1}").Posed(perch.X, perch.Y);
        root.Animate(new Clip("BatNestAttacked", 0.35f).On("Color").Angle("0 -3 3 -1.5 0").Squash("1 .94 1.04 1"));
        root.Add<NestGroupScript>();
    }
}
