/*
 * Builds the marks that draw the eye to a cell: hint glows, the selection, the snipe and bomb
 * targets and the countdown badge. Hints and marks are a picture plus a looping clip set, the bomb
 * target is a particle effect, and the countdown hands its renderers to DigitAlarmScript. The
 * clips find their targets by node name or path, so the names in the builders and in the clip sets
 * have to change together.
 */
using Orvalin.Game.Blockers;
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Templates;

/// <summary>What points the player at a cell: hints, the selection, target marks and a bomb's countdown.</summary>
internal sealed class MarkTemplates : ITemplateSet
{
    /// <summary>
    /// The path follows the nodes AddHint creates. Just the alpha is animated, so the angle given
    /// to the glow is kept.
    /// </summary>
    private static readonly ClipSet Pulse = new Clip("Play", 1.5f)
        .Loop()
        .On("01/FX/Glow")
        .Alpha(".5 .2:1 .4:.75 .6:1 .9:.8 .5");
    private static readonly ClipSet Breathe = new Clip("Play", 0.8f).Loop().On("mark").Scale("1.04 .94 1.04");

    /// <summary>
    /// "Play" brings the mark in once and passes on to "aim". It ends at scale 1 and angle 0, where
    /// "aim" begins, so the change doesn't show. Each round of "aim" turns the mark by a quarter
    /// and starts again from 0, which looks smooth if the picture repeats every 90 degrees.
    /// </summary>
    private static readonly ClipSet LockOn = new(
        new Clip("Play", 0.3f).Then("aim").On("mark").Scale("1.8 1>").Alpha("0 1").Angle("90 0>"),
        new Clip("aim", 1f).Loop().On("mark").Angle("0 -90/").Scale("1 .88 1")
    );

    /// <summary>
    /// The bounce runs once and the vibe loops. Both move the pivot, so badge and digits stay
    /// together.
    /// </summary>
    private static readonly ClipSet Alarm = new(
        new Clip("digit_alarm_bounce", 0.5f).On("pivot").Scale("1 1.5 1"),
        new Clip("digit_alarm_vibe", 0.8f)
            .Loop()
            .On("pivot")
            .Scale("1 .15:1.3 .5:1")
            .Angle("0 .1:12 .2:-12 .3:9 .4:-6 .5:0")
    );

    public void Register(TemplateCatalog catalog)
    {
        AddHint(catalog, GameObjectPoolKey.HintRed, "hint_glow_red");
        AddHint(catalog, GameObjectPoolKey.HintYellow, "hint_glow_yellow");
        AddHint(catalog, GameObjectPoolKey.HintGreen, "hint_glow_green");
        AddHint(catalog, GameObjectPoolKey.HintBlue, "hint_glow_blue");
        // The cyan key is paired with the orange glow picture.
        AddHint(catalog, GameObjectPoolKey.HintCyan, "hint_glow_orange");
        AddHint(catalog, GameObjectPoolKey.HintPink, "hint_glow_pink");
        AddHint(catalog, GameObjectPoolKey.HintSpecialFrameSingle, "hint_frame_one");
        AddHint(catalog, GameObjectPoolKey.HintSpecialFrameHor, "hint_frame_two");
        // Reuses the picture of the horizontal frame, turned upright.
        AddHint(catalog, GameObjectPoolKey.HintSpecialFrameVer, "hint_frame_two", 90f);

        catalog.AddOnMap(GameObjectPoolKey.TouchPivot, root => Mark(root, "mark_selected", OL_BAT_NEST, Breathe));
        catalog.AddOnMap(GameObjectPoolKey.SnipeTargeted, root => Mark(root, "mark_snipe", OL_SPECIAL_FUSION, LockOn));

        // As large as one cell. It is described once and used by each target that is built.
        var litCell = new Particles("fx_tile").Size(Pooled.Cell).Life(0.5f).Color(0x6f9cff).Fade("0 .15:.8 0").Glow();
        catalog.AddOnMap(GameObjectPoolKey.BombTargeted, root => root.Emit(litCell, OL_TARGETED));
        catalog.AddOnMap(GameObjectPoolKey.DigitAlarm, DigitAlarm);
    }

    private static void AddHint(TemplateCatalog catalog, GameObjectPoolKey key, string sprite, float angle = 0f) =>
        catalog.AddOnMap(
            key,
            root =>
            {
                // Pulse relies on the names "01", "FX" and "Glow"; the two edge nodes are created
                // without a picture.
                var effect = root.AddChild("01").AddChild("FX");
                effect.AddPicture("Glow", sprite, OL_BAT_NEST).Posed(angle: angle);
                effect.AddChild("Edge");
                effect.AddChild("Edge_B");
                root.Animate(Pulse);
            }
        );

    /// <summary>
    /// The picture has to be called "mark", because Breathe and LockOn look for that name.
    /// </summary>
    private static void Mark(SceneObject root, string sprite, int order, ClipSet clips)
    {
        root.AddPicture("mark", sprite, order);
        root.Animate(clips);
    }

    /// <summary>
    /// The digits lie one order above the badge so that it can't cover them, and they start without
    /// a sprite. The script also receives the animator, which gives it access to the two alarm
    /// clips.
    /// </summary>
    private static void DigitAlarm(SceneObject root)
    {
        var pivot = root.AddPivot();
        root.Add(
            new DigitAlarmScript
            {
                srBG = pivot.AddPicture("BG", "alarm_badge", OL_BOX).Require<SpriteRenderer>(),
                srTens = pivot.AddPicture("Tens", null, OL_BOX + 1).Require<SpriteRenderer>(),
                srUnits = pivot.AddPicture("Units", null, OL_BOX + 1).Require<SpriteRenderer>(),
                anim = root.Animate(Alarm),
            }
        );
    }
}
