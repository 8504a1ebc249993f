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

    public void Write(LogEntry entry)
    {
        if (++lines > MostLines)
            return;
        var text =
            $"{entry.Kind}: {(entry.Kind == LogKind.Exception && entry.Stack.Length > 0 ? entry.Stack : entry.Message)}";
        if (entry.Kind is not (LogKind.Log or LogKind.Warning) && shown.Add(text))
            Console.Error.WriteLine(text);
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
