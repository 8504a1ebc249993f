/*
 * Builds the templates of the colour bomb, from its spinning loop and its beam to the marks on the
 * targeted pieces and the blast of two bombs together. Register adds them to the catalog;
 * Fireworks serves both the single bomb's end and, larger and later, the double blast. AddTarget
 * builds the trembling and the bursting piece from one layout, so they differ only in clip and
 * particles. The beam gets a script that drives it, the rest play by themselves.
 */
using Orvalin.Game.Stage;
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Templates;

/// <summary>The colour bomb: it spins up, beams at every piece of a colour, and they all burst together.</summary>
internal sealed class RainbowEffects : ITemplateSet
{
    /// <summary>
    /// Both clips look the picture up by this path, so it must match the pivot and the name that
    /// AddTarget gives the picture.
    /// </summary>
    private const string Target = "pivot/block_withGlow";

    /// <summary>Two colour bombs charge this long before their wave sets off.</summary>
    private const float ChargeSeconds = 1.54f;

    /// <summary>
    /// With 11 cells the wave takes 11 * 0.13 = 1.43 s from centre to edge.
    /// </summary>
    private const float WaveSecondsPerCell = 0.13f;
    private const int WaveCells = 11;

    /// <summary>
    /// First and last keys are equal, so the loop has no jump at its seam.
    /// </summary>
    private static readonly ClipSet Tremble = new Clip("Play", 0.2f)
        .Loop()
        .On(Target)
        .Angle("-7 7 -7")
        .Scale("1.02 1.1 1.02");
    /// <summary>
    /// Begins at 1.1, the largest scale of Tremble, so the swap from one to the other hardly shows;
    /// it swells to 1.35 at 0.08 s and is gone at 0.25 s.
    /// </summary>
    private static readonly ClipSet Pop = new Clip("Play", 0.25f).On(Target).Scale("1.1 .08:1.35> 0<");

    public void Register(TemplateCatalog catalog)
    {
        Particles[] aura =
        [
            Fx.Rays(Tints.White, 5f, 0.7f).Fade("0 .2:.5 0").Every(0.25f).Colors(Tints.Rainbow),
            Fx.Wave(Tints.White, 3.6f).Fade(".7 0").Every(0.25f).Colors(Tints.Rainbow),
            Fx.Twinkle(Tints.Cream, 2.2f, 14),
        ];
        catalog.AddAbove(
            GameObjectPoolKey.ColorBombLoop,
            root =>
                root.AddPivot(Pooled.UpperScale)
                    .EmitAll(OL_SPECIAL_FX, aura)
                    .AddSkeleton(SpecialTemplates.ColorBomb, "attack", OL_SPECIAL_FX + 1)
        );
        catalog.AddEffect(GameObjectPoolKey.ColorBombEnd, Fireworks(2.4f));
        catalog.AddAbove(GameObjectPoolKey.ColorBombBeam, Beam);

        AddTarget(
            catalog,
            GameObjectPoolKey.ColorBombTargetedLoop,
            Tremble,
            Fx.Ring(Tints.White, 2.2f),
            Fx.Twinkle(Tints.Cream, 1.3f, 6)
        );
        AddTarget(
            catalog,
            GameObjectPoolKey.ColorBombTargetedEnd,
            Pop,
            Fx.Flash(Tints.Cream, 2.4f),
            Fx.Ring(Tints.Cream, 2.2f),
            Fx.Stars(7, 1.2f, Tints.Rainbow)
        );
        catalog.AddEffect(GameObjectPoolKey.ColorXColorBomb, Supernova());
    }

    /// <summary>
    /// Sizes and counts grow with the reach, and the cast drops the fraction: 2.4 gives 14 stars
    /// and 14 pieces of confetti, 7 gives 42 of each.
    /// </summary>
    private static Particles[] Fireworks(float reach) =>
        [
            Fx.Flash(Tints.Cream, reach * 1.5f),
            Fx.Rays(Tints.Cream, reach * 2.6f),
            Fx.Wave(Tints.Pink, reach * 2.2f),
            Fx.Streaks(Tints.White, 18, reach).Colors(Tints.Rainbow),
            Fx.Stars((int)(reach * 6), reach, Tints.Rainbow),
            Fx.Flutter("fx_confetti", (int)(reach * 6), reach, Tints.Rainbow),
        ];

    private static Particles[] Supernova()
    {
        // Lives exactly as long as the charge, so the orb is gone when the wave sets off.
        var orb = new Particles("color_swirl").Life(ChargeSeconds).Spin(-900).Grow("1.2 .5:2.6> .85:3 .8<");
        // The size is a full width, hence twice the cells: 11 to either side. Growing evenly from
        // 0 makes the front pass a cell every 0.13 s.
        var wave = Fx.Wave(Tints.White, WaveCells * 2 * Pooled.Cell, WaveCells * WaveSecondsPerCell)
            .Grow("0 1/")
            .Fade(".7 .5:.5 0");
        // The glass layer borrows the swirl's life and growth but stands still while the swirl
        // turns. The waves and fireworks wait out the charge, so the first wave reaches its edge
        // at 1.54 + 1.43 = 2.97 s.
        return
        [
            Fx.Rays(Tints.White, 12f, 0.7f).Every(0.33f, 4).Colors(Tints.Rainbow),
            Fx.Gather(Tints.White, 6f, ChargeSeconds).Colors(Tints.Rainbow).Size(1.2f, 2f),
            Fx.Charge(Tints.Cream, 9f, ChargeSeconds),
            orb,
            orb.Spin(0) with
            {
                Sprite = "color_glass",
            },
            wave.Every(0.2f, 2).Evenly().Colors(Tints.Pink, Tints.Blue).After(ChargeSeconds),
            .. Fireworks(7f).After(ChargeSeconds),
        ];
    }

    /// <summary>The beam flies along its own up axis, and its flight stretches the trail behind it.</summary>
    private static void Beam(SceneObject root)
    {
        var pivot = root.AddPivot();
        // Starts with no height, so no streak shows until the trail is stretched.
        var trail = pivot.AddChild("particle_trail").ScaledBy(1f, 0f);
        // Turned by 90 degrees, the streak's length runs along the axis on which the trail is
        // stretched.
        trail.AddLight("streak", "fx_comet", OL_SPECIAL_FX, Tints.Sky).Posed(angle: 90f).ScaledBy(1.4f, 0.55f);
        pivot.EmitAll(
            OL_SPECIAL_FX + 1,
            Fx.Glitter(Tints.White, 1).Rate(50, 0.5f).Life(0.3f, 0.45f).Colors(Tints.Rainbow).Scaled(0.8f),
            Fx.Flash(Tints.Pink, 1.5f, 0.6f).Fade("1 .8:1 0"),
            new Particles("fx_spark").Life(0.6f).Spin(500).Grow(".4 .2:1 .8:1 0")
        );
        root.Add<ColorBombBeamScript>();
    }

    private static void AddTarget(
        TemplateCatalog catalog,
        GameObjectPoolKey key,
        ClipSet clips,
        params Particles[] layers
    ) =>
        catalog.AddAbove(
            key,
            root =>
            {
                // The picture lies one order below the particles and starts without a sprite,
                // since the template is the same for any piece.
                root.AddPivot(Pooled.UpperScale)
                    .EmitAll(OL_SPECIAL_FX, layers)
                    .AddPicture("block_withGlow", null, OL_SPECIAL_FX - 1);
                root.Animate(clips);
            }
        );
}
