namespace Orvalin.Engine;

/// <summary>What a routine yields to pause. A wait holds no state, so any number of routines can share one.</summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float seconds) => (Kind, Duration) = (kind, seconds);

    /// <summary>Resumes after this frame's layout, or after the next one's when yielded later than that.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0f);

    public float Duration { get; }

    internal WaitKind Kind { get; }

    /// <summary>Waits in game time, and always for at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    public static IWaitable While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
