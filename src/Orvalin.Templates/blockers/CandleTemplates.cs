using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The candle on the board, melting, and on its way to the goal.</summary>
internal sealed class CandleTemplates : ITemplateSet
{
    private static readonly Clip Burning = new Clip("on_idle", 0.9f)
        .On("flame")
        .Show()
        .Angle("-6 7 -3 5 -6")
        .Squash("1 1.1 .95 1.08 1")
        .On("wax")
        .ScaleY(".88")
        .On("pips")
        .Hide();

    private static readonly Rig Candle = new Rig()
        .Bone("holder", "candle_holder", y: -0.46f)
        .Bone("holder/wax", "candle_wax", y: 0.02f, scale: 1.08f)
        .Bone("wax/flame", "candle_flame", y: 0.76f, hidden: true)
        .Bone("holder/pips", "blocker_pips2", y: -0.13f)
        .With(
            new Clip("standby"),
            Burning,
            Burning.Named("on"),
            new Clip("cancel").Hide(),
            new Clip("off", 0.5f).On("wax").Squash("1 .45<").On("holder").Alpha("1 .25:1 0").On("pips").Hide()
        );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.Walnut, Standing);
        catalog.AddOnMap(GameObjectPoolKey.WalnutDestroy, Melting);
        catalog.AddInUi(
            GameObjectPoolKey.WalnutAchievement,
            root =>
                root.AddChild(WalnutScript.CandlePath)
                    .Posed(scale: Pooled.UiScale * Pooled.UpperScale)
                    .AddSkeleton(Candle, looping: "on_idle")
        );
    }

    private static void Standing(SceneObject root)
    {
        root.AddChild(WalnutScript.CandlePath).AddSkeleton(Candle, order: Constants.OL_PIECE);
        var light = root.AddChild(WalnutScript.FlamePath).Posed(y: 0.45f).Hidden();
        light.AddLight("halo", "fx_glow", Constants.OL_PIECE + 1, Tints.Flame, 0.55f).Posed(scale: 1.3f);
        light.EmitAll(
            Constants.OL_PIECE + 1,
            Fx.Flash(Tints.Gold, 2.4f),
            Fx.Sparks(Tints.Gold, 7, 0.7f),
            Fx.Twinkle(Tints.Gold, 0.5f, 1.5f)
        );
    }

    private static void Melting(SceneObject root)
    {
        Standing(root);
        root.AddChild(WalnutScript.MeltPath)
            .EmitAll(
                Constants.OL_SPECIAL_FX,
                Fx.Flash(Tints.Flame, 2.8f),
                Fx.Smoke(Tints.Cream, 5, 0.5f),
                Fx.Debris("scrap_drop", 7, Tints.Cream, Tints.Red)
            );
    }
}
