/*
 * Opens and closes the guide's message box and its OK button by scaling them between nothing and
 * full size. PointAndSpeak calls ShowPopup after Highlight has run, since BoxHeightFor places the
 * box by maxBounds. HidePopup runs whenever a step is taken down, even if that step opened no box.
 * The parts are looked up by name below popup at each use, so objects with those names must exist
 * there.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

// What the guide says.
public sealed partial class IngameTutorialService
{
    public SceneObject popup;

    private SceneObject Box => popup.FirstDescendant("DizeBox")!;

    private SceneObject OKButton => popup.FirstDescendant("OKButton")!;

    /// <summary>Tells the player that the step waits only for a tap.</summary>
    private SceneObject TapCue => popup.FirstDescendant("TapCue")!;

    /// <summary>
    /// The button's animator and click script are off while a tween scales the button, and come on
    /// only when it has fully grown.
    /// </summary>
    private bool OKButtonMoves
    {
        set => OKButton.Require<Animator>().Enabled = OKButton.Require<ButtonClickScript>().Enabled = value;
    }

    public void ShowPopup(string message, float positionY, bool withOKButton)
    {
        popup.Position = new(0f, positionY, 0f);
        popup.FirstDescendant("BoxText")!.Require<Label>().SetText(message);
        Box.Require<Image>().Sprite = SpriteService.Instance.GetSpriteCommonUI("tuto_board");
        // Both parts start at zero scale, so with an empty message the box stays invisible while
        // the OK button can still grow.
        foreach (var part in (SceneObject[])[Box, OKButton])
        {
            Tween.Cancel(part);
            part.LocalScale = Vector3.Zero;
        }
        OKButtonMoves = false;
        OKButton.SetActive(withOKButton);
        TapCue.SetActive(false);
        popup.SetActive(true);

        if (message.Length > 0)
        {
            UiSounds.Play("snd_cmn_ui_popup_common_open");
            Tween.Scale(Box, 1f, POPUP_DURATION).Ease(Easing.OutBack);
        }
        if (withOKButton)
            Tween.Scale(OKButton, 1f, POPUP_DURATION).Ease(Easing.OutBack).OnComplete(() => OKButtonMoves = true);
    }

    public void HidePopup()
    {
        // The ease swings past zero, where the box would come back upside down.
        Tween
            .Value(Box, Box.LocalScale.X, 0f, POPUP_DURATION, scale => Box.LocalScale = new(MathF.Max(scale, 0f)))
            .Ease(Easing.InOutBack)
            .OnComplete(() =>
            {
                // The whole popup goes only when the box has shrunk, which leaves the button the
                // same time to shrink beside it.
                popup.SetActive(false);
                Box.Require<Image>().Sprite = null;
            });
        if (!OKButton.IsShown)
            return;
        OKButtonMoves = false;
        Tween.Cancel(OKButton);
        Tween.Scale(OKButton, 0f, POPUP_DURATION).Ease(Easing.OutBack).OnComplete(() => OKButton.SetActive(false));
    }

    private float BoxHeightFor(TutorialSeqInfo step) =>
        Pointing.BoxCentre(
            step.positionYFromHighlight,
            maxBounds,
            CommonUtil.GetRectWidthHeight(popup.FirstDescendant("DizeImage")!.Rect).Y,
            stageSceneScript.uiEffectCamera.OrthographicSize
        );
}
