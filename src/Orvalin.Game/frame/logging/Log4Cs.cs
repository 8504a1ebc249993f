namespace Orvalin.Game.Frame;

/// <summary>The game's log. It formats nothing and hands each line to whoever listens; by default nobody does.</summary>
public static class Log4Cs
{
    public delegate void LogListener(string message);

    private static readonly WorldLocal<LogListener?> Listeners = new();

    /// <summary>Hears the lines of the current world.</summary>
    public static event LogListener Listener
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Log(object? message)
    {
        if (message is not null && World.CurrentOrNull is not null)
            Listeners.Value?.Invoke(message.ToString() ?? "");
    }

    public static void LogInfo(object? message) => Log(message);

    public static void LogWarning(object? message) => Log(message);

    public static void LogError(object? message) => Log(message);
}
