using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The big magic box, the scraps of each wrapping, and the light that carries a box's contents.</summary>
internal sealed class MagicBoxTemplates : ITemplateSet
{
    /// <summary>The colour of each layer's paper, from the innermost.</summary>
    private static readonly int[] Papers =
    [
        0xffe9c4,
        0xff7fbd,
        0xea3c44,
        0x49b53a,
        0x25c4c0,
        0x3f7df5,
        0x9550ee,
        0x6a6482,
    ];

    private static Particles[] Fountain => [Fx.Rays(Tints.Gold, 5f), Fx.Stars(12, 2.2f, Tints.Rainbow)];

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(
            GameObjectPoolKey.MagicBoxGroup,
            root =>
                root.Add(
                    new MagicBoxGroupScript
                    {
                        spinePrefab = root.AddChild("block_magicbox_prefab")
                            .AddSkeleton(Figure(), order: Constants.OL_BOX),
                    }
                )
        );
        foreach (var (index, paper) in Papers.Index())
        {
            Particles[] scraps =
            [
                .. Fx.Shatter(paper, "fx_confetti"),
                .. index == 0 ? Fountain.Select(layer => layer.Scaled(0.6f)) : [],
            ];
            catalog.AddEffect(GameObjectPoolKey.MagicBoxSmallFragment1 + index, scraps);
            catalog.AddEffect(
                GameObjectPoolKey.MagicBoxFragment1 + index,
                [.. scraps.Select(layer => layer.Scaled(1.6f))]
            );
        }
        catalog.AddEffect(GameObjectPoolKey.MagicBox3Fragment1, Fx.Shatter(Tints.Feather, "fx_feather"));
        catalog.AddEffect(GameObjectPoolKey.MagicBoxSpurt, Fountain);
        catalog.AddEffect(GameObjectPoolKey.MagicBoxItem, Fx.Flash(Tints.Violet, 2.4f), Fx.Sparks(Tints.Gold, 6, 1f));
        catalog.AddUiEffect(
            GameObjectPoolKey.MagicBoxBox,
            Fx.Smoke(Tints.Violet, 7, 0.55f),
            Fx.Flash(Tints.Violet, 2.4f),
            Fx.Ring(Tints.Gold, 1.9f),
            Fx.Stars(6, 0.9f, Tints.Gold, Tints.Cream)
        );
        catalog.AddAbove(GameObjectPoolKey.MagicBoxTrail, Beam);
    }

    private static Rig Figure() =>
        new Rig()
            .Bone("box", y: -1.5f)
            .Bone("box/body", "magicbox_body_1")
            .Bone("box/light", "fx_rays", y: 1.9f, scale: 4.5f, tint: Tints.Gold, hidden: true, additive: true)
            .Bone("box/lid", "magicbox_lid_1", y: 2.25f)
            .WithLamps("box", 0.36f, 1.6f)
            .With(Enumerable.Range(1, Papers.Length).SelectMany(Clips));

    private static Clip[] Clips(int layers)
    {
        var look = Papers.Length + 1 - layers;
        var idle = Wrapped(new Clip($"magicbox_idle{look}", 1.2f + layers * 0.4f), layers)
            .On("lid")
            .Y("0 .15:.07 .3:0 .42:.04 .55:0")
            .Angle("0 .15:2 .3:0 .42:-1.5 .55:0");
        var boom = Wrapped(new Clip($"magicbox_boom{look}", 0.4f), layers - 1)
            .On("box")
            .Squash("1 .86 1.1 .97 1")
            .On("lid");
        return
        [
            idle,
            layers > 1
                ? boom.Y("0 .1:0 .22:.35> 0<").Angle(".1:0 .22:7 0")
                : boom.Y("0 .1:0 1.6>").Angle(".1:0 35").Alpha(".25:1 0").On("light").Show(0.1f).Scale("0 1>"),
        ];
    }

    private static Clip Wrapped(Clip clip, int layers) =>
        clip.Lamps(layers)
            .On("body")
            .Sprite($"magicbox_body_{Math.Max(1, layers)}")
            .On("lid")
            .Sprite($"magicbox_lid_{Math.Max(1, layers)}");

    private static void Beam(SceneObject root)
    {
        var head = new Particles("fx_comet").Rate(30).Life(0.12f).Size(0.55f).Stretch(2.4f).Fade("1 0").Glow();
        Add(
            "light_cloud_world",
            new Particles("fx_glow")
                .Rate(50)
                .InWorld()
                .Life(0.35f)
                .Size(1.1f)
                .Color(Tints.Violet, Tints.Pink)
                .Grow("1 .2")
                .Fade(".8 0")
                .Glow()
        );
        Add("light_cloud_trail_01", head.Color(Tints.Gold));
        Add("light_cloud_trail_02", head.Stretch(0.7f).Color(Tints.Cream));
        Add("light_particle_world", Fx.Glitter(Tints.Gold, 40));
        root.Add<MagicBoxBeamScript>();

        void Add(string name, Particles light) => root.AddChild(name).Emit(light, Constants.OL_SPECIAL_FX);
    }
}
