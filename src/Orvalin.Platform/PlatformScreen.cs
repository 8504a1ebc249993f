namespace Orvalin.Platform;

/// <summary>A timed screen that a platform service lays over the whole game. A template gives it its look.</summary>
public abstract class PlatformScreen : Behaviour
{
    private static readonly WorldLocal<int> OpenCount = new();

    private float elapsed;
    private bool dismissed;

    /// <summary>Raised before its first frame.</summary>
    public event Action? Opened;

    /// <summary>Raised each frame that the timer moves.</summary>
    public event Action? Advanced;

    /// <summary>While one is up, the keys belong to it and not to the game below.</summary>
    public static bool IsAnyOpen => OpenCount.Value > 0;

    public float Progress => Math.Min(elapsed / Seconds, 1f);
    public int SecondsLeft => (int)MathF.Ceiling(Seconds * (1f - Progress));

    protected abstract float Seconds { get; }

    /// <summary>The player turned it down.</summary>
    public abstract void Cancel();

    internal static T? Open<T>(string templatePath)
        where T : PlatformScreen
    {
        var screen = Assets.Load<Template>(templatePath)?.Instantiate();
        screen?.SurviveSceneLoads();
        return screen?.Require<T>();
    }

    protected abstract void OnTimeUp();

    protected override void OnStarted() => Opened?.Invoke();

    protected override void OnShown() => OpenCount.Value++;

    protected override void OnHidden() => OpenCount.Value--;

    protected override void Tick()
    {
        if (Keyboard.WentDown(Key.Escape))
            Cancel();
        if (dismissed || elapsed >= Seconds)
            return;
        elapsed += Clock.RealDelta;
        Advanced?.Invoke();
        if (elapsed >= Seconds)
            OnTimeUp();
    }

    /// <summary>Takes the screen down and reports its outcome; only the first outcome counts.</summary>
    protected void Dismiss(Action report)
    {
        if (dismissed)
            return;
        dismissed = true;
        Owner.Destroy();
        report();
    }
}
