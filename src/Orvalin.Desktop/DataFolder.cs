namespace Orvalin.Desktop;

/// <summary>Where this run keeps its saves, preferences and log.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string SettingsFileName = "settings.json";
    private const string FolderPhrase = "ui.tip.datafolder";

    private bool isThrowAway;

    public DataFolder(LaunchOptions options)
    {
        isThrowAway = options is { Stage: not null, DataFolder: null };
        var wanted = options.DataFolder ?? UserFolder;
        Root = isThrowAway ? Directory.CreateTempSubdirectory("orvalin-").FullName : Prepare(wanted);
    }

    public string Root { get; }

    /// <summary>What the player is to be told about this folder and its settings.</summary>
    public List<StartupProblem> Problems { get; } = [];

    private static string UserFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "orvalin"
        );

    public string PathOf(string name) => Path.Combine(Root, name);

    public Dictionary<string, string> ReadSettings() => SettingsFile.Read(PathOf(SettingsFileName), Problems);

    public void Dispose()
    {
        if (isThrowAway)
            Directory.Delete(Root, recursive: true);
    }

    /// <summary>
    /// A folder that cannot be made gives way to a throw-away one, of which the player is told. One that cannot be
    /// written is still used: its save may be read, and the game says so itself once a save fails.
    /// </summary>
    private string Prepare(string wanted)
    {
        try
        {
            var root = Directory.CreateDirectory(wanted).FullName;
            if (!IsWritable(root))
                Console.Error.WriteLine($"Orvalin cannot write to {root}, so nothing will be saved.");
            return root;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orvalin cannot use {wanted}, so nothing will be kept: {failure.Message}");
            Problems.Add(new(FolderPhrase, wanted));
            isThrowAway = true;
            return Directory.CreateTempSubdirectory("orvalin-").FullName;
        }
    }

    private static bool IsWritable(string folder)
    {
        var probe = Path.Combine(folder, $".probe-{Environment.ProcessId}");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
