using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

public partial class PopupService
{
    private const float CloseRestSeconds = 0.1f;
    private const float DelayCloseLeadSeconds = 0.04f;

    /// <summary>
    /// Queues a close of whichever popup is current when its turn comes, and returns at once. A popup that asks for its
    /// own close names itself as <paramref name="asker"/>: a close it asked for again, by a second tap on its button
    /// while it sinks, is dropped once it is gone, rather than taking the popup below with it.
    /// </summary>
    public void ClosePopup(
        CloseAnimationType overridingCurrentCloseAnimationType = CloseAnimationType.UseDefault,
        ActivateAnimationType overridingPreviousActivateAnimationType = ActivateAnimationType.UseDefault,
        bool closePrevious = false,
        bool switchToStreetScene = false,
        bool switchToStageScene = false,
        bool notHandleHudBottons = false,
        BasePopupScript? asker = null
    )
    {
        SceneName? nextScene =
            switchToStreetScene ? SceneName.StreetScene
            : switchToStageScene ? SceneName.StageScene
            : null;
        Request(
            DoClosePopup(
                overridingCurrentCloseAnimationType,
                overridingPreviousActivateAnimationType,
                closePrevious,
                nextScene,
                restoreHud: !notHandleHudBottons,
                asker
            )
        );
    }

    private IEnumerator DoClosePopup(
        CloseAnimationType closing,
        ActivateAnimationType previousOpening,
        bool closePrevious,
        SceneName? nextScene,
        bool restoreHud,
        BasePopupScript? asker
    )
    {
        if (asker is not null && !IsOnScreen(asker))
            yield break;
        var info = currentPopupInfo;
        closing = ClosingOf(info, closing);
        previousOpening = OpeningOf(popupInfoStack.FirstOrDefault(), previousOpening);

        if (info is { popupScript: var script })
        {
            var onClose = script.OnClose;
            script.OnClose = null;
            onClose?.Invoke();
            currentPopupInfo = null;

            // The screen stays dimmed if another popup, or another scene, is about to take it.
            var nothingRemains = popupInfoStack.Count <= (closePrevious ? 1 : 0);
            if (nextScene is null && nothingRemains && !ArrivalsWaiting)
            {
                UncoverScreen();
                if (restoreHud)
                    HudButtonSet.Restore(CurrentScene)?.ApplyTo(uiHud);
            }

            // A step that ends at once is not waited for, which would cost a frame.
            foreach (var callback in Unfinished(script.CloseAnimateCallback()))
                yield return callback;
            info.popupSpineAlpha?.SetGroupAlpha(false);
            foreach (var animation in Unfinished(AnimateClose(info, closing)))
                yield return animation;
            while (IsHudMoving)
                yield return null;
        }

        if (nextScene is { } scene)
        {
            info?.popupScript.IsOpen = false;
            SceneService.Instance.SwitchTo(scene, true);
            App.CollectGarbage();
            yield break;
        }

        if (closePrevious && popupInfoStack.TryPop(out var dropped))
        {
            StartRoutine(dropped.popupScript.CloseAnimateCallback());
            dropped.popup.SetActive(false);
        }
        // The popup below is on top from the moment it leaves the stack, as an opening one is: otherwise a request
        // that stalls while it comes back leaves popups stacked with none on top, and nothing to close them by.
        if (popupInfoStack.TryPop(out var below))
        {
            currentPopupInfo = below;
            yield return StartRoutine(AnimateActivate(below, previousOpening, previousExist: true));
        }
    }

    /// <summary>Whether the popup is on top or waits below another.</summary>
    private bool IsOnScreen(BasePopupScript popup) =>
        currentPopupInfo?.popupScript == popup || popupInfoStack.Any(info => info.popupScript == popup);

    private static CloseAnimationType ClosingOf(PopupInfo? info, CloseAnimationType asked) =>
        asked == CloseAnimationType.UseDefault && info is not null ? info.popupScript.closeAnimationType : asked;

    /// <summary>Plays a popup's closing animation and leaves its object shown or hidden, back at its origin.</summary>
    public virtual IEnumerator AnimateClose(
        PopupInfo popupInfo,
        CloseAnimationType closeAnimationType,
        bool active = false
    )
    {
        if (closeAnimationType == CloseAnimationType.Nothing)
            yield break;

        var (popup, script) = (popupInfo.popup, popupInfo.popupScript);
        script.BeforeCloseAnimationEveryTime();
        if (closeAnimationType == CloseAnimationType.Customizing)
            yield return StartRoutine(script.AnimateCloseCustom());
        else
        {
            PlayPopupSound(popup, "snd_cmn_ui_popup_common_close");
            StartClosingMotion(popupInfo, closeAnimationType);
            if (closeAnimationType != CloseAnimationType.JustInactive)
                yield return Wait.Seconds(POPUP_CLOSE_ANIM_DURATION + CloseRestSeconds);
        }

        script.AfterCloseAnimationEveryTime();
        script.IsOpen = false;
        popup.SetActive(active && closeAnimationType != CloseAnimationType.JustInactive);
        if (closeAnimationType == CloseAnimationType.SinkingDown)
        {
            popupInfo.Group.Alpha = 1f;
            popup.LocalScale = Vector3.One;
        }
        popup.Position = popupInfo.originPosition;
    }

    private void StartClosingMotion(PopupInfo info, CloseAnimationType closing)
    {
        const float Seconds = POPUP_CLOSE_ANIM_DURATION;
        var group = info.Group;
        switch (closing)
        {
            case <= CloseAnimationType.SlidingToLeft:
                var side = closing switch
                {
                    CloseAnimationType.SlidingToTop => Above,
                    CloseAnimationType.SlidingToBottom => Below,
                    CloseAnimationType.SlidingToLeft => LeftOf,
                    _ => RightOf,
                };
                Tween
                    .Move(info.popup, GetPositionOutsideOfScreen(info.popup, info.originPosition, side), Seconds)
                    .Ease(Easing.InBack);
                break;
            case CloseAnimationType.SinkingDown:
                Tween.Scale(info.popup, Vector3.Zero, Seconds).Ease(Easing.InBack);
                Tween.Alpha(group, 0f, Seconds / 2).Delay(Seconds / 2);
                break;
            case CloseAnimationType.FadeOut:
                Tween.Alpha(group, 0f, Seconds);
                break;
            case CloseAnimationType.DelayClose:
                Tween.Call(info.popup, Seconds - DelayCloseLeadSeconds, () => group.Alpha = 1f);
                break;
        }
    }
}
