namespace Orvalin.Playtest;

/// <summary>
/// Every game of a run keeps its saves in a folder of its own, which it writes over and over and deletes at its end. On
/// a disk, each file that replaces another waits for the file system's journal while its core idles, so the folders
/// go to the system's memory-backed folder where there is one, unless whoever started the run chose another place.
/// </summary>
internal static class TemporaryFolders
{
    private const string Variable = "TMPDIR";
    private const string InMemory = "/dev/shm";

    public static void PreferMemory()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is { Length: > 0 })
            return;
        try
        {
            Directory.CreateDirectory(Path.Join(InMemory, $"orvalin-{Path.GetRandomFileName()}")).Delete();
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return;
        }
        // The processes that a run starts inherit it, and so keep theirs there too.
        Environment.SetEnvironmentVariable(Variable, InMemory);
    }
}
