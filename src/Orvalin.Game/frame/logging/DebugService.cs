namespace Orvalin.Game.Frame;

/// <summary>Listens to the engine's log, and can show what goes wrong in windows on the screen.</summary>
public partial class DebugService : Singleton<DebugService>
{
    /// <summary>Stack frames of the routine machinery, which say nothing about a fault.</summary>
    private static readonly string[] Noise = [".StartRoutine(", "Routine.Resume("];

    /// <summary>The least serious kind of line that is reported.</summary>
    public LogKind errorLogLevel = LogKind.Error;

    /// <summary>The captured lines: message, stack and kind.</summary>
    public readonly List<Triple<string, string, LogKind>> errList = [];

    /// <summary>The text of the free log window, which shows while there is any.</summary>
    public string strLog = "";

    private readonly List<Rect> guiRect = [];
    private static Rect NewWindow => new(100f, 100f, 560f, 510f);

    public void ActivateReport() => World.Current.Logged += ToReport;

    public void DeActivateReport() => World.Current.Logged -= ToReport;

    /// <summary>Starts to open a window for each line of at least that seriousness.</summary>
    public void Activate(LogKind type)
    {
        errorLogLevel = type;
        DeActivate();
        World.Current.Logged += ToWindow;
    }

    public void DeActivate() => World.Current.Logged -= ToWindow;

    public bool IsLog(LogKind type) =>
        errorLogLevel switch
        {
            LogKind.Error => type is LogKind.Error or LogKind.Exception,
            LogKind.Warning => type is LogKind.Error or LogKind.Exception or LogKind.Warning,
            LogKind.Exception => type is LogKind.Exception,
            LogKind.Log => true,
            _ => false,
        };

    /// <summary>Where a crash reporter would hook in. The game itself keeps and sends nothing.</summary>
    public virtual void Report(string logString, string stackTrace, LogKind type)
    {
        if (IsLog(type))
            _ = FilteringStackStr(stackTrace);
    }

    public virtual void HandleLog(string logString, string stackTrace, LogKind type)
    {
        if (!IsLog(type))
            return;
        errList.Add(new(logString, stackTrace, type));
        guiRect.Add(NewWindow);
    }

    /// <summary>Shortens a stack to the game's own frames, without folders.</summary>
    public static string FilteringStackStr(string stackTrace) =>
        string.Join(
            '\n',
            stackTrace
                .Split('\n')
                .Where(line => !Noise.Any(line.Contains))
                .Select(line => line[(line.LastIndexOfAny(['/', '\\']) + 1)..].Replace("Orvalin.Engine.", ""))
        );

    // Marks around slow work, for a profiler to hook into.
    public void TimeCheckStart(string caption) { }

    public void TimeCheckEnd(string caption, string color) { }

    private void ToReport(LogEntry entry) => Report(entry.Message, entry.Stack, entry.Kind);

    private void ToWindow(LogEntry entry) => HandleLog(entry.Message, entry.Stack, entry.Kind);
}
