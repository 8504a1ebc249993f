namespace Orvalin.Engine;

/// <summary>Resumes a world's routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];
    private readonly List<Routine> endOfFrame = [];

    public void Add(Routine routine) => running.Add(routine);

    public void RunFrame(World world)
    {
        running.RemoveAll(static routine => routine.IsDone);
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsDone: false } routine && routine.IsDue(world))
                routine.Resume();
        }
    }

    public void RunEndOfFrame()
    {
        // Listed first, so that a routine that asks for the end of the frame again waits for the next one.
        foreach (var routine in running)
        {
            if (routine.Waiting == WaitKind.EndOfFrame)
                endOfFrame.Add(routine);
        }
        foreach (var routine in endOfFrame)
            routine.Resume();
        endOfFrame.Clear();
    }
}
