using Orvalin.Game.Stage;

namespace Orvalin.Game.Events;

// The in-level events move only when a level ends: on by a win, back by anything else.
public sealed partial class EventService
{
    /// <summary>After a won level: the ids of the events that reached a new step, in list order.</summary>
    public List<int> StepForward() =>
        [.. RunningLevelEvents().Where(state => ((ILevelStepping)state).StepForward()).Select(state => state.id)];

    /// <summary>After a level that ended without a win.</summary>
    public void StepBack()
    {
        foreach (var state in RunningLevelEvents())
            ((ILevelStepping)state).StepBack();
    }

    /// <summary>
    /// Quitting in the middle of a level loses like any other unfinished level. Once the level is won or already
    /// settled there is nothing to take back: the success popup keeps the streak it has just shown.
    /// </summary>
    protected override void OnAppQuit()
    {
        if (!StageService.LevelStillToWin)
            return;
        StepBack();
        Player.SaveEvents();
        // The game ends before the frame does, so the loss is written now.
        Player.Purse.FlushNow();
    }

    private List<EventState> RunningLevelEvents() =>
        [.. GetInProgressAndOpenEventStateByType(EventType.Ingame).Where(state => state is ILevelStepping)];
}
