namespace Orvalin.Engine;

public sealed partial class World
{
    /// <summary>A longer frame is cut to this, so that a hitch does not make everything jump.</summary>
    private const float LongestFrameSeconds = 1f / 3f;

    public long Frame { get; private set; }

    internal float TimeScale { get; set; } = 1f;
    internal float Delta { get; private set; }
    internal float RealDelta { get; private set; }
    internal double Time { get; private set; }
    internal double RealTime { get; private set; }
    private double fixedTime;

    /// <summary>Runs one frame that lasts the given real time.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        AdvanceTime(seconds);
        Sound.BeginFrame();
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Log.Guard(action);

        Input.BeginFrame();
        Lifecycle.StartNewcomers();
        Ui.ProcessInput();
        Lifecycle.FixedTicks(TakeFixedSteps());
        Lifecycle.Tick(Frame);
        Tweens.Advance(Delta, RealDelta);
        Routines.RunFrame(this);
        Lifecycle.LateTick();
        Canvas.FitAllToScreen();
        Ui.Layout();
        Routines.RunEndOfFrame();
        Graph.EndFrame();
        Sound.EndFrame();
    }

    /// <summary>Fills the list with the current picture. Drawing never changes the game.</summary>
    public void Draw(DrawList list)
    {
        MakeCurrent();
        Drawer.Draw(this, list);
    }

    /// <summary>
    /// Searches the whole tree and paints every renderer anew each frame, rather than taking again what was found in
    /// the subtrees and the quads of the renderers that did not change. The picture is the same either way; this is
    /// for checking that.
    /// </summary>
    public bool DrawsAfresh
    {
        get => Drawer.Afresh;
        set => Drawer.Afresh = value;
    }

    /// <summary>How many fixed steps of game time have passed since the last were taken.</summary>
    private int TakeFixedSteps()
    {
        var steps = (int)((Time - fixedTime) / Clock.FixedStep);
        fixedTime += steps * (double)Clock.FixedStep;
        return steps;
    }

    private void AdvanceTime(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        RealTime += seconds;
        Delta = Math.Min(seconds, LongestFrameSeconds) * TimeScale;
        Time += Delta;
    }
}
