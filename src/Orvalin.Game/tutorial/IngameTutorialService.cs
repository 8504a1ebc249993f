/*
 * Shows the steps of one turn in order, each as a timed run of darkness, highlight, pointer,
 * message and touch. Initialize must come first, since it stores the stage and the step table that
 * the rest reads. StartTutorialSeqInThisTurn sets the position fields, from which StartCurrentStep
 * fetches a step and starts the routine that leads to Show. Show queues the later stages on Owner,
 * and a click or the stage's callback then takes the step down, moves currentSequence on and
 * starts the next.
 */
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tutorial;

/// <summary>Plays a level's lesson step by step, and hands the board back afterwards.</summary>
public sealed partial class IngameTutorialService : Behaviour
{
    public const float POPUP_DURATION = 0.25f;
    public const float FADING_DURATION = 0.3f;
    public const float HIGHLIGHING_DURATION = 0.25f;
    public const float POPUP_DELAY = 0.25f;

    /// <summary>
    /// At 0.35 seconds this outlasts the 0.25 that HidePopup takes, so the old box is gone before
    /// FinishTutorialSeq brings up the next step.
    /// </summary>
    private const float StepGap = POPUP_DURATION + 0.1f;
    private const float SingleHighlightPause = 0.25f;
    private const float FadeInRate = 4f;
    private const float FadedIn = 0.9f;

    public StageScene stageSceneScript;
    public int currentStage;
    public int currentMapIndex;
    public int currentTurnInCurrentMap;
    public int currentSequence;
    public TutorialSeqInfo? currentTutorialSeqInfo;
    public int totalSequence;
    public SceneObject closer;
    public Button btnSkip;

    /// <summary>The stage whose lesson was skipped or seen to its end, or 0. It outlasts retries, but not a change of stage.</summary>
    public int stageSkipped;
    public CanvasGroup tutorialLayerCanvasGroup;
    public bool fadeIn;

    private static int StageNumber => StageService.Instance.currentStageInfo.stageNo;

    private Button CloserButton => closer.Require<Button>();

    public void Initialize(StageScene stageSceneScript)
    {
        this.stageSceneScript = stageSceneScript;
        tutorialSeqInfoListPerStage = GetTutorialSeqInfo(stageSceneScript.currentStage);
        Clear();
    }

    public void Clear()
    {
        // A step that is still coming up must not appear over whatever follows the level.
        StopAllRoutines();
        Tween.Cancel(Owner);

        currentStage = currentMapIndex = currentTurnInCurrentMap = currentSequence = totalSequence = 0;
        currentTutorialSeqInfo = null;
        if (stageSkipped != 0 && !IsSkippedStage())
            stageSkipped = 0;

        // Taking the step down only starts the closing tweens and delayed hidings, so the popup
        // and the hands are also switched off at once below.
        TakeStepDown();
        foreach (var part in (SceneObject[])[popup, touchFinger, swapFinger])
            part.SetActive(false);
    }

    public bool IsSkippedStage() => stageSkipped == StageNumber;

    /// <summary>
    /// A turn without steps has a null count, and comparing with null gives false.
    /// </summary>
    public bool ProcessingTutorialInThisTurn() => currentSequence < StepsOfThisTurn?.Count;

    public void StartTutorialSeqInThisTurn(int stage, int currentMapIndex, int currentTurnInCurrentMap)
    {
        if (!DoesTutorialExistInThisTurn(stage, currentMapIndex, currentTurnInCurrentMap))
            return;
        (currentStage, currentSequence) = (stage, 0);
        (this.currentMapIndex, this.currentTurnInCurrentMap) = (currentMapIndex, currentTurnInCurrentMap);
        StartCurrentStep();
    }

    public IEnumerator StartTutorialSeq(TutorialSeqInfo tutorialSeqInfo)
    {
        // A skipped or finished lesson stops here, before the closer is shown or the board is
        // locked.
        if (currentStage == stageSkipped)
            yield break;
        totalSequence++;
        closer.SetActive(true);

        // Without a delay the board must be locked in this very frame, or a quick swipe would slip through.
        if (tutorialSeqInfo.delay > 0f)
            yield return Wait.Seconds(tutorialSeqInfo.delay);
        Show(tutorialSeqInfo);
    }

    protected override void Tick()
    {
        if (!fadeIn)
            return;
        // Each tick closes a share of the gap that is left, so the alpha would never quite reach 1
        // and is set to it once past 0.9. With ticks of 0.05 seconds the share is a fifth: 0.2,
        // then 0.36, and past 0.9 on the eleventh tick.
        var alpha = float.Lerp(tutorialLayerCanvasGroup.Alpha, 1f, Clock.Delta * FadeInRate);
        fadeIn = alpha <= FadedIn;
        tutorialLayerCanvasGroup.Alpha = fadeIn ? alpha : 1f;
    }

    private void StartCurrentStep() =>
        StartRoutine(
            StartTutorialSeq(
                FillAndGetTutorialSeqInfo(currentStage, currentMapIndex, currentTurnInCurrentMap, currentSequence)
            )
        );

    private void Show(TutorialSeqInfo step)
    {
        currentTutorialSeqInfo = step;
        if (step.showFader)
            SetFader();
        else
            UnsetFader();
        (boundsList, maxBounds) = (null, default);

        // With a fader, one highlighted object and no highlight animation, the highlight comes at
        // 0.3 seconds, the message at 0.55 and touch at 1.05. With two objects touch comes at 0.8.
        var highlightAt = step.showFader ? FADING_DURATION : 0f;
        var speakAt = highlightAt + POPUP_DELAY + (step.withHighlightAnim ? HIGHLIGHING_DURATION : 0f);
        var touchAt = speakAt + POPUP_DURATION + (step.highlightObjectList.Count == 1 ? SingleHighlightPause : 0f);
        Tween.Call(Owner, highlightAt, () => Highlight(step));
        Tween.Call(Owner, speakAt, () => PointAndSpeak(step));
        // The stage is told at once, not at touchAt, and gets the time to wait along with the
        // callback that ends the step.
        stageSceneScript.TutorialSeqStarted(
            step.closeCallbackType,
            FinishTutorialSeq,
            step.touchAvailableInfo,
            touchAt
        );
        Tween.Call(Owner, touchAt, () => AwaitPlayer(step));

        (tutorialLayerCanvasGroup.Alpha, fadeIn) = (0f, true);
        Owner.MoveToFront();
    }

    private void AwaitPlayer(TutorialSeqInfo step)
    {
        // With an OK button only that button ends the step; otherwise a tap on the closer does.
        // TakeStepDown clears the listeners of both, so handlers do not pile up from step to step.
        var target = step.withOKButton ? OKButton.Require<Button>() : CloserButton;
        if (step.closeCallbackType == CloseType.Close)
            target.Clicked += FinishTutorialSeq;
        else if (step.closeCallbackType == CloseType.CloseAndResumeCheck)
            target.Clicked += FinishTutorialSeqAndContinueTurnCheck;
        else
            OKButton.SetActive(false);
        // The pattern covers both closing kinds, so the cue needs a missing OK button in either
        // case.
        TapCue.SetActive(
            !step.withOKButton && step.closeCallbackType is CloseType.Close or CloseType.CloseAndResumeCheck
        );
        btnSkip.Owner.SetActive(true);
    }
}
