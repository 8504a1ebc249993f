/*
 * Builds one line from prefix, optional time and message, and passes it to the Log4Cs method that
 * matches the level. The overloads with a format fill in their arguments first, then take the same
 * path through Write. Nothing is filtered here.
 */
namespace Orvalin.Game.Frame;

/// <summary>Writes to <see cref="Log4Cs"/> with a service's name, and optionally the time, in front of each line.</summary>
public sealed class Logger
{
    private readonly bool useTime;
    private string prefix = "";

    public Logger() { }

    public Logger(string prefix, bool useTime = false)
    {
        this.prefix = prefix + " ";
        this.useTime = useTime;
    }

    /// <summary>Replaces the prefix as it stands, with no blank after it.</summary>
    public void SetPrefix(string prefix) => this.prefix = prefix;

    public void Log(object? message) => Write(message, LogLevel.Debug);

    public void LogInfo(object? message) => Write(message, LogLevel.Info);

    public void LogWarning(object? message) => Write(message, LogLevel.Warning);

    public void LogError(object? message) => Write(message, LogLevel.Error);

    /// <summary>
    /// A lone string binds to this overload rather than the object one, so it passes through Format
    /// with no arguments.
    /// </summary>
    public void Log(string? format, params object?[]? args) => Write(Format(format, args), LogLevel.Debug);

    public void LogInfo(string? format, params object?[]? args) => Write(Format(format, args), LogLevel.Info);

    public void LogWarning(string? format, params object?[]? args) => Write(Format(format, args), LogLevel.Warning);

    public void LogError(string? format, params object?[]? args) => Write(Format(format, args), LogLevel.Error);

    /// <summary>
    /// Without arguments the text is returned untouched, so braces in it do no harm; with
    /// arguments, a malformed format throws.
    /// </summary>
    private static string? Format(string? format, object?[]? args) =>
        format is null || args is null or [] ? format : string.Format(format, args);

    private void Write(object? message, LogLevel level)
    {
        // The prefix brings its own blank: "Net" from the constructor gives "Net 12.50 ready" with
        // time and "Net ready" without. A null message still yields a line.
        var line = useTime ? $"{prefix}{Clock.RealTime:F2} {message}" : $"{prefix}{message}";
        Action<object?> write = level switch
        {
            LogLevel.Info => Log4Cs.LogInfo,
            LogLevel.Warning => Log4Cs.LogWarning,
            LogLevel.Error => Log4Cs.LogError,
            _ => Log4Cs.Log,
        };
        write(line);
    }
}
