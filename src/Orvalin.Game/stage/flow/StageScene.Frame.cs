using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Situation = Orvalin.Game.Player.AndroidEscapeButtonProcessor.Situation;

namespace Orvalin.Game.Stage;

// What the controller does each frame: the back key, the hint timer, the clock and the player's touch.
public sealed partial class StageScene
{
    private const float MillisecondsPerSecond = 1000f;
    private const float ClockWarningTime = 10_000f;
    private const float ClockAlarmTime = 5_000f;

    public void PauseGame() => Clock.Scale = 0f;

    public void ResumeGame() => Clock.Scale = timeScale;

    protected override void Tick()
    {
        TakeHintDownWhenDue();
        if (SceneService.Instance.InStage)
        {
            if (AndroidEscapeButtonProcessor.WentDown)
                OnBackKey();
            TickHintTimer();
            if (isClockUsed)
                TickClock();
            WatchPlayOnTheWayOut();
        }
        if (isWaiting && !Popups.DoesPopupExist() && touchAvailableTileListInTutorial is not [])
            DispatchPointer();
    }

    /// <summary>
    /// Once a level's gift is closed, Play shows the next level while the gift fades, flies to it and the buttons slide
    /// away, and the popups and the slide lock the buttons all that time. A press on it then is kept all the same, and
    /// the street offers that level when it is back.
    /// </summary>
    private static void WatchPlayOnTheWayOut()
    {
        if (
            StageService.Instance.leavingWithPlayShown
            && Pointer.WentDown
            && Popups.uiHud.playButton.Object is { IsShown: true } play
            && play.Rect.ScreenBounds.Contains(Pointer.Position)
        )
            StageService.Instance.playAskedOnTheWayOut = true;
    }

    private void OnBackKey()
    {
        if (androidEscapeButtonBlock || Popups.IsOperating() || TurnHasTutorial)
            return;

        if (Popups.currentPopupInfo is { } shown)
        {
            if (shown.popup.Name != "SuccessPopup")
                AndroidEscapeButtonProcessor.Instance.BackButtonClicked(Situation.ClosePopup);
        }
        else if (config.IsActive)
            AndroidEscapeButtonProcessor.Instance.BackButtonClicked(Situation.OfferGiveup);
    }

    /// <summary>A lesson step points at its own move, so no hint competes with it, and the wait starts afresh after.</summary>
    private void TickHintTimer()
    {
        hintWaitTime += Clock.Delta;
        if (!isWaiting || touchAvailableTileListInTutorial is not null)
            StopShowHint();
        else if (!showingHint && hintDownAt is null && swappableInfo is [_, ..] && hintWaitTime >= HINT_WAIT_TIME)
            StartShowHint();
    }

    /// <summary>Time runs only while the player could move.</summary>
    private void TickClock()
    {
        startClock = isWaiting && !Popups.DoesPopupExist();
        if (!startClock)
            return;

        remainingClockDuration = MathF.Max(0f, remainingClockDuration - Clock.Delta * MillisecondsPerSecond);
        FillClockGage(remainingClockDuration / totalClockDuration);
        clockEffectA.SetActive(remainingClockDuration is > ClockAlarmTime and <= ClockWarningTime);
        clockEffectB.SetActive(remainingClockDuration <= ClockAlarmTime);
        if (remainingClockDuration > 0f)
            return;
        isWaiting = false;
        CheckStageCompleted();
    }

    private void DispatchPointer()
    {
        if (!Pointer.IsDown && !Pointer.WentUp)
            return;

        if (Pointer.WentDown)
        {
            touchPosition = mapCamera.ScreenToWorld(Pointer.Position);

            // A touch beside the pieces leaves the selection as it was, so the next touch still answers it. So does a
            // touch on a piece that the lesson keeps out of reach, which would otherwise eat the swipe that follows.
            tileTouchBeganBefore = tileTouchBegan ?? tileTouchBeganBefore;
            tileTouchBegan = GetTileTouched(touchPosition) is { } touched && TutorialAllows(touched) ? touched : null;
            if (tileTouchBegan is not null)
                OnTouchBegan();
        }
        else if (tileTouchBegan is not null)
        {
            touchPosition = mapCamera.ScreenToWorld(Pointer.Position);
            if (Pointer.IsDown)
                OnTouchMoved();
            else
                OnTouchEnded();
        }
    }
}
