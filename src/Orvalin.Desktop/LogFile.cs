using Orvalin.Game.Frame;

namespace Orvalin.Desktop;

/// <summary>Writes the game's log to a file, and its faults to the console too. The last run's file is kept.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault that repeats every frame must not fill the disk.</summary>
    private const int MostLines = 20_000;

    private readonly StreamWriter? writer;
    private readonly HashSet<string> shown = [];
    private int lines;

    /// <summary>A folder that cannot be written leaves the console as the only log.</summary>
    public LogFile(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
            writer = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"There is no log file: {failure.Message}");
        }
    }

    /// <summary>The least level of the services' lines that the file takes. Their debug lines are chatty.</summary>
    public LogLevel Least { get; set; } = LogLevel.Info;

    /// <summary>Takes the world's lines, and the services' from <see cref="Least"/> up, from now on.</summary>
    public void Listen(World world)
    {
        world.Logged += Write;
        Least = Enum.Parse<LogLevel>(
            App.Setting("log-level", nameof(LogLevel.Info), level => Enum.TryParse<LogLevel>(level, true, out _)),
            ignoreCase: true
        );
        Log4Cs.Listener += Write;
    }

    public void Write(LogEntry entry)
    {
        var text =
            $"{entry.Kind}: {(entry.Kind == LogKind.Exception && entry.Stack.Length > 0 ? entry.Stack : entry.Message)}";
        if (lines < MostLines && entry.Kind is not (LogKind.Log or LogKind.Warning) && shown.Add(text))
            Console.Error.WriteLine(text);
        Append(text);
    }

    public void Write(LogLevel level, string message)
    {
        if (level >= Least)
            Append($"{level}: {message}");
    }

    private void Append(string text)
    {
        if (++lines > MostLines)
            return;
        try
        {
            writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {text}");
        }
        catch (IOException)
        {
            // A full disk ends the log, not the game.
            lines = MostLines;
        }
    }

    public void Dispose() => writer?.BaseStream.Dispose();
}
