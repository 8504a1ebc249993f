using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>Both kinds of ice, and the spirit that is freed from under it.</summary>
internal sealed class IceTemplates : ITemplateSet
{
    private const int Frost = 0xc8f0ff;

    /// <summary>The flight scales the spirit for its size in cells; this brings that to the size it had on the board.</summary>
    private const float SpiritScale = 5f;

    private static readonly Rig Freezing = new Rig()
        .Bone("slab", "ice_orange_2")
        .Bone("flake", "ice_flake", scale: 1.5f)
        .With(
            new Clip("freeze", 1f)
                .On("slab")
                .Scale("0 .25:0 .8:1^")
                .Alpha(".25:0 .6:1")
                .On("flake")
                .Scale("0 .45:1> 1.1")
                .Angle("0 120>")
                .Alpha("1 .6:1 0")
        );

    private static readonly Rig Spirit = new Rig()
        .Bone("body", "ice_spirit_body")
        .Bone("body/eyes", "ice_spirit_eyes", y: 0.4f)
        .With(
            new Clip("standby"),
            new Clip("play", 0.8f)
                .On("body")
                .Squash("1 .88 1.12 .96 1")
                .On("eyes")
                .ScaleY(".1 .2:.1 .35:1.2 .5:1 .6:.1 .7:1"),
            new Clip("go", 1.1f).On("body").Angle("0 -14 18 8").Squash("1 .92 1.15 1")
        );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(
            GameObjectPoolKey.Jelly,
            root =>
            {
                root.AddPicture("Color", null, Constants.OL_ICE);
                root.Add<JellyScript>();
            }
        );
        catalog.AddOnMap(GameObjectPoolKey.SpreadableJelly, SpreadingIce);

        // Both kinds of ice twinkle with this one template.
        catalog.AddOnMap(
            GameObjectPoolKey.JellyIdle,
            root => root.Emit(Fx.Twinkle(Frost, 1.35f, 0.35f), Constants.OL_ICE_FX)
        );
        catalog.AddEffect(GameObjectPoolKey.IceSpiritFragment1, Fx.Shatter(Frost, "ice_splinter", 5));
        catalog.AddEffect(
            GameObjectPoolKey.IceSpiritFragment2,
            [.. Fx.Shatter(Tints.Sky, "ice_splinter", 8), Snow(Frost, 3)]
        );
        catalog.AddEffect(
            GameObjectPoolKey.SpreadableJellyFragment,
            [.. Fx.Shatter(Tints.Violet, "ice_splinter", 8), Snow(Tints.White, 3)]
        );

        catalog.AddOnMap(
            GameObjectPoolKey.JellyBelow,
            root =>
            {
                root.AddPicture("Color", null, Constants.OL_ICE_SPIRIT);
                root.Add<JellyBelowScript>();
            }
        );
        catalog.AddEffect(
            GameObjectPoolKey.IceSpiritAppearFragment,
            Fx.Flash(Tints.Mint, 2.8f, 0.6f),
            Snow(Tints.White, 4).After(0.2f)
        );
        catalog.AddInUi(GameObjectPoolKey.IceSpiritGoal, root => root.AddPivot(SpiritScale).AddSkeleton(Spirit));
        catalog.AddUiEffect(GameObjectPoolKey.IceSpiritGoalFXSmall, Flurry(1f));
        catalog.AddUiEffect(GameObjectPoolKey.IceSpiritGoalFXLarge, Flurry(1.6f));
    }

    private static Particles Snow(int color, int count) => Fx.Flutter("ice_flake", count, 0.9f, color);

    /// <summary>The light in which a spirit wakes, and the snow that it trails until it has landed.</summary>
    private static Particles[] Flurry(float size) =>
        [
            Fx.Rays(Tints.Mint, 5f * size, 0.9f),
            Fx.Wave(Frost, 4.5f * size),
            (Fx.Glitter(Frost, 30) with { Sprite = "ice_flake" })
                .Rate(30, 1.8f)
                .Box(size * 1.3f, size * 1.3f)
                .Tumble(120),
        ];

    private static void SpreadingIce(SceneObject root)
    {
        root.AddPicture("Color", null, Constants.OL_ICE);
        var growth = root.AddChild("ice_purple_prefab").Hidden().AddSkeleton(Freezing, order: Constants.OL_ICE_FX);
        var chill = root.AddChild("blocker_spreadableice_02_fadein")
            .Hidden()
            .EmitAll(
                Constants.OL_SPECIAL_FX,
                Fx.Gather(Tints.Violet, 1.1f, 0.6f),
                Fx.Ring(Tints.Violet, 2.2f).After(0.55f)
            );
        root.Add(new SpreadableJellyScript { spreadSpine = growth, spreadFX = chill });
    }
}
