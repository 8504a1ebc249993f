namespace Orvalin.Engine;

public abstract partial class Behaviour
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs the first step at once and the rest over the coming frames, until the routine ends or the object is
    /// hidden. On an object that is already hidden nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => StartRoutine(steps, parent: null);

    /// <summary>
    /// Starts each step once the one before it has ended, and hands out only those still running, for a routine to
    /// wait on in turn: waiting on one that ended at once would cost it a frame.
    /// </summary>
    public IEnumerable<Routine> Unfinished(params IEnumerable<IEnumerator> steps)
    {
        foreach (var step in steps)
        {
            if (StartRoutine(step) is { IsDone: false } running)
                yield return running;
        }
    }

    /// <summary>Stops a routine. One that is in the middle of a step still finishes that step.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this behaviour that comes from the method with this name.</summary>
    public void StopRoutine(string methodName)
    {
        foreach (var routine in routines?.FindAll(routine => routine.Name == methodName) ?? [])
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    internal Routine StartRoutine(IEnumerator steps, Routine? parent)
    {
        var routine = new Routine(this, steps);
        parent?.Adopt(routine);
        if (Owner.IsShown && !IsDestroyed)
        {
            (routines ??= []).Add(routine);
            Owner.World.Routines.Add(routine);
            routine.Resume();
        }
        else
        {
            Log.Warning($"Routine {routine.Name} cannot start on hidden object {Owner.Path}");
            routine.Stop();
        }
        return routine;
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
