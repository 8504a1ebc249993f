using System.Text.Json;

namespace Orvalin.Engine;

/// <summary>The user's overrides of built-in addresses, identifiers and keys: a JSON object of names and values.</summary>
public static class SettingsFile
{
    public const string Phrase = "ui.tip.settingsfile";

    /// <summary>No overrides, and a problem noted, when the file is there but is no such object.</summary>
    public static Dictionary<string, string> Read(string path, ICollection<StartupProblem> problems)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            return [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Refuse(path, problems, "it is not a JSON object");
            var settings = new Dictionary<string, string>();
            foreach (var setting in document.RootElement.EnumerateObject())
                settings[setting.Name] = setting.Value.ToString();
            return settings;
        }
        catch (JsonException error)
        {
            return Refuse(path, problems, $"it is not a JSON object: see line {error.LineNumber + 1}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, problems, error.Message);
        }
    }

    private static Dictionary<string, string> Refuse(string path, ICollection<StartupProblem> problems, string reason)
    {
        Console.Error.WriteLine($"{path} is of no use, so the built-in settings hold: {reason}.");
        problems.Add(new(Phrase, Path.GetFileName(path)));
        return [];
    }
}
