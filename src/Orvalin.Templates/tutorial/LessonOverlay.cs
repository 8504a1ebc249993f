/*
 * Builds the overlay for lessons inside a level. Register files two hole templates under paths
 * that IngameTutorialService names, and Build puts the fader, closer, message box, arrow and
 * fingers on the stage's third UI layer and assigns them to that service, which it returns. The
 * parts start hidden, so nothing shows until other code asks for it. The service must exist before
 * the parts, as they are stored in its fields and the skip button calls its Skip.
 */
using Orvalin.Game.Stage;
using Orvalin.Game.Tutorial;

namespace Orvalin.Templates;

/// <summary>What is laid over a level while it teaches something.</summary>
internal sealed class LessonOverlay : ITemplateSet
{
    /// <summary>
    /// Above the third layer's own order of 200, so the button is drawn over the overlay although
    /// it hangs on the fourth layer, whose order is 115.
    /// </summary>
    private const int SkipOrder = 210;
    private const float GuideScale = 40f;

    /// <summary>
    /// The cue grows from nothing in a quarter of a second, then swells by a twentieth without end.
    /// The first clip ends at scale 1, where the loop starts and ends, so there is no jump.
    /// </summary>
    private static readonly ClipSet TapCueClips = new(
        new Clip(Animator.DefaultClip, 0.25f).Scale("0 1^").Then("Beckon"),
        new Clip("Beckon", 1.2f).Scale("1 1.05 1").Loop()
    );

    public void Register(TemplateCatalog catalog)
    {
        catalog.Add(IngameTutorialService.RectHolePath, () => Hole(round: false));
        catalog.Add(IngameTutorialService.CircleHolePath, () => Hole(round: true));
    }

    public static IngameTutorialService Build(StageScene stage)
    {
        var root = stage.UILayer3.Box("IngameTutorial").Stretched();
        // The initializer runs first, so the canvas group is already on the root when the service
        // is added.
        var tutorial = root.Add(new IngameTutorialService { tutorialLayerCanvasGroup = root.Add<CanvasGroup>() });
        tutorial.fader = root.Box("TutorialFader").Stretched().Hidden().Add<HoledFader>().Owner;
        tutorial.closer = root.Box("TutorialCloser").Stretched().Hidden().TapArea().Owner;
        tutorial.popup = MessageBox(root);
        tutorial.arrow = root.PointingArrow();
        tutorial.touchFinger = root.Hand<TouchingFingerScript>("TouchFinger");
        tutorial.swapFinger = root.Hand<SwappingFingerScript>("SwapFinger");

        // The overlay's layer lets the pointer through while a move is asked for, so the button cannot be on it.
        tutorial.btnSkip = stage
            .UILayer4.Button(Hue.Blue, "ui.button.skip", tutorial.Skip, 230, 96)
            .Named("TutorialSkip")
            .Pinned(Alignment.TopRight, -150, -76)
            .Hidden();
        tutorial.btnSkip.Owner.Sorted(SkipOrder);

        // It drops in rather than growing: a button takes the size that it has when it starts as its resting size.
        tutorial.btnSkip.Owner.Animate(new Clip(Animator.DefaultClip, 0.3f).Y("170 0^"));
        return tutorial;
    }

    /// <summary>
    /// Only the root is returned, so the text, the cue and the OK button have to be reached through
    /// it; their names and nesting matter to whoever looks them up.
    /// </summary>
    private static SceneObject MessageBox(SceneObject root)
    {
        var popup = root.Box("TutorialPopup").Hidden();
        popup.Box("DizeImage", 300, 336);

        var box = popup.Picture("tuto_board").Named("DizeBox").Sized(1060, 220).At(50, -25).Owner;
        box.Text(TextStyle.Body.Sized(44)).Named("BoxText").Stretched(130, 30, 50, 40);
        var guide = box.AddFigure("Dize", Cast.Dize, "act003_reward_idle", -520, -134);
        // The negative width mirrors the guide without changing her size.
        guide.Owner.LocalScale = new(-GuideScale, GuideScale, 1f);
        Cast.Enliven(guide);

        // Phrase ends on the words inside the tag, so Parent steps back up to the tag; the name,
        // the hiding and the clip then apply to the whole tag.
        var cue = box.Tag(Hue.Green, 330, 320, -104, height: 62).Phrase("ui.tip.taptocontinue").Owner.Parent!;
        cue.Named("TapCue").Hidden().Animate(TapCueClips);

        var ok = popup.Button(Hue.Green, "ui.button.ok", null, 200, 90).Named("OKButton").At(480, -135).Hidden();
        ok.Owner.Animate(new Clip(Animator.DefaultClip, 1.2f).Angle("0 2 0 -2 0").Loop());
        return popup;
    }

    /// <summary>A hole starts as dark as its surroundings, and lights up.</summary>
    private static SceneObject Hole(bool round)
    {
        var hole = new SceneObject("Hole") { Layer = Layers.Ui };
        hole.Add(new FaderHole { round = round });
        var veil = hole.Box("Veil").Stretched();
        // The picture's alpha and the group's multiply: 0.6 x 1 at the start, 0.6 x 0 after 0.2
        // seconds. Without a sprite the veil is a plain rectangle, which suits the hole that is
        // not round.
        veil.Add(new Image { Sprite = round ? Art.Sprite("ui_circle") : null, Color = Rgba.Black.WithAlpha(0.6f) });
        veil.Add<CanvasGroup>();
        veil.Animate(new Clip(Animator.DefaultClip, 0.2f).Alpha("1 0"));
        return hole;
    }
}
