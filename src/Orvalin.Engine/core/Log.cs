namespace Orvalin.Engine;

/// <summary>The world's log stream. Lines written on a thread without a world go nowhere.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogKind.Log, message);

    public static void Warning(string message) => Write(LogKind.Warning, message);

    public static void Error(string message) => Write(LogKind.Error, message);

    /// <summary>Reports a sprite, sound, template, child, row or text that should exist. Tests fail on it.</summary>
    public static void Missing(string what, string name) => Write(LogKind.Missing, $"Missing {what}: {name}");

    public static void Exception(Exception error) =>
        Write(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString());

    public static void Write(LogKind kind, string message, string stack = "") =>
        World.CurrentOrNull?.Write(new LogEntry(kind, message, stack));

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    public static void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
