namespace Orvalin.Engine;

public sealed partial class World
{
    /// <summary>A longer frame is cut to this, so that a hitch does not make everything jump.</summary>
    private const float LongestFrameSeconds = 1f / 3f;

    public long Frame { get; private set; }

    /// <summary>Where the frames' time goes, while <see cref="FrameCosts.Measuring"/>.</summary>
    public FrameCosts Costs { get; } = new();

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

        var at = Costs.Begin();
        Input.BeginFrame();
        at = Costs.End(FramePart.Input, at);
        Lifecycle.StartNewcomers();
        at = Costs.End(FramePart.Newcomers, at);
        Ui.ProcessInput();
        at = Costs.End(FramePart.Input, at);
        Lifecycle.FixedTicks(TakeFixedSteps());
        at = Costs.End(FramePart.FixedTicks, at);
        Lifecycle.Tick(Frame);
        at = Costs.End(FramePart.Ticks, at);
        Tweens.Advance(Delta, RealDelta);
        at = Costs.End(FramePart.Tweens, at);
        Routines.RunFrame(this);
        at = Costs.End(FramePart.Routines, at);
        Lifecycle.LateTick();
        at = Costs.End(FramePart.LateTicks, at);
        Canvas.FitAllToScreen();
        Ui.Layout();
        at = Costs.End(FramePart.Layout, at);
        Routines.RunEndOfFrame();
        Graph.EndFrame();
        Sound.EndFrame();
        Costs.End(FramePart.EndOfFrame, at);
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
