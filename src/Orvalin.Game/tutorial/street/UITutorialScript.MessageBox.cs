/*
 * Shows and hides the three helpers around a step: the message box, the dimming and the hand. Each
 * is animated by tweens tied to its own object, so the box and the fader cancel what is still
 * running on them before they change. The hand is placed through GetBoundList and GetMaxBounds,
 * which measure what the target shows.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

// The message box, the dimming and the tapping hand.
public sealed partial class UITutorialScript
{
    private const float FingerHideSeconds = 0.25f;

    public void SetPopupPosition(float xPos, float yPos) => popupRect.AnchoredPosition = new(xPos, yPos);

    /// <summary>
    /// Leaves the box active but at zero size; it becomes visible when PopupMessageBox scales it
    /// up.
    /// </summary>
    public void ShowTextBox(string text)
    {
        Tween.Cancel(messageBox);
        messageBox.LocalScale = Vector3.Zero;
        messageText.SetText(text);
        messageBox.SetActive(true);
    }

    public void PopupMessageBox(float popupDelay) =>
        Tween.Call(
            messageBox,
            popupDelay,
            () =>
            {
                UiSounds.Play("snd_cmn_ui_popup_common_open");
                Tween.Scale(messageBox, 1f, IngameTutorialService.POPUP_DURATION).Ease(Easing.OutBack);
            }
        );

    public void HideTextBox()
    {
        Tween.Cancel(messageBox);
        messageBox.SetActive(false);
    }

    public void ShowFader()
    {
        fader.Owner.SetActive(true);
        Tween.Cancel(fader.Owner);
        // 192 of 255 is an alpha of about 0.75, so the scene stays visible behind the dimming.
        Tween.Value(fader.Owner, 0f, 192f, IngameTutorialService.FADING_DURATION, value => Dim(value / 255f));
    }

    public void HideFader()
    {
        Tween.Cancel(fader.Owner);
        // The fader stays active until the fade is over, as switching it off earlier would cut the
        // fade short.
        Tween
            .Value(fader.Owner, 192f, 0f, IngameTutorialService.FADING_DURATION, value => Dim(value / 255f))
            .OnComplete(() => fader.Owner.SetActive(false));
    }

    private void HideFaderAtOnce()
    {
        Tween.Cancel(fader.Owner);
        Dim(0f);
        fader.Owner.SetActive(false);
    }

    private void Dim(float alpha) => fader.Color = Rgba.Black.WithAlpha(alpha);

    public void ShowFinger()
    {
        if (finger?.Get<TouchingFingerScript>() is not { } hand)
            return;
        finger.MoveToFront();
        finger.SetActive(true);
        hand.StartTouch();
    }

    public void HideFinger()
    {
        if (finger?.Get<TouchingFingerScript>() is not { } hand)
            return;
        hand.StopTouch();
        // The hand stays for a quarter of a second after StopTouch before it is switched off.
        Tween.Call(finger, FingerHideSeconds, () => finger.SetActive(false));
    }

    /// <summary>Puts the hand at the middle of everything that the target shows.</summary>
    public void PositionFinger(SceneObject? target)
    {
        if (finger is null)
            return;
        if (target is null)
        {
            finger.Position = Vector3.Zero;
            return;
        }
        var bounds = GetMaxBounds(GetBoundList(target));
        finger.Position = new(bounds.Center, 0f);
        // The world position fixes the place on screen; the local depth is then set to 0, whatever
        // the depth of the parent.
        finger.LocalPosition = finger.LocalPosition with { Z = 0f };
    }

    /// <summary>
    /// Hidden parts and rectangles without width or height are left out, so they cannot stretch the
    /// bounds.
    /// </summary>
    public static List<Rect> GetBoundList(SceneObject target) =>
        [
            .. target
                .Subtree(includeHidden: false)
                .Select(part => part.UiRect)
                .OfType<UiRect>()
                .Where(rect => rect.Size.X != 0f && rect.Size.Y != 0f)
                .Select(rect =>
                    Rect.Between(
                        rect.Owner.ToWorld(new(rect.Area.Min, 0f)).XY(),
                        rect.Owner.ToWorld(new(rect.Area.Max, 0f)).XY()
                    )
                ),
        ];

    /// <summary>
    /// Rectangles from (0, 0) to (10, 10) and from (5, -5) to (20, 8) give (0, -5) to (20, 10). An
    /// empty list gives the default rectangle.
    /// </summary>
    public static Rect GetMaxBounds(List<Rect> bounds)
    {
        if (bounds.Count == 0)
            return default;
        var (min, max) = (bounds[0].Min, bounds[0].Max);
        foreach (var rect in bounds)
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
        return Rect.Between(min, max);
    }
}
