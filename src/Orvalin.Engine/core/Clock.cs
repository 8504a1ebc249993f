namespace Orvalin.Engine;

/// <summary>The world's time. It moves only when the host steps a frame.</summary>
public static class Clock
{
    /// <summary>Game seconds between two fixed ticks, whatever the frame rate.</summary>
    public const float FixedStep = 0.02f;

    public static long Frame => World.Current.Frame;

    /// <summary>Game seconds that this frame lasts.</summary>
    public static float Delta => World.Current.Delta;

    /// <summary>Game seconds since the start.</summary>
    public static float Time => (float)World.Current.Time;

    /// <summary>Seconds that this frame lasts, whatever the <see cref="Scale"/>.</summary>
    public static float RealDelta => World.Current.RealDelta;

    public static float RealTime => (float)World.Current.RealTime;

    /// <summary>Game seconds per real second.</summary>
    public static float Scale
    {
        get => World.Current.TimeScale;
        set => World.Current.TimeScale = Math.Max(0f, value);
    }

    public static DateTime UtcNow
    {
        get
        {
            var world = World.Current;
            return world.Options.Calendar?.GetUtcNow().UtcDateTime
                ?? world.Options.StartDate.AddSeconds(world.RealTime);
        }
    }

    public static DateTime LocalNow =>
        World.Current.Options.Calendar?.GetLocalNow().DateTime
        ?? DateTime.SpecifyKind(UtcNow, DateTimeKind.Unspecified);
}
