using System.Text.Json;

namespace Orvalin.Desktop;

/// <summary>Where this run keeps its saves, preferences and log.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string SettingsFile = "settings.json";

    private readonly bool isThrowAway;

    public DataFolder(LaunchOptions options)
    {
        isThrowAway = options is { Stage: not null, DataFolder: null };
        var folder = isThrowAway
            ? Directory.CreateTempSubdirectory("orvalin-")
            : Directory.CreateDirectory(options.DataFolder ?? UserFolder);
        Root = folder.FullName;
    }

    public string Root { get; }

    private static string UserFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "orvalin"
        );

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>The user's overrides of built-in addresses, identifiers and keys: a JSON object of names and values.</summary>
    public Dictionary<string, string> ReadSettings()
    {
        var file = PathOf(SettingsFile);
        if (!File.Exists(file))
            return [];
        try
        {
            var settings = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file)) ?? [];
            return settings.ToDictionary(setting => setting.Key, setting => setting.Value.ToString());
        }
        catch (JsonException error)
        {
            throw new IOException($"{file} is not a JSON object: see line {error.LineNumber + 1}.");
        }
    }

    public void Dispose()
    {
        if (isThrowAway)
            Directory.Delete(Root, recursive: true);
    }
}
