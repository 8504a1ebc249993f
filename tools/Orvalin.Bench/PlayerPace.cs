namespace Orvalin.Bench;

/// <summary>
/// Runs the game in the window as its own loop does: each frame moves the clock on by the time that the last one
/// took, so a slow frame costs the player what it costs here. The frame rate is not capped.
/// </summary>
internal sealed class PlayerPace(Sitting sitting)
{
    /// <summary>Set in the environment, shows every slow frame of the trips and the log lines on the way.</summary>
    public const string ShowFramesVariable = "ORVALIN_BENCH_FRAMES";

    private const double PatienceSeconds = 90;

    /// <summary>As long as a player looks at a popup before tapping it, which also draws what shows.</summary>
    private const double LookSeconds = 0.5;

    private long last = Stopwatch.GetTimestamp();

    /// <summary>Forgets the time spent outside this pace, as in the fixed frames of the harness.</summary>
    public void Resume() => last = Stopwatch.GetTimestamp();

    public void Frame()
    {
        var now = Stopwatch.GetTimestamp();
        sitting.Game.World.MakeCurrent();
        var clock = Clock.Time;
        sitting.Loop.Update((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
        var updated = Stopwatch.GetTimestamp();
        sitting.Loop.Draw();
        var whole = Stopwatch.GetElapsedTime(now).TotalMilliseconds;
        if (Environment.GetEnvironmentVariable(ShowFramesVariable) is not null && whole > 40)
            Console.Error.WriteLine(
                $"  frame {sitting.Game.World.Frame}: {whole:0} ms ({Stopwatch.GetElapsedTime(now, updated).TotalMilliseconds:0} update), "
                    + $"clock {clock:0.00} s, {sitting.Game.SceneService.currentSceneName}"
            );
        last = now;
    }

    /// <summary>Runs frames for a moment, as the player takes in what shows.</summary>
    public void Look()
    {
        Resume();
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < LookSeconds)
            Frame();
    }

    /// <summary>
    /// Presses and lets go on a point of the screen through the harness, since the window's own input would overwrite
    /// the pointer, and answers when the press ended.
    /// </summary>
    public long Tap(Vector2 point)
    {
        sitting.Game.PointerDown(point);
        var released = Stopwatch.GetTimestamp();
        sitting.Game.PointerUp();
        Resume();
        return released;
    }

    /// <summary>Runs frames until the condition holds after one, and answers when that frame was on the screen.</summary>
    public long Until(string what, Func<bool> condition, Action? eachFrame = null, Func<string>? state = null)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            Frame();
            if (condition())
                return Stopwatch.GetTimestamp();
            eachFrame?.Invoke();
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > PatienceSeconds)
                throw new TimeoutException($"Waited {PatienceSeconds} s until {what}. {state?.Invoke()}");
        }
    }
}
