namespace Orvalin.Engine;

/// <summary>
/// What a routine yields to pause. A wait holds no state, so any number of routines can share one; a timer is the
/// exception, and belongs to the one routine that sets its length each time it yields it.
/// </summary>
public sealed class Wait
{
    private readonly bool adjustable;

    private Wait(WaitKind kind, float seconds, bool adjustable = false) =>
        (Kind, Duration, this.adjustable) = (kind, seconds, adjustable);

    /// <summary>Resumes after this frame's layout, or after the next one's when yielded later than that.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0f);

    public float Duration { get; private set; }

    internal WaitKind Kind { get; }

    /// <summary>Waits in game time, and always for at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>
    /// A wait in game time whose length is set anew each time, for a routine that waits for ever-changing times for
    /// as long as the game runs and should make no garbage doing so: <c>yield return timer.For(seconds)</c>.
    /// </summary>
    public static Wait Timer() => new(WaitKind.GameTime, 0f, adjustable: true);

    /// <summary>The timer, now set to this many seconds. A routine reads the length as soon as it is yielded.</summary>
    public Wait For(float seconds)
    {
        if (!adjustable)
            throw new InvalidOperationException("Only a timer's length can change; the other waits are shared.");
        Duration = seconds;
        return this;
    }

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    public static IWaitable While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
