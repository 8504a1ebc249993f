/*
 * Builds the HUD's root with its cinema bars, quest speed control and two skip buttons, and a
 * separate sign for a long press. Build hands the parts to the UIHud script and wires their
 * presses to its methods; most begin hidden. Root is the common starting point for HUD buttons and
 * is also called by the counters, the buttons and the reward boxes.
 */
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>The HUD itself, which holds only what a quest's scene needs: it makes its buttons when a scene is set up.</summary>
internal sealed class HudTemplates : ITemplateSet
{
    private const float BarHeight = 110f;
    private const float FrameSeconds = 0.5f;
    /// <summary>
    /// Build makes one label per mark in this order, so a mark's index here is also its index in
    /// questPlaySpeedLevelList.
    /// </summary>
    private static readonly string[] SpeedMarks = ["×0.7", "×1", "×2", "×3"];

    /// <summary>
    /// The key values are fractions of the bar's height: entering runs from 1 to 0, which is in
    /// place, and leaving from 0 to 1, which is off the screen.
    /// </summary>
    private static readonly ClipSet Frame = new(Bars(UIHud.EnterClip, "1 0>"), Bars(UIHud.LeaveClip, "0 1<"));
    private static readonly Clip Holding = new Clip("Play", 0.5f).Scale(".3 1^").On("Sign").Y("-30 0>");

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("UIHud", () => Kit.Sheet<UIHud>(Build));
        catalog.Add("Dynamic/Common/ui/fx/prefab/ui_fx_deco_loading", Press);
    }

    /// <summary>
    /// Returns a detached object on the UI layer. Callers that take their size from a sprite pass
    /// zero and set it afterwards.
    /// </summary>
    public static SceneObject Root(float width, float height) =>
        new SceneObject("Button") { Layer = Layers.Ui }.Sized(width, height);

    /// <summary>
    /// The two bars move in opposite directions, the top one by +110 and the bottom one by -110.
    /// The names Top and Bottom have to match those that Build gives the bars, which come from the
    /// Alignment values.
    /// </summary>
    private static Clip Bars(string name, string away) =>
        new Clip(name, FrameSeconds).On("Top").Y(away, BarHeight).On("Bottom").Y(away, -BarHeight);

    private static void Build(UIHud hud, SceneObject root)
    {
        root.Sorted();
        root.Add<CanvasGroup>();
        // Holds at 0 for the first 40 percent of the time, then climbs to 1. The incoming slope of
        // 3 is steeper than the average of about 1.7 over that stretch, so the movement is fastest
        // as it arrives.
        hud.buttonPointAnimCurve = new Curve([new Curve.Key(0f, 0f), new(0.4f, 0f), new(1f, 1f, InSlope: 3f)]);

        var frame = root.Box("ScreenModeObj").Stretched().Solid().Hidden();
        frame.Add(new PressArea { Pressed = hud.LeftTriggerDown });
        foreach (var edge in (Alignment[])[Alignment.Top, Alignment.Bottom])
            frame
                .Box(edge.ToString(), 4000, BarHeight)
                .Pivoted(edge)
                .Pinned(edge)
                .Add(new Image { Color = Rgba.Hex(0x1b1026) });
        hud.screendModeAnim = frame.Animate(Frame);

        hud.goQuestPlaySpeed = root.Box("QuestPlaySpeed").Pinned(Alignment.TopRight, -115, -55).Hidden();
        hud.btnQuestPlaySpeedCtrl = hud
            .goQuestPlaySpeed.Button(Hue.Blue, null, hud.QuestPlaySpeedCtrlButtonClicked, 190, 96)
            .Named("ButtonSpeed");
        // The labels lie on top of one another at the same spot of the button, so only one is
        // meant to be read at a time.
        hud.questPlaySpeedLevelList =
        [
            .. SpeedMarks.Select(mark =>
                hud.btnQuestPlaySpeedCtrl.Owner.Text(TextStyle.On(Hue.Blue, 44), 150).Saying(mark).At(0, 6).Owner
            ),
        ];
        hud.animSkipButton = SkipButton(root, hud.AnimSkipButtonClicked)
            .Named("ButtonAnimSkip")
            .Pinned(Alignment.TopRight, -440, -55);

        // A full-screen press area that reports both touch down and release. The skip button
        // inside is hidden on its own account, so showing this layer does not reveal it.
        hud.uiSkip = root.Box("UISkip").Stretched().Solid().Hidden();
        hud.uiSkip.Add(new PressArea { Pressed = hud.SkipTouchDown, Released = hud.SkipTouchUp });
        hud.skipButton = SkipButton(hud.uiSkip, hud.SkipButtonClicked).Named("ButtonSkip").Pinned(Alignment.TopRight);
    }

    private static Button SkipButton(SceneObject parent, Action onClick) =>
        parent.Button(Hue.Orange, "ui.hud.skip", onClick, 220, 96).Hidden();

    /// <summary>
    /// The clip scales the whole object and lifts the child named Sign, so that name must stay. The
    /// sign stands 130 above the pressed point, and the ring charges at the point itself.
    /// </summary>
    private static SceneObject Press()
    {
        var root = Root(100, 100);
        root.Effect("Charge", Fx.Ring(Tints.Gold, 2.2f, 0.7f).Every(0.3f).Glow(false), Fx.Twinkle(Tints.Gold, 1.4f, 8));
        root.Picture("ui_btn_round_orange")
            .Named("Sign")
            .Sized(110, 110)
            .At(0, 130)
            .Owner.Icon("ui_sign_pencil", 64)
            .At(0, 3);
        root.Animate(Holding);
        return root;
    }
}
