namespace Orvalin.Engine;

/// <summary>
/// A change over time, and the handle to it. Tweens are never reused, so a stale handle cannot touch a newer one.
/// They run oldest first, so of several on one property the newest wins. One whose object is destroyed just ends.
/// </summary>
public sealed partial class Tween : IWaitable
{
    private const float TimeTolerance = 1e-5f;

    private readonly float duration;
    private readonly Action<float>? apply;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Easing easing;
    private Curve? curve;
    private float delay;
    private float elapsed;
    private int passesLeft = 1;
    private bool pingPong;
    private bool backwards;
    private bool realTime;

    private Tween(SceneObject? target, float seconds, Action<float>? apply, Action? begin = null)
    {
        Target = target;
        duration = seconds;
        this.apply = apply;
        onStart = begin;
        World.Current.Tweens.Add(this);
    }

    /// <summary>Whether the tween has completed or been cancelled.</summary>
    public bool IsDone { get; private set; }

    internal SceneObject? Target { get; }

    /// <summary>Cancels the tweens that an object has now, without completing them.</summary>
    public static void Cancel(SceneObject? target)
    {
        if (target is not null)
            World.Current.Tweens.Cancel(target);
    }

    public static void CancelAll() => World.Current.Tweens.Cancel(target: null);

    public static bool IsRunningOn(SceneObject target) => World.Current.Tweens.IsRunningOn(target);

    public void Cancel() => IsDone = true;

    public Tween Ease(Easing value) => Set(out easing, value);

    /// <summary>Eases along a curve over the times 0 to 1.</summary>
    public Tween Ease(Curve value) => Set(out curve, value);

    /// <summary>Waits before starting. The start value is read when the wait is over.</summary>
    public Tween Delay(float seconds) => Set(out delay, seconds);

    public Tween InRealTime() => Set(out realTime, true);

    /// <summary>Plays this many times; for ever by default.</summary>
    public Tween Repeat(int times = int.MaxValue) => Set(out passesLeft, times);

    /// <summary>Plays there and back this many times; for ever by default.</summary>
    public Tween PingPong(int times = int.MaxValue / 2) => Set(out pingPong, true).Repeat(times * 2);

    public Tween OnStart(Action action) => Set(out onStart, onStart + action);

    public Tween OnUpdate(Action action) => Set(out onUpdate, onUpdate + action);

    public Tween OnComplete(Action? action) => Set(out onComplete, onComplete + action);

    internal void Advance(float gameSeconds, float realSeconds)
    {
        IsDone |= Target is { IsDestroyed: true };
        elapsed += realTime ? realSeconds : gameSeconds;
        if (IsDone || elapsed < delay - TimeTolerance)
            return;
        if (onStart is { } start)
        {
            onStart = null;
            start();
        }

        var passEnded = elapsed - delay >= duration - TimeTolerance;
        var t = passEnded ? 1f : Math.Max(0f, elapsed - delay) / duration;
        if (backwards)
            t = 1f - t;
        apply?.Invoke(curve?.At(t) ?? easing.At(t));
        onUpdate?.Invoke();
        if (passEnded && !IsDone)
            EndPass();
    }

    private void EndPass()
    {
        if (--passesLeft > 0)
        {
            elapsed -= duration;
            backwards ^= pingPong;
            return;
        }
        IsDone = true;
        onComplete?.Invoke();
    }

    private Tween Set<T>(out T field, T value)
    {
        field = value;
        return this;
    }
}
