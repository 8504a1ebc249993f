namespace Orvalin.Game.Frame;

/// <summary>The game's log. It formats nothing and hands each line to whoever listens; by default nobody does.</summary>
public static class Log4Cs
{
    public delegate void LogListener(string message);

    public static event LogListener? Listener;

    public static void Log(object? message)
    {
        if (message is not null)
            Listener?.Invoke(message.ToString() ?? "");
    }

    public static void LogInfo(object? message) => Log(message);

    public static void LogWarning(object? message) => Log(message);

    public static void LogError(object? message) => Log(message);
}
