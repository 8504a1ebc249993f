namespace Orvalin.Platform;

/// <summary>The machine, as a phone would describe itself.</summary>
public static class Device
{
    private const string FileName = "device-id";

    private static readonly WorldLocal<string> Id = new(ReadOrMakeId);

    /// <summary>
    /// Kept in the data folder, so each folder is a device of its own. It is what logs the device in to the server.
    /// </summary>
    public static string UniqueId => Id.Value;

    /// <summary>
    /// The id that the game's own records were last made under, if they name one. It wins over a lost, damaged or
    /// different id file: a new id would log in as a stranger, whose empty record then replaces the player's.
    /// </summary>
    public static Func<string?>? LastKnownId { get; set; }

    private static string ReadOrMakeId()
    {
        var path = Path.Combine(App.DataFolder, FileName);
        var stored = Stored(path);
        var known = LastKnownId?.Invoke() is { } id && IsWellFormed(id) ? id : null;
        if (stored is not null && (known is null || stored.Replace("-", "") == known))
            return stored;

        if (known is not null)
            Log.Warning(
                $"The device id file is {(stored is null ? "lost or damaged" : "not the save's")}: the save's id stands."
            );
        var chosen = known ?? Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, chosen);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The id still holds for this run, and the save keeps it for the next.
            Log.Warning($"The device id cannot be stored: {failure.Message}");
        }
        return chosen;
    }

    private static string? Stored(string path)
    {
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Trim() is var text && IsWellFormed(text) ? text : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsWellFormed(string id) =>
        id.Length > 2 && id.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');
}
