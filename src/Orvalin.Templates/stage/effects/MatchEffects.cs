/*
 * Fills the catalog with the particle templates of ordinary moves, each stored under the pool key
 * it is fetched by. Register is the only way in; the private helpers build layer arrays or
 * scene-building actions, and Register pairs them with keys and delays. The delay constants carry
 * the timing, so layers that gather energy end at the moment the layers that release it begin.
 * FusionSeconds ties together templates registered under separate keys, which therefore have to be
 * started together to line up.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The effects of everyday play: swapping, bursting, and the birth and fusion of specials.</summary>
internal sealed class MatchEffects : ITemplateSet
{
    /// <summary>The burst waits for the piece's last swelling.</summary>
    private const float PopDelay = 0.06f;

    /// <summary>The matched pieces slide together this long before the special appears.</summary>
    private const float BirthDelay = 0.19f;

    /// <summary>
    /// Goes to Birth, where it is both the length of the gathering layers and the delay of the
    /// burst.
    /// </summary>
    private const float CrunchDelay = 0.32f;
    private const float BoosterDelay = 1f;
    /// <summary>
    /// The whirl lasts this long and the union flash waits this long, so one change moves both.
    /// </summary>
    private const float FusionSeconds = 0.96f;

    private static readonly (GameObjectPoolKey Key, int Color)[] Fragments =
    [
        (GameObjectPoolKey.CerealFragmentRed, Tints.Red),
        (GameObjectPoolKey.CerealFragmentOrange, Tints.Orange),
        (GameObjectPoolKey.CerealFragmentYellow, Tints.Yellow),
        (GameObjectPoolKey.CerealFragmentGreen, Tints.Green),
        (GameObjectPoolKey.CerealFragmentBlue, Tints.Blue),
        (GameObjectPoolKey.CerealFragmentPink, Tints.Pink),
    ];

    public void Register(TemplateCatalog catalog)
    {
        // One shatter per piece colour; a new colour needs only a pair in the table.
        foreach (var (key, color) in Fragments)
            catalog.AddEffect(key, Fx.Shatter(color).After(PopDelay));

        catalog.AddMapEffect(GameObjectPoolKey.PieceMoveHor, Swish(0f));
        catalog.AddMapEffect(GameObjectPoolKey.PieceMoveVer, Swish(90f));

        catalog.AddEffect(GameObjectPoolKey.SpecialCerealCreationFX, Birth(BirthDelay));
        catalog.AddMapEffect(GameObjectPoolKey.Crunch, Birth(CrunchDelay));
        // The booster takes the usual birth layers plus a wider gathering that lasts just as long,
        // 1 s, so all of it ends as the rays break out.
        catalog.AddMapEffect(
            GameObjectPoolKey.BoosterSet,
            [Fx.Gather(Tints.Gold, 1.6f, BoosterDelay), .. Birth(BoosterDelay)]
        );

        catalog.AddOnMap(GameObjectPoolKey.FusionGravitationHor, Whirl(0f));
        catalog.AddOnMap(GameObjectPoolKey.FusionGravitationVert, Whirl(90f));
        catalog.AddOnMap(GameObjectPoolKey.FusionBlock, FusionAura);
        Particles[] union = [Fx.Flash(Tints.Cream, 5f), Fx.Ring(Tints.White, 4.5f), Fx.Streaks(Tints.Gold, 12, 2f)];
        catalog.AddEffect(GameObjectPoolKey.FusionUnion, union.After(FusionSeconds));
    }

    /// <summary>
    /// The two spark layers leave in opposite directions along the beam: 0 gives 0 and 180 degrees,
    /// 90 gives 90 and 270.
    /// </summary>
    private static Particles[] Swish(float angle) =>
        [
            new Particles("fx_beam")
                .Size(1.3f)
                .Stretch(2.3f)
                .Angle(angle)
                .Life(0.25f)
                .Color(Tints.Sky)
                .Fade("0 .3:.45 0")
                .Glow(),
            Fx.Sparks(Tints.Cream, 2, 1.2f).Toward(angle, 40).Size(0.25f, 0.4f),
            Fx.Sparks(Tints.Cream, 2, 1.2f).Toward(angle + 180f, 40).Size(0.25f, 0.4f),
        ];

    /// <summary>
    /// The charge and the shrinking ring fill the delay, and the other three layers start when it
    /// is over. Shifting only one group would leave a gap or an overlap.
    /// </summary>
    private static Particles[] Birth(float delay) =>
        [
            Fx.Charge(Tints.Cream, 2.4f, delay),
            Fx.Ring(Tints.Cream, 3.2f, delay).Grow("1 .3<").Fade("0 1"),
            Fx.Rays(Tints.Gold, 4.2f).After(delay),
            Fx.Wave(Tints.Gold, 3.2f, 0.4f).After(delay),
            Fx.Stars(8, 1.4f, Tints.Gold, Tints.Cream).Life(0.4f, 0.65f).Evenly().After(delay),
        ];

    private static Action<SceneObject> Whirl(float angle)
    {
        // Built once per call and captured by the returned action, so the objects built from one
        // template share these layers. Three waves 0.25 s apart, each 0.45 s long, end at 0.95 s,
        // just inside FusionSeconds.
        Particles[] layers =
        [
            Fx.Rays(Tints.Violet, 7f, FusionSeconds).Spin(-240).Fade("0 .3:.8 .85:.8 0"),
            Fx.Gather(Tints.Sky, 3f, FusionSeconds),
            Fx.Wave(Tints.Violet, 6f, 0.45f).Every(0.25f, 3).Grow("1 .2<").Fade("0 .7 0"),
        ];
        // Drawn at two below the fusion order, which leaves the layer between for the light and
        // glitter of FusionAura.
        return root =>
            root.AddPivot().Posed(angle: angle).ScaledBy(1f, 0.85f).EmitAll(Constants.OL_SPECIAL_FUSION - 2, layers);
    }

    private static void FusionAura(SceneObject root)
    {
        root.AddLight("glow", "fx_glow", Constants.OL_SPECIAL_FUSION - 1, Tints.Gold).Posed(scale: 2.6f);
        root.Emit(Fx.Glitter(Tints.Gold, 50), Constants.OL_SPECIAL_FUSION - 1);
    }
}
