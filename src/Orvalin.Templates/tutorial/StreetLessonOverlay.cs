/*
 * Registers the UITutorial popup and builds its sheet for the street's tutorials. Build creates
 * the dimming, the panels, the message frame, the pointers and the skip button, and assigns them
 * to UITutorialScript, which has to show what starts hidden. MessageBox makes the board with the
 * guide and hands back both the board and its text, since the script keeps them in separate
 * fields.
 */
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>What is laid over the street while one of its tutorials plays.</summary>
internal sealed class StreetLessonOverlay : ITemplateSet
{
    private const float GuideScale = 34f;

    private static readonly ClipSet TapCueClips = new(
        new Clip(Animator.DefaultClip, 0.25f).Scale("0 1^").Then("Beckon"),
        new Clip("Beckon", 1.2f).Scale("1 1.05 1").Loop()
    );

    public void Register(TemplateCatalog catalog) => catalog.AddPopup("UITutorial", Build);

    private static SceneObject Build() =>
        Kit.Sheet<UITutorialScript>(
            (tutorial, root) =>
            {
                tutorial.uiLayer = UIBase.EUILayer.LAYER_3;
                tutorial.tutorialLayer = root;
                // Wholly transparent even once it is shown, until its colour is given some alpha,
                // yet it catches the pointer from the moment it is active.
                tutorial.fader = root.Box("Fader")
                    .Stretched()
                    .Hidden()
                    .Add(new Image { Color = Rgba.Black.WithAlpha(0f), CatchesPointer = true });
                // The lifted furniture, drawn by the street's highlight camera; the pointer goes through to the street.
                tutorial.renderPanel = root.Box("RenderPanel", 1920, 1080).Stretched().Hidden().Add(new Image());
                // The clip rectangle cuts whatever is placed under this layer to the layer's own
                // bounds.
                tutorial.maskingLayer = root.Box("MaskingLayer").Hidden().With(it => it.Add<ClipRect>()).Rect;
                tutorial.highlightLayer = root.Box("HighlightLayer").Stretched();
                tutorial.closer = root.Box("Closer").Stretched().Hidden().TapArea();

                var frame = root.Box("PopupRect", 1060, 240).Hidden();
                tutorial.popupRect = frame.Rect;
                (tutorial.messageBox, tutorial.messageText) = MessageBox(frame);
                // A child of the frame and not of the message box, so the button and the box can
                // be shown or hidden separately, while both move with the frame.
                tutorial.okButton = frame
                    .Button(Hue.Green, "ui.button.ok", null, 200, 90)
                    .Named("OKButton")
                    .At(480, -135)
                    .Hidden();

                // The outer box is what the script places. The picture hangs in it by its bottom
                // edge, so the tip stays on the box's position.
                var arrow = root.Box("Arrow", 90, 120).Hidden();
                arrow.Picture("tuto_arrow").Pivoted(Alignment.Bottom);
                tutorial.arrow.rect = arrow.Rect;
                tutorial.finger = root.Hand<TouchingFingerScript>("Finger");

                // Made without a click action, unlike the skip button in the levels, so the script
                // has to attach its own.
                tutorial.skipButton = root.Button(Hue.Blue, "ui.button.skip", null, 230, 96)
                    .Named("SkipButton")
                    .Pinned(Alignment.TopRight, -150, -76)
                    .Hidden();
                // Starts 170 above its place and drops to it in 0.3 seconds. The scale stays
                // untouched.
                tutorial.skipButton.Owner.Animate(new Clip(Animator.DefaultClip, 0.3f).Y("170 0^"));
            }
        );

    /// <summary>The guide leans in beside a board that holds the message, as in the levels' lessons.</summary>
    private static (SceneObject Box, Label Text) MessageBox(SceneObject frame)
    {
        var box = frame.Surface("MessageBox", "tuto_board", 1060, 220).Hidden();
        var text = box.Text(TextStyle.Body.Sized(42)).Named("MessageText").Stretched(150, 30, 50, 40);
        var guide = box.AddFigure("Dize", Cast.Dize, "act003_reward_idle", -500, -124);
        guide.Owner.LocalScale = new(-GuideScale, GuideScale, 1f);
        Cast.Enliven(guide);
        // The cue is not hidden by itself: it appears together with the message box, its ancestor.
        box.Tag(Hue.Green, 330, 320, -104, height: 62)
            .Phrase("ui.tip.taptocontinue")
            .Owner.Parent!.Named("TapCue")
            .Animate(TapCueClips);
        return (box, text);
    }
}
