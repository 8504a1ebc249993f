/*
 * Builds the sheet with two pendant slots and an animated figure for each event in the Figures
 * table. Build fills the manager's fields for both slots, then makes the figures under a hidden
 * standby object, each named by its event's id. RigOf assembles a figure's bones and its clips,
 * with Moves supplying the show, idle and hide of a state and Change the step from one state to
 * the next. The clip names carry the state, as in idle_2 or change_2_3, so the code that plays
 * them depends on this naming.
 */
using Orvalin.Game.Events;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Templates;

/// <summary>
/// The pendants beside the level popups: two slots, and a figure for each in-level event, which the slots borrow. A
/// figure is the event's emblem on a wooden plate, with a star for each step it has reached.
/// </summary>
internal sealed class PendantTemplates : ITemplateSet
{
    /// <summary>
    /// The cap on a figure's stars. The bones, the lit stars and their spacing all use it, so that
    /// no clip names a star that has no bone.
    /// </summary>
    private const int MostSteps = 6;

    // The number of steps of each figure; the grand prize and the magic key have clips of their own.
    private static readonly (int Id, string Emblem, int Steps)[] Figures =
    [
        (Alias.IngameOven, "oven", 3),
        (Alias.IngameTeapot, "teapot", 5),
        (Alias.IngameDispenser, "pop", 4),
        (Alias.IngameStarter, "newb", 6),
        (Alias.IngameMagicBox, "treasuremap", 4),
        (Alias.IngameDoubleBomb, "double_bomb", 3),
        (Alias.IngameMagicKey, "key", 0),
        (Alias.IngameJackpot, "jackpot", 3),
        (Alias.IngameGrandPrize, "grandprize", 0),
    ];

    /// <summary>
    /// Endings of the grand prize's clip names. The four coin amounts and seven kinds with 15 and
    /// 30 each make 18, and each gets a show, an idle and a hide clip.
    /// </summary>
    private static readonly string[] PrizeSuffixes =
    [
        "coin_500",
        "coin_1000",
        "coin_1500",
        "coin_3000",
        .. new[] { "heart_", "flower_", "linerange_", "owl2_", "move_1_", "move_2_", "move_3_" }.SelectMany(kind =>
            new[] { kind + "15", kind + "30" }
        ),
    ];

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup("EventPendantsManager", () => Kit.Sheet<EventPendantsManagerScript>(Build));

    /// <summary>
    /// In each group Slot has to come first, as the bar, the time and the effect are built inside
    /// the slot object it assigns.
    /// </summary>
    private static void Build(EventPendantsManagerScript manager, SceneObject root)
    {
        (manager.goEventPendantSlot1, manager.btnEventPendant1) = Slot(root, 1, manager.EventPendant1Clicked);
        (manager.sldProgress1, manager.imgTarget1, manager.txtProgress1) = Progress(manager.goEventPendantSlot1);
        (manager.goRmnTime1, manager.txtRmnTimeEvent1) = TimeLeft(manager.goEventPendantSlot1);
        manager.goFX1 = Sparkle(manager.goEventPendantSlot1);

        (manager.goEventPendantSlot2, manager.btnEventPendant2) = Slot(root, 2, manager.EventPendant2Clicked);
        (manager.sldProgress2, manager.imgTarget2, manager.txtProgress2) = Progress(manager.goEventPendantSlot2);
        (manager.goRmnTime2, manager.txtRmnTimeEvent2) = TimeLeft(manager.goEventPendantSlot2);
        manager.goFX2 = Sparkle(manager.goEventPendantSlot2);

        manager.trEventPendantStandby = root.Box("Standby").Hidden();
        foreach (var (id, emblem, steps) in Figures)
        {
            // The name is the id in culture-independent digits, so that a lookup by the same text
            // finds the figure on any device.
            var figure = manager.trEventPendantStandby.AddChild(
                id.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            figure.Layer = Layers.Ui;
            // The rig is laid out in small units, such as -0.72 for the stars, and this brings it
            // to the sheet's size: the stars stand 72 below the centre.
            figure.LocalScale = new Vector3(100f);
            // The empty clip hides the whole rig, so a figure that is activated shows nothing
            // until another clip is played.
            figure.AddSkeleton(RigOf(id, emblem, steps)).Play("empty");
            figure.SetActive(false);
        }
    }

    private static (SceneObject, Button) Slot(SceneObject root, int number, Action onClick)
    {
        var slot = root.Box($"Slot{number}", 240, 300).Pinned(Alignment.Center).Hidden();
        var button = slot.Box("Button", 220, 240).At(0, 10).TapArea(onClick);
        return (slot, button);
    }

    /// <summary>
    /// The bar and its target picture are hidden separately, so showing the bar doesn't bring up
    /// the target.
    /// </summary>
    private static (Slider, Image, Label) Progress(SceneObject slot)
    {
        var bar = slot.ProgressBar(Hue.Green, 200, 48).Named("Progress").At(12, -170).Hidden().Get<Slider>()!;
        var caption = bar.Caption();
        var target = bar.Owner.Icon(null, 64).Named("Target").At(-118, 0);
        target.Owner.Hidden();
        return (bar, target, caption);
    }

    private static (SceneObject, Label) TimeLeft(SceneObject slot)
    {
        var label = slot.Tag(Hue.Blue, 210, y: -118, height: 52).Named("TimeLeft");
        // The label sits inside a pill, and it is the pill that is hidden and returned, so that
        // the background and the text go together.
        var pill = label.Owner.Parent!.Hidden();
        return (pill, label);
    }

    private static SceneObject Sparkle(SceneObject slot)
    {
        var fx = slot.Box("Effect", 260, 260).At(0, 10).Hidden();
        fx.Burst(280, Rgba.Hex(Tints.Gold));
        fx.Sparkles(260);
        return fx;
    }

    private static Rig RigOf(int id, string emblem, int steps)
    {
        var rig = new Rig { BlendSeconds = 0.08f }
            .Bone("all")
            .Bone("all/plate", "pendant_plate", y: 0.05f, scale: 0.9f, order: -2)
            .Bone("all/emblem", $"ui_event_{emblem}", y: 0.12f, scale: 0.9f);
        // The stars start hidden, and only the clips that name them show them. A figure with no
        // steps gets none.
        for (var star = 1; star <= Math.Min(steps, MostSteps); star++)
            rig = rig.Bone(
                $"all/star{star}",
                "pendant_pip",
                x: StarX(star, steps),
                y: -0.72f,
                scale: 0.8f,
                order: 2,
                hidden: true
            );

        List<Clip> clips = [new Clip("empty").On("all").Hide()];
        // This has to be tested before the case of no steps, as the grand prize has 0 steps too
        // and would get only the "1" clips.
        if (id == Alias.IngameGrandPrize)
            clips.AddRange(PrizeSuffixes.SelectMany(suffix => Moves(suffix, 0)));
        else if (steps == 0)
            clips.AddRange(Moves("1", 0));
        else
            for (var step = 1; step <= steps + 1; step++)
            {
                // State n has n - 1 stars lit, so there is one state more than there are steps.
                // The oven's 3 steps give states 1 to 4, the last with all three stars, and the
                // changes 1_2, 2_3 and 3_4.
                clips.AddRange(Moves($"{step}", step - 1, steps));
                if (step <= steps)
                    clips.Add(Change(step, steps));
            }
        return rig.With(clips);
    }

    /// <summary>The entrance, the idle and the exit of one look: the stars reached before it are lit.</summary>
    private static IEnumerable<Clip> Moves(string suffix, int lit, int steps = 0)
    {
        // The smallest of the three limits counts, and a count of 0 gives no stars, for which Lit
        // returns the clip as it is.
        var stars = Enumerable
            .Range(1, Math.Min(lit, Math.Min(steps, MostSteps)))
            .Select(star => $"star{star}")
            .ToArray();
        Clip Lit(Clip clip) => stars.Length == 0 ? clip : clip.On(stars).Show();
        yield return Lit(new Clip($"show_{suffix}", 0.45f).On("all").Scale("0 .3:1.12> 1").Alpha("0 .15:1 1"));
        yield return Lit(
            new Clip($"idle_{suffix}", 1.6f)
                .On("emblem")
                .Y("0 .8:.05 0")
                .Angle("-3 .8:3 -3")
                .On("plate")
                .Squash("1 .8:1.03 1")
        );
        yield return Lit(new Clip($"hide_{suffix}", 0.4f).On("all").Scale("1 .12:1.08 0<").Alpha("1 .3:1 0"));
    }

    /// <summary>A new step: the figure jumps, and the new star pops in.</summary>
    private static Clip Change(int step, int steps)
    {
        var clip = new Clip($"change_{step}_{step + 1}", 0.7f)
            .On("all")
            .Y("0 .25:.35> .5:0< 0")
            .Squash("1 .2:.9 .5:1.12 .6:.95 1")
            .On("emblem")
            .Angle("0 .25:-12 .5:8 0");
        // The stars of earlier steps stay visible during the jump. For step 1 the range is empty,
        // and no star is named.
        var lit = Enumerable.Range(1, Math.Min(step - 1, MostSteps)).Select(star => $"star{star}").ToArray();
        if (lit.Length > 0)
            clip = clip.On(lit).Show();
        // The new star appears at 0.35 s, while the figure is coming down, swells to 1.4 and
        // settles. A step beyond the last star gets the jump alone.
        return step > Math.Min(steps, MostSteps)
            ? clip
            : clip.On($"star{step}").Show(0.35f).Scale("0 .35:0 .55:1.4> 1");
    }

    /// <summary>
    /// Centres the row around 0 with 0.32 between stars: three stars stand at -0.32, 0 and 0.32,
    /// and six reach from -0.8 to 0.8.
    /// </summary>
    private static float StarX(int star, int steps) => (star - (Math.Min(steps, MostSteps) + 1) / 2f) * 0.32f;
}
