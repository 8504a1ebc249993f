using Orvalin.Game.Tutorial;
using static Orvalin.Game.Tutorial.IngameTutorialService;

namespace Orvalin.Harness;

// Following a level's lesson with the pointer.
public sealed partial class TestGame
{
    public IngameTutorialService Tutorial => Stage.ingameTutorialService;

    /// <summary>True from the level's set-up until the last step has ended.</summary>
    public bool IsLessonRunning =>
        Stage.touchAvailableTileListInTutorial is not null || Tutorial.ProcessingTutorialInThisTurn();

    /// <summary>A step is fully shown, and it is the player's turn.</summary>
    public bool LessonWaits => Tutorial.btnSkip.Owner.IsShown;

    public TutorialSeqInfo RunUntilLessonStep()
    {
        RunUntil("a step of the lesson waits for the player", () => LessonWaits);
        return Tutorial.currentTutorialSeqInfo!;
    }

    /// <summary>Waits for the next step, does what it asks, and returns when it has ended.</summary>
    public void FollowLessonStep()
    {
        var step = RunUntilLessonStep();
        Obey(step);
        RunUntil($"the step \"{step.message}\" ends", () => !LessonWaits, timeoutSeconds: 3f);
    }

    public void Obey(TutorialSeqInfo step)
    {
        switch (step.closeCallbackType, step.TouchableTiles)
        {
            case (CloseType.Swap, [_, ..] move):
                Play([.. move]);
                break;
            case (CloseType.ItemUse, [var tile]):
                Tap(tile);
                break;
            case (CloseType.ItemTouch, _):
                Click(step.highlightObjectList[0]);
                break;
            default:
                Click(Tutorial.closer);
                break;
        }
    }

    /// <summary>Follows the level's lesson, if it has one, until the board is free and at rest.</summary>
    public void FollowLesson()
    {
        RunUntilNextMove();
        while (IsLessonRunning)
            FollowLessonStep();
        RunUntilNextMove();
    }
}
