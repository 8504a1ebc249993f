namespace Orvalin.Harness;

/// <summary>
/// The one calendar of a simulated week, for the devices and the server alike: it runs on with the frames of the games
/// that play on it, and jumps ahead when an hour is skipped.
/// </summary>
public sealed class WeekClock(DateTime start) : TimeProvider
{
    private long ticks = start.Ticks;

    public WeekClock()
        : this(WorldOptions.DefaultStartDate) { }

    /// <summary>The days turn at midnight by this clock, wherever the tests run.</summary>
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Pass(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
