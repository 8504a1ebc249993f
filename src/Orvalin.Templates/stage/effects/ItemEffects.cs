/*
 * Registers the effects of the two hammers, the magic hand and the item touch. Each hammer pairs a
 * rig, which swings, with separate impact particles whose delay is worked out from the swing, so
 * the two stay in step only while the constants and the clips agree. AddHammer attaches both,
 * while the hand and the touch effect are registered directly.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The hammers and the magic hand at work.</summary>
internal sealed class ItemEffects : ITemplateSet
{
    private const int Order = Constants.OL_SPECIAL_FX + 3;
    /// <summary>
    /// This is the moment in Swing when the angle reaches 72 and the height returns to 0. Move
    /// those keys and this must move too, or the impact comes early or late.
    /// </summary>
    private const float StrikeSeconds = 0.96f;

    /// <summary>The cross hammer shows off this long before its swing.</summary>
    private const float FlourishSeconds = 0.5f;

    /// <summary>
    /// The hammer winds back to -68 by 0.84 s, strikes at 0.96 s, bounces, and fades from 1.2 s. It
    /// has no scale track, since each hammer makes its entrance differently.
    /// </summary>
    private static readonly Clip Swing = new Clip("play", 1.5f)
        .On("hammer")
        .Angle("0 .25:8 .7:-62 .84:-68 .96:72< 1.06:52> 1.16:62 1.5:30")
        .Y(".25:0 .8:.35 .96:0< 1.1:.15> .3")
        .Alpha("1 1.2:1 0");

    /// <summary>
    /// magic_c starts where magic_a ends, with the hand at offset 0 and scale .95 and the ring at
    /// .6, so the two can play in a row without a jump. The ring stays hidden until 0.3 s into
    /// magic_a.
    /// </summary>
    private static readonly Rig Hand = new Rig()
        .Bone("ring", "fx_wave", tint: Tints.Violet, scale: 3f, hidden: true, additive: true)
        .Bone("hand", "pointing_hand", angle: 20f)
        .With(
            new Clip("magic_a", 0.66f)
                .On("hand")
                .Move("1.6 .35:.2> .5:.3 0<", new Vector2(1f, -1f))
                .Scale("1.3 .5:1.25 .95<")
                .Alpha("0 .15:1")
                .On("ring")
                .Show(0.3f)
                .Scale(".3:1.4 .6")
                .Alpha(".3:0 1"),
            new Clip("magic_c", 0.4f)
                .On("hand")
                .Move("0 .7>", new Vector2(1f, -0.4f))
                .Scale(".95 1.25>")
                .Alpha("1 .15:1 0")
                .On("ring")
                .Show()
                .Scale(".6 1.4>")
                .Alpha("1 0")
        );

    public void Register(TemplateCatalog catalog)
    {
        // The silver hammer has no flourish, so it grows in during the first 0.25 s of the swing
        // itself.
        var silver = Hammer("silver").With(Swing.Scale("0 .25:1^"));
        // The clip named cancel is the flourish: it lasts FlourishSeconds, spins the hammer once
        // and ends at angle 0, where the swing begins.
        var gold = Hammer("gold")
            .With(Swing, new Clip("cancel", FlourishSeconds).On("hammer").Scale("0 .35:1^").Angle("-360 0>"));
        AddHammer(
            catalog,
            GameObjectPoolKey.Hammer,
            "silver_hammer_prefab",
            silver,
            Impact(Tints.Sky, 1.8f).After(StrikeSeconds)
        );
        // The sparks have no delay and go with the flourish. The impact waits for both clips, 0.5
        // + 0.96 = 1.46 s, which holds if the swing follows the flourish directly.
        AddHammer(
            catalog,
            GameObjectPoolKey.CrossHammer,
            "gold_hammer_prefab",
            gold,
            [
                Fx.Sparks(Tints.Gold, 10, 1.6f).At(1.3f, 1.6f),
                .. Impact(Tints.Gold, 2.6f).After(FlourishSeconds + StrikeSeconds),
            ]
        );

        var stardust = Fx.Glitter(Tints.Violet, 30);
        catalog.AddOnMap(
            GameObjectPoolKey.MagicHand,
            root => root.EmitAll(Order, stardust).AddSkeleton(Hand, order: Order)
        );
        // Each wave lives 0.9 s and a new one starts every 0.6 s, so they overlap and the pulse
        // has no gap.
        catalog.AddUiEffect(
            GameObjectPoolKey.ItemTouched,
            Fx.Wave(Tints.Gold, 2.6f, 0.9f).Every(0.6f).Grow(".6 1>"),
            Fx.Twinkle(Tints.Gold, 1.7f, 7)
        );
    }

    /// <summary>The handle's end is placed so that the head comes down on the middle of the cell.</summary>
    private static Rig Hammer(string metal) =>
        new Rig()
            .Bone("hammer", $"swung_hammer_{metal}", 1.95f, 0.9f, angle: 18f, scale: 1.3f)
            .With(new Clip("stanby").Hide());

    /// <summary>
    /// Sizes follow reach: the wave is 1.8 × 2.4 = 4.32 units across for silver and 6.24 for gold.
    /// </summary>
    private static Particles[] Impact(int color, float reach) =>
        [
            Fx.Smoke(Tints.Cream, 7, reach * 0.6f),
            Fx.Wave(color, reach * 2.4f, 0.4f),
            Fx.Bang(Tints.Cream, reach * 1.3f),
            Fx.Streaks(color, 10, reach),
            Fx.Stars(8, reach, Tints.Gold, color),
        ];

    private static void AddHammer(
        TemplateCatalog catalog,
        GameObjectPoolKey key,
        string name,
        Rig rig,
        Particles[] impact
    ) =>
        catalog.AddAbove(
            key,
            root =>
            {
                // The impact sits on its own pivot, so the hammer's motion doesn't carry it along,
                // and one order lower, so the hammer is drawn over it. Both use the same upper
                // scale to match in size.
                root.AddChild(name).Posed(scale: Pooled.UpperScale).AddSkeleton(rig, order: Order);
                root.AddPivot(Pooled.UpperScale).EmitAll(Order - 1, impact);
            }
        );
}
