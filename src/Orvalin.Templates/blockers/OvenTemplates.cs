using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The oven. Its fire grows, and its pie rises and browns, with each hit.</summary>
internal sealed class OvenTemplates : ITemplateSet
{
    private const int MostBakes = 3;
    private const int ScrapCount = 9;
    private const float Unscaled = 1f / OvenGroupScript.Scale;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddOnMap(
            GameObjectPoolKey.Oven,
            root =>
            {
                var figure = root.AddPivot(Unscaled).AddSkeleton(Figure(), order: Constants.OL_OVEN);
                var buttons = Enumerable
                    .Range(1, MostBakes)
                    .Select(n =>
                        root.AddPicture($"button{n}", "oven_button", Constants.OL_OVEN + 1)
                            .Posed(scale: Unscaled)
                            .Hidden()
                    );
                root.Add(new OvenGroupScript { saOven = figure, buttons = [.. buttons] });
            }
        );

    private static Rig Figure()
    {
        var rig = new Rig()
            .Bone("case", "oven")
            .Bone("case/glow", "oven_glow", y: 0.05f)
            .Bone("case/pie", "oven_pie_1", y: -0.29f)
            .Bone("case/glass", "oven_glass", y: 0.05f)
            .Bone("case/leftFire", "oven_flame", -1.1f, -0.26f)
            .Bone("case/rightFire", "oven_flame", 1.1f, -0.26f, flip: true)
            .Bone("flash", "fx_glow", scale: 3.2f, order: 5, tint: Tints.Flame, hidden: true, additive: true)
            .Bone("puff", "fx_smoke", y: 0.6f, scale: 0.8f, order: 4, hidden: true)
            .WithLamps("case", 0.58f, 1.15f);
        var breaking = new Clip("dis", 1f)
            .Lamps(0)
            .On("pie")
            .Hide()
            .On("case")
            .Scale("1 .08:1.12 .25:0<")
            .On("flash")
            .Show()
            .Alpha("1 .4:0");
        for (var scrap = 0; scrap < ScrapCount; scrap++)
        {
            var x = scrap * 0.28f - 1.12f;
            rig = rig.Bone(
                $"scrap{scrap}",
                "fx_shard",
                x,
                scale: 0.55f,
                order: 3,
                tint: scrap % 3 == 0 ? Tints.Gold : Tints.Violet,
                hidden: true
            );
            breaking = breaking
                .On($"scrap{scrap}")
                .Show(0.1f)
                .X("0 .9/", x)
                .Y(".1:0 .35:1> .8:-1.5<", 0.6f + scrap * 7 % 5 * 0.2f)
                .Angle("0 400/")
                .Scale(".5:1 .8:0");
        }
        var heats = Enumerable.Range(1, Oven.LAYER_MAX);
        return rig.With(heats.Select(heat => Baking(new Clip($"layer{heat}_idle", 0.8f), heat)))
            .With(heats.Skip(1).Select(heat => Stoked(new Clip($"layer{heat}", 0.45f), heat)))
            .With(
                Stoked(new Clip("layer5_out", 0.36f), Oven.LAYER_MAX)
                    .Lamps(0)
                    .On("pie")
                    .Y("0 1.1>")
                    .Scale("1 1.3")
                    .Alpha("1 .3:1 0"),
                breaking
            );
    }

    private static Clip Baking(Clip clip, int heat)
    {
        var hot = (heat - 1f) / (Oven.LAYER_MAX - 1);
        return clip.Lamps(Oven.LAYER_MAX + 1 - heat)
            .On("pie")
            .Sprite($"oven_pie_{heat}")
            .ScaleY(Pulse(0.62f + hot * 0.4f, 0.04f * hot))
            .On("glow")
            .Alpha(Pulse(hot * 0.8f, 0.15f * hot))
            .On("leftFire", "rightFire")
            .Scale(Pulse(0.35f + hot * 0.6f, 0.1f))
            .Angle("-5 5 -5");
    }

    private static Clip Stoked(Clip clip, int heat) =>
        Baking(clip, heat)
            .On("case")
            .Squash("1 .88 1.08 .98 1")
            .On("flash")
            .Show()
            .Alpha(".8 0")
            .On("puff")
            .Show()
            .Y("0 .8>")
            .Scale(".4 1.2>")
            .Alpha("1 .8 0");

    private static string Pulse(float level, float swing) =>
        FormattableString.Invariant($"{level} {level + swing} {level}");
}
