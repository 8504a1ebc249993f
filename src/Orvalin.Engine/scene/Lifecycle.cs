namespace Orvalin.Engine;

/// <summary>Raises the start and per-frame hooks of a world's behaviours.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Behaviour> newcomers = new();
    private readonly HookList ticks = new(FrameHooks.Tick, static behaviour => behaviour.RaiseTick());
    private readonly HookList lateTicks = new(FrameHooks.LateTick, static behaviour => behaviour.RaiseLateTick());
    private readonly HookList guis = new(FrameHooks.OnDrawGui, static behaviour => behaviour.RaiseDrawGui());
    private readonly HookList fixedTicks = new(FrameHooks.FixedTick, static behaviour => behaviour.RaiseFixedTick());

    public void StartLater(Behaviour behaviour) => newcomers.Enqueue(behaviour);

    public void SetListed(Behaviour behaviour, bool listed)
    {
        ticks.SetListed(behaviour, listed);
        lateTicks.SetListed(behaviour, listed);
        guis.SetListed(behaviour, listed);
        fixedTicks.SetListed(behaviour, listed);
    }

    /// <summary>Answers, as a rest ends, how many frames' ticks it skipped.</summary>
    public int SetResting(Behaviour behaviour, bool resting)
    {
        var skipped = ticks.SetResting(behaviour, resting);
        lateTicks.SetResting(behaviour, resting);
        guis.SetResting(behaviour, resting);
        fixedTicks.SetResting(behaviour, resting);
        return skipped;
    }

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var behaviour))
            behaviour.Start();
    }

    /// <summary>An object that this frame's click showed must not see the same click, so it waits a frame.</summary>
    public void Tick(long frame)
    {
        StartNewcomers();
        ticks.Run(shownBefore: frame);
    }

    public void FixedTicks(int steps)
    {
        StartNewcomers();
        for (var step = 0; step < steps; step++)
            fixedTicks.Run();
    }

    public void LateTick()
    {
        StartNewcomers();
        lateTicks.Run();
    }

    public void DrawGui() => guis.Run();
}
