namespace Orvalin.Platform;

/// <summary>Analytics that stay on this machine: one line per event, in the data folder.</summary>
public sealed class AnalyticsLog
{
    private const long MaxBytes = 1 << 20;

    public static string FilePath => Path.Combine(App.DataFolder, "analytics.log");

    public string UserId { get; set; } = "";

    /// <summary>A local file needs nothing, so the answer comes at once.</summary>
    public static void CheckDependencies(Action<DependencyStatus> done) => done(DependencyStatus.Available);

    public void LogEvent(string name)
    {
        try
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: > MaxBytes } full)
                full.MoveTo(FilePath + ".old", overwrite: true);
            File.AppendAllText(FilePath, $"{Clock.UtcNow:s}\t{UserId}\t{name}\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event was not written: {error.Message}");
        }
    }
}
