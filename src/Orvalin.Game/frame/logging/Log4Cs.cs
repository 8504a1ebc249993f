namespace Orvalin.Game.Frame;

/// <summary>
/// The services' log. It formats nothing and hands each line, with its level, to whoever listens: the desktop host
/// writes them to its log file. Plain <see cref="Log"/> lines are the chatty ones, kept for debugging.
/// </summary>
public static class Log4Cs
{
    public delegate void LogListener(LogLevel level, string message);

    private static readonly WorldLocal<LogListener?> Listeners = new();

    /// <summary>Hears the lines of the current world.</summary>
    public static event LogListener Listener
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Log(object? message) => Write(LogLevel.Debug, message);

    public static void LogInfo(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, object? message)
    {
        if (message is not null && World.CurrentOrNull is not null)
            Listeners.Value?.Invoke(level, message.ToString() ?? "");
    }
}
