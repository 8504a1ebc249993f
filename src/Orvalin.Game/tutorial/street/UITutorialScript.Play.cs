/*
 * Plays the steps in seqInfoList as a coroutine. For each step DoShowUI sets the text and dimming,
 * waits for the popup or HUD button concerned, lifts the highlighted objects, opens the way to end
 * the step, waits in WaitForPass and then undoes the lifting and the touch changes. The fields
 * skip and goToNext steer the waits, and done reports the end. HighlightObjects and DisableTouch
 * must be paired with RevertHighlightObjects and EnableTouch on the same step.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Ui;
using static Orvalin.Game.Tutorial.UITutorialSeq;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Tutorial;

// Playing the steps one after another.
public sealed partial class UITutorialScript
{
    /// <summary>How long a step waits for a HUD button to slide in before it goes on without it.</summary>
    private const float HudButtonPatience = 3f;

    /// <summary>The message box's "tap to continue", shown while a tap anywhere ends the step.</summary>
    public const string TapCueName = "TapCue";

    private IEnumerator DoShowUI(bool showSkip, bool forceTutorial)
    {
        Owner.MoveToFront();
        isForceTutorial = forceTutorial;
        skipButton.Owner.SetActive(showSkip);
        // Recorded before the first step, so a tutorial that is broken off counts as shown too; a
        // forced one is not recorded.
        if (!forceTutorial)
            ConfigService.Instance.TutorialShowed(tutorialName);
        maskingLayer.Owner.SetActive(false);

        for (var i = 0; i < seqInfoList.Count; i++)
        {
            if (i == 0)
                popupRect.Owner.SetActive(true);
            // A skip during a step ends its wait, lets the clean-up below run and stops here
            // before the next step.
            if (skip)
                break;
            var step = seqInfoList[i];
            HideTextBox();
            SetPopupPosition(step.uiPosX, step.uiPosY);
            currentSeqInfo = step;

            if (step.withFader && !FaderShown)
                ShowFader();
            else if (!step.withFader && FaderShown)
                HideFader();
            if (!string.IsNullOrEmpty(step.message))
            {
                ShowTextBox(step.message);
                // The first message also waits for the dimming to fade in; later ones wait just
                // POPUP_DELAY.
                PopupMessageBox(
                    IngameTutorialService.POPUP_DELAY
                        + (i == 0 && step.withFader ? IngameTutorialService.FADING_DURATION : 0f)
                );
            }
            // Cleared before the callback, so that what the callback sets on the button is kept.
            okButton.Owner.SetActive(false);
            okButton.ClearListeners();
            step.beforeSeqCallBack?.Invoke();

            // True once a step has waited for its popup or HUD button, which then replaces its
            // fixed delay. A name that cannot be resolved matches no case, and the delay applies.
            var waited = false;
            switch (step.seqType)
            {
                case SeqType.FocusUIPopup when PopupNamed(step.arg) is { } name:
                    // A popup that does not exist fails the pattern, so the loop ends at once.
                    while (Popups.GetPopUp(name) is { IsOpen: false } && !skip)
                        yield return null;
                    waited = true;
                    break;
                case SeqType.FocusUIHUD when Enum.TryParse<StageUi.UIHud.HudButtonType>(step.arg, out var type):
                    if (Hud?.GetHudButton(type) is { } button)
                    {
                        var since = Clock.Time;
                        while (!button.IsButtonOn && Clock.Time - since < HudButtonPatience)
                            yield return null;
                        if (!button.IsButtonOn)
                            Log.Warning($"The HUD button {step.arg} that a tutorial points at is not on show.");
                    }
                    waited = true;
                    break;
                case SeqType.MaskingUI:
                    ShowMaskedCopy(step);
                    break;
                case SeqType.RemoveMaskingUI:
                    maskingLayer.Owner.SetActive(false);
                    // ToList takes a snapshot, so that the loop does not walk Children while they
                    // are being destroyed.
                    foreach (var copy in maskingLayer.Owner.Children.ToList())
                        copy.DestroyNow();
                    break;
                case SeqType.SendMessage:
                    SendTo(step.uiPrefabName, step.arg);
                    break;
            }
            if (!waited && step.delay > 0f)
                yield return Wait.Seconds(step.delay);

            // Comes after the waits, so that parents and sibling indexes are noted as they stand
            // once the popup or button is there. The arrow then hangs on the lifted target.
            HighlightObjects(step);
            if (step.useArrow && step.arrowPosGO is { } pointed)
            {
                arrow.Attatch(step.arrowPos, pointed.Rect);
                arrow.Show();
            }
            PlaceSkipButton(step);
            // Taps cannot end the step during this time, as the listeners are added below. With no
            // time set it still waits one frame.
            yield return step.waitTimeToTouch > 0f ? Wait.Seconds(step.waitTimeToTouch) : null;

            DisableTouch(step);
            closer.ClearListeners();
            // A step that waits for a button none of whose targets was found waits for a tap instead.
            var byTap =
                step.passType == PassType.Click
                || (
                    step.passType == PassType.ButtonClick
                    && step.touchEnabledObjectList.Count == 0
                    && !ButtonComesFromOutside
                );
            closer.Owner.SetActive(byTap);
            if (byTap)
                closer.Clicked += Next;
            messageBox.Find(TapCueName)?.SetActive(byTap);
            // Reset here, so that a click from before this point does not end the step.
            goToNext = !step.waitForClick;
            yield return WaitForPass(step);

            closer.ClearListeners();
            closer.Owner.SetActive(false);
            // Undone whichever way the wait ended, a skip included; otherwise objects would stay
            // in the highlight layer and buttons would keep their Next listener.
            EnableTouch(step);
            RevertHighlightObjects(step);
            arrow.Dettatch();
            arrow.Hide();
            step.afterSeqCallBack?.Invoke();
            currentSeqInfo = null;
        }
        HideTextBox();
        // Emptied so that the next run does not replay these steps; done is set last, when the
        // rest is tidy.
        seqInfoList.Clear();
        skip = false;
        done = true;
    }

    /// <summary>The furniture picker ends its own step when the player has chosen.</summary>
    private bool ButtonComesFromOutside =>
        UITutorialService.Instance.CurrentTutorial == Config.UITutorial.ChangeFurniture_1;

    /// <summary>
    /// Waits for what the step's pass type names, looking again every PassPollSeconds, so a step
    /// may end up to about one poll late. Time counts from here, not from the start of the step.
    /// </summary>
    private IEnumerator WaitForPass(UITotorialSeqInfo step)
    {
        var since = Clock.Time;
        var open = step.uiPrefabName == UIPrefabName.NONE ? null : Popups.GetPopUp(step.uiPrefabName);
        switch (step.passType)
        {
            case PassType.WaitForSeconds:
                while (!skip && Clock.Time - since <= step.waitForPass)
                    yield return Wait.Seconds(PassPollSeconds);
                break;
            case PassType.ClosePopup:
                // A popup that is missing or already closed ends the step at once.
                while (!skip && open is { IsOpen: true })
                    yield return Wait.Seconds(PassPollSeconds);
                break;
            case PassType.OpenPopup:
                // A popup that the street does not have can never open: the step ends at once.
                if (open is null)
                {
                    Log.Missing("popup that a tutorial waits for", step.uiPrefabName.ToString());
                    break;
                }
                // First the popup has to become the current one, and then its IsOpen has to turn
                // true.
                while (Popups.currentPopupInfo?.popupScript != open)
                    yield return Wait.Seconds(PassPollSeconds);
                while (!skip && !open.IsOpen)
                    yield return Wait.Seconds(PassPollSeconds);
                break;
            default:
                // Serves Click and ButtonClick, and also NoWait, which passes at once if
                // waitForClick is false.
                while (!goToNext && !skip)
                    yield return Wait.Seconds(PassPollSeconds);
                break;
        }
    }

    /// <summary>
    /// Shows a lifeless copy of a popup on the masking layer. It outlasts this step, until a
    /// RemoveMaskingUI step destroys it.
    /// </summary>
    private void ShowMaskedCopy(UITotorialSeqInfo step)
    {
        maskingLayer.Owner.SetActive(true);
        if (PopupNamed(step.arg) is not { } name || Popups.GetPopUp(name) is not { } popup)
            return;
        var copy = popup.Owner.Copy();
        // The scripts are turned off before the copy is activated, so that it shows the popup
        // without acting as one.
        foreach (var script in copy.GetAllInChildren<BasePopupScript>(includeHidden: true))
            script.Enabled = false;
        copy.SetActive(true);
        copy.SetParent(maskingLayer.Owner, keepWorld: true);
        // Set last, because keeping the world placement may change the local scale.
        copy.LocalScale = Vector3.One;
    }

    private static void SendTo(UIPrefabName popup, string method)
    {
        if (Popups.GetPopUp(popup) is not { } target)
            return;
        foreach (var component in target.Owner.Components)
        {
            // Matches a public method without parameters by its exact name, on the first component
            // that has one. A name that matches nothing is passed over silently, so renaming such
            // a method also means changing the step's text.
            if (component.GetType().GetMethod(method, Type.EmptyTypes) is { } found)
            {
                found.Invoke(component, null);
                return;
            }
        }
    }

    public void HighlightObjects(UITotorialSeqInfo step)
    {
        step.highlightObjectSiblingIdxList.Clear();
        step.highlightObjParentList.Clear();
        // The indexes are read before anything is moved, as taking one child out shifts those
        // behind it: of siblings at 2 and 3, lifting the first would make the second read 2.
        foreach (var target in step.highlightObjList)
            step.highlightObjectSiblingIdxList.Add(target.SiblingIndex);
        foreach (var target in step.highlightObjList)
        {
            step.highlightObjParentList.Add(target.Parent);
            target.SetParent(highlightLayer, keepWorld: true);
            target.MoveToFront();
        }
    }

    /// <summary>
    /// Does nothing on a second call, since the parent list that bounds both loops is emptied at
    /// the end. Targets destroyed during the step are passed over.
    /// </summary>
    public void RevertHighlightObjects(UITotorialSeqInfo step)
    {
        for (var i = 0; i < step.highlightObjParentList.Count; i++)
        {
            var target = step.highlightObjList[i];
            if (target.IsAlive() && step.highlightObjParentList[i] is { } parent && parent.IsAlive())
                target.SetParent(parent, keepWorld: true);
        }
        // A second pass, because an index is right only when the other lifted siblings are back
        // under the parent.
        for (var i = 0; i < step.highlightObjParentList.Count; i++)
        {
            if (step.highlightObjList[i].IsAlive())
                step.highlightObjList[i].SiblingIndex = step.highlightObjectSiblingIdxList[i];
        }
        step.highlightObjParentList.Clear();
    }

    public void DisableTouch(UITotorialSeqInfo step)
    {
        foreach (var target in step.touchDisabbledObjectList)
        {
            if (!target.IsAlive())
                continue;
            // A Control takes precedence; a ScrollView is switched off only on an object without
            // one.
            if (target.Get<Control>() is { } control)
                control.Interactable = false;
            else if (target.Get<ScrollView>() is { } scroll)
                scroll.Enabled = false;
        }
        foreach (var target in step.touchEnabledObjectList)
        {
            if (target.IsAlive() && target.Get<Button>() is { } button)
                button.Clicked += Next;
        }
    }

    /// <summary>
    /// Mirrors DisableTouch over the same two lists, which must be unchanged since. Targets are
    /// checked again, as the step may have destroyed some of them.
    /// </summary>
    public void EnableTouch(UITotorialSeqInfo step)
    {
        foreach (var target in step.touchDisabbledObjectList)
        {
            if (!target.IsAlive())
                continue;
            if (target.Get<Control>() is { } control)
                control.Interactable = true;
            else if (target.Get<ScrollView>() is { } scroll)
                scroll.Enabled = true;
        }
        foreach (var target in step.touchEnabledObjectList)
        {
            if (target.IsAlive() && target.Get<Button>() is { } button)
                button.Clicked -= Next;
        }
    }
}
