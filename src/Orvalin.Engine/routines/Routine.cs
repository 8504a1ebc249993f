namespace Orvalin.Engine;

/// <summary>
/// A running sequence of steps. It can yield null (one frame), a <see cref="Wait"/>, an <see cref="IWaitable"/>,
/// another routine, or further steps, which run as its child and stop with it.
/// </summary>
public sealed class Routine
{
    /// <summary>Keeps rounding in the sum of frame times from costing a whole extra frame.</summary>
    private const double TimeTolerance = 1e-5;

    private readonly Behaviour owner;
    private readonly IEnumerator steps;
    private IWaitable? condition;
    private List<Routine>? waiters;
    private Routine? child;
    private double dueTime;
    private long pausedFrame;

    internal Routine(Behaviour owner, IEnumerator steps) => (this.owner, this.steps) = (owner, steps);

    /// <summary>Whether the routine has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The name of the method that the steps come from.</summary>
    public string Name => steps.GetType().Name.Split('<', '>') is ["", var method, ..] ? method : "";

    internal WaitKind Waiting { get; private set; } = WaitKind.Unscheduled;

    /// <summary>Ends the routine. Others that wait for it go on in the next frame rather than for ever.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        MarkDone();
        child?.Stop();
        waiters?.ForEach(static waiter => waiter.Pause(WaitKind.NextFrame));
    }

    public override string ToString() => $"{owner}.{Name}";

    internal void Adopt(Routine routine) => child = routine;

    internal bool IsDue(World world) =>
        pausedFrame < world.Frame
        && Waiting switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameTime => world.Time >= dueTime,
            WaitKind.RealTime => world.RealTime >= dueTime,
            WaitKind.Condition => ConditionHolds(),
            _ => false,
        };

    internal void Resume()
    {
        if (IsDone)
            return;
        Waiting = WaitKind.Unscheduled;
        try
        {
            if (steps.MoveNext())
            {
                if (!IsDone)
                    PauseOn(steps.Current);
                return;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        Finish();
    }

    private bool ConditionHolds()
    {
        try
        {
            return condition!.IsDone;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Finish();
            return false;
        }
    }

    private void PauseOn(object? yielded)
    {
        switch (yielded)
        {
            case Wait wait:
                var world = owner.Owner.World;
                dueTime =
                    (wait.Kind == WaitKind.RealTime ? world.RealTime : world.Time) + wait.Duration - TimeTolerance;
                Pause(wait.Kind);
                break;
            case Routine other:
                Await(other);
                break;
            case IEnumerator nested:
                Await(owner.StartRoutine(nested, parent: this));
                break;
            case IWaitable waitable:
                condition = waitable;
                Pause(WaitKind.Condition);
                break;
            default:
                Pause(WaitKind.NextFrame);
                break;
        }
    }

    private void Await(Routine other)
    {
        if (other.IsDone)
            Pause(WaitKind.NextFrame);
        else
            (other.waiters ??= []).Add(this);
    }

    private void Pause(WaitKind kind)
    {
        Waiting = kind;
        pausedFrame = owner.Owner.World.Frame;
    }

    private void Finish()
    {
        if (IsDone)
            return;
        MarkDone();
        waiters?.ForEach(static waiter => waiter.Resume());
    }

    private void MarkDone()
    {
        IsDone = true;
        owner.Forget(this);
    }
}
