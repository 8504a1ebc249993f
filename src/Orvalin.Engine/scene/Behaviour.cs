namespace Orvalin.Engine;

/// <summary>A component with hooks. Only the per-frame hooks that a class overrides cost anything.</summary>
public abstract partial class Behaviour : Component
{
    private bool created;
    private bool started;
    private bool live;
    private bool asleep;
    private bool resting;
    private FrameHooks? hooks;

    /// <summary>This behaviour's place in each of the per-frame lists, counted from 1; 0 when not listed.</summary>
    internal HookSlots Slots;

    internal long ShownFrame { get; private set; }

    /// <summary>Set while there is nothing to do each frame; the per-frame hooks are then skipped for free.</summary>
    protected bool Asleep
    {
        get => asleep;
        set
        {
            if (asleep == value)
                return;
            asleep = value;
            if (started)
                UpdateListing();
        }
    }

    internal bool IsResting => resting;

    /// <summary>
    /// Skips the per-frame hooks until <see cref="Wake"/>, while the behaviour keeps its place among them. One that
    /// gives up its place by <see cref="Asleep"/> is raised after those listed meanwhile once it wakes, which matters
    /// where behaviours that come first get first claim on something.
    /// </summary>
    protected void Rest()
    {
        if (resting)
            return;
        resting = true;
        Owner.World.Lifecycle.SetResting(this, true);
    }

    /// <summary>Ends a rest. Answers how many frames' ticks it skipped while it was listed.</summary>
    protected int Wake()
    {
        if (!resting)
            return 0;
        resting = false;
        return Owner.World.Lifecycle.SetResting(this, false);
    }

    internal FrameHooks Hooks => hooks ??= HookList.OverriddenBy(GetType());

    /// <summary>Runs once, when the object is first shown, even if this behaviour is disabled.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs whenever the behaviour becomes both shown and enabled.</summary>
    protected virtual void OnShown() { }

    /// <summary>Runs once, before the first tick, after every object shown with this one has been created.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Runs each frame, from the frame after the behaviour was shown.</summary>
    protected virtual void Tick() { }

    /// <summary>
    /// Runs once for every <see cref="Clock.FixedStep"/> of game time, before the frame's ticks: in some frames not
    /// at all, in others more than once.
    /// </summary>
    protected virtual void FixedTick() { }

    /// <summary>Runs each frame after tweens and routines, also in the frame the behaviour was shown.</summary>
    protected virtual void LateTick() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppPaused(bool paused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Draws and handles immediate-mode controls.</summary>
    protected virtual void OnDrawGui() { }

    internal void RaiseTick() => Tick();

    internal void RaiseLateTick() => LateTick();

    internal void RaiseFixedTick() => FixedTick();

    internal void RaiseDrawGui() => OnDrawGui();

    internal void RaiseAppFocus(bool focused) => OnAppFocus(focused);

    internal void RaiseAppPaused(bool paused) => OnAppPaused(paused);

    internal void RaiseAppQuit() => OnAppQuit();

    internal void Start()
    {
        if (started || !live)
            return;
        started = true;
        Log.Guard(static self => self.OnStarted(), this);
        UpdateListing();
    }

    internal override void Refresh()
    {
        if (IsDestroyed)
            return;
        if (!Owner.IsShown)
            StopAllRoutines();
        else if (!created)
        {
            created = true;
            Log.Guard(static self => self.OnCreated(), this);
        }

        // The creation hook may have hidden or destroyed the object, so the flags are read only now.
        SetLive(IsShownAndEnabled && !IsDestroyed);
    }

    internal override void Destroy()
    {
        if (IsDestroyed)
            return;
        SetLive(false);
        if (created)
            Log.Guard(static self => self.OnDestroyed(), this);
        StopAllRoutines();
        base.Destroy();
    }

    internal override Component ShallowCopy()
    {
        var copy = (Behaviour)base.ShallowCopy();
        (copy.created, copy.started, copy.live, copy.resting) = (false, false, false, false);
        copy.Slots = default;
        copy.routines = null;
        return copy;
    }

    private void SetLive(bool value)
    {
        if (live == value)
            return;
        live = value;
        if (live)
            ShownFrame = Owner.World.Frame;
        if (started)
            UpdateListing();
        else if (live)
            Owner.World.Lifecycle.StartLater(this);
        Log.Guard<Behaviour>(live ? static self => self.OnShown() : static self => self.OnHidden(), this);
    }

    private void UpdateListing() => Owner.World.Lifecycle.SetListed(this, live && !asleep);
}
