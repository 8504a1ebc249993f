/*
 * Keeps settings as strings in a dictionary held per world, which Read fills from a JSON file.
 * Numbers pass through the same string methods in the invariant culture, so the file reads alike
 * under any locale. Each change marks Unsaved and calls Save, which rewrites the whole file and
 * clears the mark only once the write succeeds.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvalin.Engine;

/// <summary>Small values kept between runs. Each change is written to the data folder at once.</summary>
public static class Prefs
{
    private static readonly WorldLocal<Dictionary<string, string>> Values = new(Read);
    private static readonly WorldLocal<bool> Unsaved = new();

    private static string FilePath => Path.Combine(App.DataFolder, "preferences.json");

    public static bool Has(string key) => Values.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.Value.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        // Compared before the store below, which would hide the difference. Setting the same value
        // again writes nothing, unless a failed write left the mark set.
        Unsaved.Value |= Values.Value.GetValueOrDefault(key) != value;
        Values.Value[key] = value;
        Save();
    }

    public static void Delete(string key)
    {
        // Remove answers false for an absent key, and the |= keeps a mark that an earlier failed
        // write left.
        Unsaved.Value |= Values.Value.Remove(key);
        Save();
    }

    public static void DeleteAll()
    {
        Unsaved.Value = true;
        Values.Value.Clear();
        Save();
    }

    /// <summary>Writes what an earlier, failed write left unsaved.</summary>
    public static void Save()
    {
        if (!Unsaved.Value)
            return;
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(Values.Value));
            Unsaved.Value = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written: {error.Message}");
        }
    }

    /// <summary>
    /// Text of the wrong form gives the fallback: 1.5 stored by SetFloat does not parse as an int,
    /// so GetInt answers its fallback.
    /// </summary>
    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static Dictionary<string, string> Read()
    {
        try
        {
            if (File.Exists(FilePath))
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The preferences could not be read: {error.Message}");
        }
        // Reached when the file is absent or could not be read, so the game goes on with
        // fallbacks.
        return [];
    }
}
