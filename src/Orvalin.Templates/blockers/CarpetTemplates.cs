using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Templates;

/// <summary>Carpet, the three ways in which it arrives, and the bursting of its rolls.</summary>
internal sealed class CarpetTemplates : ITemplateSet
{
    private const int Pile = 0xe0456a;

    /// <summary>An arrival stays this long over the real carpet, so that no frame shows the bare cell.</summary>
    private const float Overlap = 0.04f;

    private static readonly Rig Spreading = new Rig()
        .Bone("rug", "spread_whole", scale: 1f / SpreadScript.SpreadEffectScale, hidden: true)
        .With(Arrival("play", SpreadScript.SpreadSeconds).Scale("0 .28:1.1> 1").Angle("-70 .3:0>"));

    private static readonly Rig Unwinding = new Rig()
        .Bone("rug", "spread_whole", hidden: true)
        .Bone("bundle", "carpet_bundle")
        .With(
            Arrival("open", SpreadScript.RangeUnrollSeconds)
                .Scale("0 .12:0 .55:1.12> 1")
                .Angle("-270 .6:0>")
                .On("bundle")
                .Scale("1 .12:1.25> .55:0<")
                .Angle("0 .55:540<")
        );

    private static readonly Rig Unrolling = new Rig()
        .Bone("rug", "spread_whole", hidden: true)
        .Bone("left", "carpet_roller")
        .Bone("right", "carpet_roller")
        .With(
            Arrival("play", SpreadScript.CrossUnrollSeconds)
                .ScaleX("0 .2:0 .65:1")
                .On("left")
                .X("0 .2:0 .65:-.72")
                .On("right")
                .X("0 .2:0 .65:.72")
                .On("left", "right")
                .ScaleX("1.8 .2:1.5 .65:.6 .8:0")
        );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.Spread, Carpet);
        catalog.AddOnMap(
            GameObjectPoolKey.SpreadEdge,
            root => root.Add(new SpriteRenderer { SortingOrder = Constants.OL_CARPET_EDGE })
        );
        AddArrival(catalog, GameObjectPoolKey.SpreadFragment, Spreading);
        AddArrival(catalog, GameObjectPoolKey.SpreadRollRangeUnroll, Unwinding);
        AddArrival(catalog, GameObjectPoolKey.SpreadRollCrossUnroll, Unrolling);

        Particles[] snappedTie =
        [
            Fx.Ring(Tints.Mint, 2.1f),
            Fx.Flutter("fx_confetti", 7, 1f, Tints.Mint),
            Fx.Sparks(Tints.Gold, 4, 0.9f),
        ];
        for (var layer = 0; layer < SpreadRollCross.LAYER_MAX; layer++)
        {
            catalog.AddEffect(GameObjectPoolKey.SpreadRollCrossFragment1 + layer, snappedTie);
            catalog.AddEffect(GameObjectPoolKey.SpreadRollRangeFragment1 + layer, snappedTie);
        }

        Particles[] burst = [Fx.Flash(Pile, 4f, 0.4f), Fx.Flutter("fx_confetti", 14, 2f, Pile, Tints.Gold)];
        catalog.AddEffect(GameObjectPoolKey.SpreadRollRangeExp, [.. burst, Fx.Wave(Pile, 7.5f).After(0.15f)]);
        catalog.AddEffect(GameObjectPoolKey.SpreadRollCrossExp, [.. burst, .. Enumerable.Range(0, 4).Select(Runner)]);
    }

    private static void Carpet(SceneObject root)
    {
        root.AddPicture("Color", null, Constants.OL_CARPET);
        root.Add<SpreadScript>();
    }

    private static void AddArrival(TemplateCatalog catalog, GameObjectPoolKey key, Rig rig) =>
        catalog.AddOnMap(key, root => root.AddSkeleton(rig, order: Constants.OL_CARPET_FX));

    private static Clip Arrival(string name, float seconds) =>
        new Clip(name, seconds + 2 * Overlap).On("rug").Show(0f, seconds + Overlap);

    /// <summary>A roll that races along one arm of the cross, level with the hits.</summary>
    private static Particles Runner(int quarter) =>
        new Particles("carpet_roller")
            .Toward(90f * quarter)
            .Aligned()
            .Speed(Pooled.Cell / StageScene.ATTACK_DELAY_TERM)
            .Life(0.24f)
            .Fade("1 .7:1 0")
            .After(0.45f);
}
