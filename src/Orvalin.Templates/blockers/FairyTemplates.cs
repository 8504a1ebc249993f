using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The cotton bud, and the fairy who flies from it to the goal.</summary>
internal sealed class FairyTemplates : ITemplateSet
{
    private const int Lilac = 0xe6c8ff;

    private static readonly Rig Bud = new Rig()
        .Bone("plant", y: -0.5f)
        .Bone("plant/cotton", "bud_cotton", y: 0.62f)
        .Bone("plant/left", "bud_leaf", x: -0.02f)
        .Bone("plant/mirror", flip: true)
        .Bone("mirror/right", "bud_leaf", x: -0.02f)
        .Bone("plant/calyx", "bud_calyx", y: 0.07f)
        .With(
            new Clip("idle", 1.6f)
                .On("plant")
                .Angle("0 7 -7 4 0")
                .On("cotton")
                .Squash("1 1.08 .95 1.04 1")
                .On("left", "right")
                .Angle("0 10 0"),
            new Clip("bloom", AlmondScript.ICE_REMOVE_DURATION)
                .On("cotton")
                .Scale("1 .1:.85 .3:1.5>")
                .Alpha("1 .18:1 .32:0")
                .On("left", "right")
                .Angle("0 .1:-10 .3:45^")
                .On("plant")
                .Alpha("1 .45:1 0")
        );

    private static readonly Rig Fairy = new Rig()
        .Bone("body", y: 0.1f, scale: 0.95f)
        .Bone("body/leftWing", "fairy_wing", x: -0.06f)
        .Bone("body/mirror", flip: true)
        .Bone("mirror/rightWing", "fairy_wing", x: -0.06f)
        .Bone("body/dress", "fairy_dress", y: -0.16f)
        .Bone("body/head", "fairy_head", y: 0.4f)
        .With(
            new Clip("standby").Hide(),
            Flapping(new Clip("birth", 1.23f), beats: 6)
                .On("body")
                .Scale("0 .2:0 .55:1.25> 1")
                .Y("-.3 .6:.9> .6")
                .On("head")
                .Angle(".6:0 .8:12 1:-12 0"),
            Flapping(new Clip("fly", 2.4f), beats: 14).On("body").Y(".6 .8 1").Angle("0 .4:18 2:18 0")
        );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.Flower, root => root.AddSkeleton(Bud, order: Constants.OL_FLOWER));
        catalog.AddMapEffect(
            GameObjectPoolKey.FlowerDestroyEffect,
            new[]
            {
                Fx.Rays(Lilac, 3.4f),
                Fx.Flutter("fx_smoke", 10, 1.1f, Tints.White, Lilac),
                Fx.Ring(Tints.White, 2.6f),
            }.After(0.2f)
        );
        catalog.AddInUi(GameObjectPoolKey.Fairy, root => root.AddSkeleton(Fairy));
        catalog.AddInUi(GameObjectPoolKey.FairyEffect, FairyDust);
    }

    private static Clip Flapping(Clip clip, int beats) =>
        clip.On("leftWing", "rightWing").ScaleX(string.Concat(Enumerable.Repeat("1 .35 ", beats)) + "1");

    private static void FairyDust(SceneObject root)
    {
        root.AddChild("blocker_cotton_fairy_birth").Hidden().Emit(Fx.Sparks(Tints.Gold, 12, 1.1f).After(0.35f));
        root.AddChild("blocker_cotton_fairy_fly").Posed(y: 0.5f).Hidden().Emit(Fx.Glitter(Lilac, 35));
    }
}
