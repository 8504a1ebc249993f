/*
 * Opening runs as a queued request: ActivatePopup wraps DoActivatePopup in a ticket and returns,
 * and the request starts once earlier tickets are done. The request settles which animations to
 * use, puts the popup at its starting pose, fills it, and closes the popup it covers after pushing
 * that one on popupInfoStack. Only then does the new popup become currentPopupInfo and play
 * AnimateActivate, which waits for whatever StartOpeningMotion returns. Board swaps are paused at
 * the start and stay paused when opening ends.
 */
namespace Orvalin.Game.Ui;

public partial class PopupService
{
    public const float HudLeadSeconds = 0.2f;
    private const float PopFadeSeconds = 0.15f;
    /// <summary>
    /// A popup that covers another pops up in 0.75 * 0.36 = 0.27 seconds instead of 0.36.
    /// </summary>
    private const float QuickPopShare = 0.75f;
    private static readonly Vector3 TinyScale = new(0.0001f);

    /// <summary>Queues a popup to open over the current one, and returns at once.</summary>
    public void ActivatePopup(
        SceneObject popup,
        Hashtable? assembleArgs,
        bool fadeBehind,
        ActivateAnimationType overridingCurrentActivateAnimationType = ActivateAnimationType.UseDefault,
        CloseAnimationType overridingPreviousCloseAnimationType = CloseAnimationType.UseDefault,
        bool setCloser = true
    ) =>
        Request(
            DoActivatePopup(
                popup,
                assembleArgs,
                fadeBehind,
                overridingCurrentActivateAnimationType,
                overridingPreviousCloseAnimationType,
                setCloser
            )
        );

    private IEnumerator DoActivatePopup(
        SceneObject popup,
        Hashtable? assembleArgs,
        bool fadeBehind,
        ActivateAnimationType opening,
        CloseAnimationType previousClosing,
        bool setCloser
    )
    {
        // The position is recorded here, before the starting pose moves the popup, because slides
        // use it as their end point.
        var info = new PopupInfo(popup, assembleArgs, popup.Position, fadeBehind, setCloser);
        var script = info.popupScript;
        // This must come before OpeningOf, which reads the type that the script sets here.
        script.SetDefalutAnimationType();
        opening = OpeningOf(info, opening);
        previousClosing = ClosingOf(currentPopupInfo, previousClosing);

        ControlIngameTouch(false);
        // Assemble then runs on an active object that slides, pops and fades have already put off
        // screen, shrunk or made transparent.
        LocatePopupAtAnimationStartingPosition(info, opening);
        script.Assemble(assembleArgs);

        if (currentPopupInfo is { } covered)
        {
            // Pushed before it closes, so the stack is not empty below and previousExist comes out
            // true.
            popupInfoStack.Push(covered);
            covered.popupSpineAlpha?.SetGroupAlpha(false);
            yield return StartRoutine(AnimateClose(covered, previousClosing));
        }

        // Fader and closer each move to the front in turn, and AnimateActivate later moves the
        // popup there, which leaves the popup above both.
        SetFading(fadeBehind);
        SetCloser(setCloser);
        info.popupSpineAlpha?.SetGroupAlpha(true);
        currentPopupInfo = info;
        yield return StartRoutine(AnimateActivate(info, opening, previousExist: popupInfoStack.Count > 0));
        script.ActiveAnimateCallback();
    }

    private static ActivateAnimationType OpeningOf(PopupInfo? info, ActivateAnimationType asked) =>
        asked == ActivateAnimationType.UseDefault && info is not null ? info.popupScript.activateAnimationType : asked;

    /// <summary>
    /// The cast works because the first four values equal the direction numbers: SlidingFromLeft is
    /// 2, which places the popup one screen width left of the centre.
    /// </summary>
    private void LocatePopupAtAnimationStartingPosition(PopupInfo info, ActivateAnimationType opening)
    {
        // The slides are numbered like the sides of the screen that they start from.
        if (opening <= ActivateAnimationType.SlidingFromRight)
            info.popup.Position = GetPositionOutsideOfScreen(info.popup, info.originPosition, (int)opening);
        else if (opening == ActivateAnimationType.PoppingUp)
            info.popup.LocalScale = TinyScale;
        else if (opening == ActivateAnimationType.FadeIn)
            info.Group.Alpha = 0f;
        info.popup.SetActive(true);
    }

    /// <summary>Clears the HUD away, then plays a popup's opening animation.</summary>
    public virtual IEnumerator AnimateActivate(
        PopupInfo popupInfo,
        ActivateAnimationType activateAnimationType,
        bool previousExist
    )
    {
        var (popup, script) = (popupInfo.popup, popupInfo.popupScript);
        // IsOpen stays false until the motion has ended.
        script.IsOpen = false;
        HudButtonSet.ForPopup(CurrentScene, popup.Name)?.ApplyTo(uiHud);
        yield return Wait.Seconds(HudLeadSeconds);

        popup.SetActive(true);
        popup.MoveToFront();
        PlayPopupSound(popup, "snd_cmn_ui_popup_common_open");
        // Nothing stops here with the popup shown, so the hooks and the HUD wait are skipped and
        // IsOpen stays false.
        if (activateAnimationType == ActivateAnimationType.Nothing)
            yield break;

        script.BeforeActivateAnimationEveryTime();
        if (StartOpeningMotion(popupInfo, activateAnimationType, previousExist) is { } motion)
            yield return motion;
        // JustActive has no tween, so this line is what gives it full size.
        if (activateAnimationType is ActivateAnimationType.PoppingUp or ActivateAnimationType.JustActive)
            popup.LocalScale = Vector3.One;

        script.IsOpen = true;
        script.AfterActivateAnimationEveryTime();
        // The ticket is not done until the HUD buttons rest, which keeps the next request waiting.
        while (IsHudMoving)
            yield return null;
    }

    /// <summary>Returns what to wait for, or null when the popup simply appears.</summary>
    private object? StartOpeningMotion(PopupInfo info, ActivateAnimationType opening, bool previousExist)
    {
        const float Seconds = POPUP_ACTIVATE_ANIM_DURATION;
        var group = info.Group;
        switch (opening)
        {
            case <= ActivateAnimationType.SlidingFromRight:
                return Tween.Move(info.popup, info.originPosition, Seconds).Ease(Easing.InOutBack);
            case ActivateAnimationType.PoppingUp:
                info.popup.LocalScale = TinyScale;
                group.Alpha = 0f;
                // Only the scaling is waited for; this fade takes 0.15 seconds and ends before
                // even the quick 0.27 second pop.
                Tween.Alpha(group, 1f, PopFadeSeconds);
                return Tween
                    .Scale(info.popup, Vector3.One, previousExist ? Seconds * QuickPopShare : Seconds)
                    .Ease(Easing.OutBack);
            case ActivateAnimationType.FadeIn:
                return Tween.Alpha(group, 1f, Seconds);
            case ActivateAnimationType.Customizing:
                return StartRoutine(info.popupScript.AnimateActivateCustom());
            default:
                return null;
        }
    }

    private void PlayPopupSound(SceneObject popup, string sound)
    {
        if (popup != popupCommonServerLoading)
            UiSounds.Play(sound);
    }
}
