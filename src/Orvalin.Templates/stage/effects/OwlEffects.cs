/*
 * Builds the owl templates: three flying owls that differ only in their rig, the gusts of take-off
 * and landing, and a pair that crosses the screen for a booster. Register hands them to the
 * catalog, with AddOwl and Gust holding what the variants share. Clips find their objects by path,
 * so the child names given here and the paths in the clips must change together.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Templates;

/// <summary>The owl's take-off, flight and landing.</summary>
internal sealed class OwlEffects : ITemplateSet
{
    /// <summary>It crouches, springs up towards the viewer and dives onto its target.</summary>
    private static readonly ClipSet Flight = new Clip("Play", 2f)
        .On("pivot/owl")
        .ScaleX("1 .32:1.25 .5:1> 1.2:1.5 1.85:1.1 .9")
        .ScaleY("1 .32:.72 .5:1.4> 1.2:1.5 1.85:1.2 1.25")
        .Y("0 .32:-.2 .5:0")
        .Angle(".4:0 .8:12 1.25:-12 1.7:6 0");

    /// <summary>
    /// Starts at 0.4 s, between the crouch at 0.32 s and the stretch at 0.5 s in Flight. FlyPast
    /// uses it too.
    /// </summary>
    private static readonly Particles Glitter = Fx.Glitter(Tints.Gold, 36).After(0.4f);

    public void Register(TemplateCatalog catalog)
    {
        AddOwl(catalog, GameObjectPoolKey.OwlFlying, OwlRig.Plain);
        AddOwl(catalog, GameObjectPoolKey.OwlFlyingLine, OwlRig.Carrying("special_default_row"));
        AddOwl(catalog, GameObjectPoolKey.OwlFlyingRange, OwlRig.Carrying("special_default_range"));

        catalog.AddEffect(GameObjectPoolKey.OwlStarting, Gust(1.5f, 7));
        catalog.AddEffect(
            GameObjectPoolKey.OwlLanding,
            [.. Gust(1.5f, 9), Fx.Bang(Tints.Gold, 2.4f), Fx.Stars(7, 1.8f, Tints.Gold, Tints.Cream)]
        );
        // Two owls raise a larger gust: a reach of 2.6 against 1.5, and 22 feathers against 7.
        catalog.AddEffect(GameObjectPoolKey.OwlXOwlStarting, [Fx.Rays(Tints.Gold, 7f), .. Gust(2.6f, 22)]);

        // The pool's object stands in the screen's lower left corner; a pair of owls crosses the screen from there.
        catalog.AddInUi(GameObjectPoolKey.BoosterOwlSet, FlyPast);
    }

    /// <summary>
    /// Sizes scale with the reach, so 1.5 gives a wave of 4.2 and smoke of 1.05, while the feather
    /// count is set apart.
    /// </summary>
    private static Particles[] Gust(float reach, int feathers) =>
        [
            Fx.Wave(Tints.Cream, reach * 2.8f, 0.4f),
            Fx.Streaks(Tints.Cream, 4, reach * 1.3f).Size(1.6f),
            Fx.Smoke(Tints.Cream, 6, reach * 0.7f),
            Fx.Flutter("fx_feather", feathers, reach, Tints.Feather, Tints.Cream),
        ];

    private static void AddOwl(TemplateCatalog catalog, GameObjectPoolKey key, Rig rig) =>
        catalog.AddAbove(
            key,
            root =>
            {
                var pivot = root.AddPivot(Pooled.UpperScale).EmitAll(Constants.OL_SPECIAL_FX, Glitter);
                // The name completes the path pivot/owl that Flight animates. The order is two
                // above the glitter's, so the owl covers it.
                pivot.AddChild("owl").AddSkeleton(rig, "fly", Constants.OL_SPECIAL_FX + 2);
                root.Animate(Flight);
                root.Add<OwlFlyingScript>();
            }
        );

    private static void FlyPast(SceneObject root)
    {
        var pivot = root.AddPivot(Pooled.UiScale);
        // The second owl starts 1.9 units behind the first and 1.2 below it. Both follow the same
        // curves, so they keep formation.
        foreach (var (name, x, y) in new[] { ("first", -1.5f, 2.6f), ("second", -3.4f, 1.4f) })
            pivot.AddChild(name).Posed(x, y, -14f, 1.2f).EmitAll(null, Glitter).AddSkeleton(OwlRig.Plain, "fly");
        // They cover 11 units in 0.9 s, hover over the next 1.5 until 1.2 s, then rush off to 32
        // by the end at 2.2 s.
        root.Animate(
            new Clip("Play", 2.2f)
                .On("pivot/first", "pivot/second")
                .X("0 .9:11> 1.2:12.5/ 32<")
                .Y("0 .9:3.6 1.3:3.2 9<")
        );
    }
}
