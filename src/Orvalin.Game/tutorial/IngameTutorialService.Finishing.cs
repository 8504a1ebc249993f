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
        return true;
    }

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
