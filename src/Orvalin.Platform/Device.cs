namespace Orvalin.Platform;

/// <summary>The machine, as a phone would describe itself.</summary>
public static class Device
{
    private static readonly WorldLocal<string> Id = new(ReadOrMakeId);

    /// <summary>
    /// Kept in the data folder, so each folder is a device of its own. It is what logs the device in to the server.
    /// </summary>
    public static string UniqueId => Id.Value;

    private static string ReadOrMakeId()
    {
        var path = Path.Combine(App.DataFolder, "device-id");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 2 } stored)
            return stored;
        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, id);
        return id;
    }
}
