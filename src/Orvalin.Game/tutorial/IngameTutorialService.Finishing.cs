namespace Orvalin.Game.Tutorial;

// The ways in which a step ends.
public sealed partial class IngameTutorialService
{
    public void FinishTutorialSeq()
    {
        if (Advance() && ProcessingTutorialInThisTurn())
            Tween.Call(Owner, StepGap, StartCurrentStep);
    }

    public void FinishTutorialSeqAndContinueTurnCheck()
    {
        if (!Advance())
            return;
        if (ProcessingTutorialInThisTurn())
        {
            StartCurrentStep();
            return;
        }

        tutorialSeqInfoListPerStage[currentStage][currentMapIndex].Remove(currentTurnInCurrentMap);
        stageSceneScript.StartChecking();
        stageSceneScript.StartGeneralTurn();
    }

    public void FinishTutorialSeqAndResume()
    {
        DoFinishTutorialSeq(skip: false);
        stageSceneScript.ResumeGame();
    }

    public void FinishTutorialSeqAndShowGoalNotice() => DoFinishTutorialSeq(skip: false);

    public void Skip()
    {
        DoFinishTutorialSeq(skip: true);
        Clear();
        stageSkipped = StageNumber;
    }

    public void DoFinishTutorialSeq(bool skip)
    {
        if (!skip && currentTutorialSeqInfo is null)
            return;
        stageSceneScript.TutorialSeqFinished(skip || currentTutorialSeqInfo!.enableTouch);
        TakeStepDown();
    }

    /// <summary>Ends the step that is shown. False if there is none: the stage may call back after a clearing.</summary>
    private bool Advance()
    {
        if (currentTutorialSeqInfo is null)
            return false;
        DoFinishTutorialSeq(skip: false);
        currentSequence++;
        if (!ProcessingTutorialInThisTurn() && !HasStepsAfterThisTurn())
            stageSkipped = currentStage;
        return true;
    }

    /// <summary>
    /// Whether a later turn of the level still has a step. Once none has, the lesson is done: like a skipped one, it
    /// is not given again on a retry.
    /// </summary>
    private bool HasStepsAfterThisTurn() =>
        tutorialSeqInfoListPerStage
            .GetValueOrDefault(currentStage)
            ?.Any(map =>
                map.Key > currentMapIndex && map.Value.Count > 0
                || map.Key == currentMapIndex && map.Value.Keys.Any(turn => turn > currentTurnInCurrentMap)
            )
        ?? false;

    private void TakeStepDown()
    {
        OKButton.Require<Button>().ClearListeners();
        CloserButton.ClearListeners();
        closer.SetActive(false);
        btnSkip.Owner.SetActive(false);

        UnsetFader();
        HideArrow();
        HideTouchFinger();
        HideSwapFinger();
        HidePopup();
        foreach (var hole in fader.Children)
            hole.Destroy();
    }
}
