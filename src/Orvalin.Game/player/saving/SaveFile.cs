using System.Text.Json;
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;

namespace Orvalin.Game.Player;

/// <summary>
/// A file in the data folder whose name and JSON content are encrypted with one pass phrase. Beside it lies a copy of
/// the last one that loaded, in the same format, to fall back on when the file itself is lost or damaged.
/// </summary>
public sealed class SaveFile(string plainName, string passPhrase)
{
    private const string BackupSuffix = ".backup";
    private const string TemporarySuffix = ".tmp";

    /// <summary>How the last <see cref="Load{T}"/> went.</summary>
    public enum Outcome
    {
        /// <summary>There was nothing to load: a first start.</summary>
        None,
        Loaded,

        /// <summary>The file was lost or damaged, and the copy of the last good one stood in.</summary>
        FromBackup,

        /// <summary>Both were damaged: whatever they held is gone, though kept aside for rescue.</summary>
        Lost,
    }

    public string FilePath { get; } =
        Path.Join(App.DataFolder, Encryption.Encrypt(passPhrase, plainName).Replace('/', '_'));

    public string BackupPath => FilePath + BackupSuffix;

    public Outcome LastOutcome { get; private set; }

    /// <summary>
    /// Null when there is nothing to load. A file that makes no sense counts as none, but is first moved aside: the
    /// next save would otherwise destroy what might still be rescued. Its backup then stands in, if it reads.
    /// </summary>
    /// <param name="verify">Throws as the JSON reader does if the content is of no use.</param>
    /// <param name="tidy">Mends the parsed JSON before it is read into a record.</param>
    public T? Load<T>(Action<T>? verify = null, Action<JsonObject>? tidy = null)
        where T : class
    {
        ClearTemporaryFiles();
        var hadFile = Path.Exists(FilePath);
        if (Read(FilePath, verify, tidy, out var content) is not { } damage)
        {
            LastOutcome = Outcome.Loaded;
            KeepAsBackup();
            return content;
        }
        MoveAside(FilePath, damage);

        var hadBackup = Path.Exists(BackupPath);
        if (Read(BackupPath, verify, tidy, out var backup) is not { } backupDamage)
        {
            Log.Warning($"The save file is {(hadFile ? "damaged" : "missing")}; its backup stands in.");
            LastOutcome = Outcome.FromBackup;
            return backup;
        }
        MoveAside(BackupPath, backupDamage);
        LastOutcome = hadFile || hadBackup ? Outcome.Lost : Outcome.None;
        return null;
    }

    /// <summary>The decrypted JSON of the file, or of its backup, without moving or writing anything.</summary>
    public JsonObject? Peek()
    {
        foreach (var path in new[] { FilePath, BackupPath })
        {
            if (Text(path) is { } json && WireJson.TryParse(json) is JsonObject content)
                return content;
        }
        return null;
    }

    /// <summary>False if the file could not be written; the earlier one is then still whole.</summary>
    public bool Save<T>(T content) =>
        ServiceUtil.SaveTextFile(FilePath, Encryption.Encrypt(passPhrase, RecordJson.Write(content)));

    /// <summary>Deletes the file and its backup: what they held is no longer wanted.</summary>
    public void Delete()
    {
        ServiceUtil.DeleteFile(FilePath);
        ServiceUtil.DeleteFile(BackupPath);
    }

    /// <summary>Copies the file to a name of its own, where no later save or backup reaches it.</summary>
    public string? CopyAside(string label)
    {
        var aside = FreeName($"{FilePath}.{label}.");
        try
        {
            File.Copy(FilePath, aside);
            return aside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save file could not be copied aside: {failure.Message}");
            return null;
        }
    }

    /// <summary>Null when the file reads, "" when there is none, and otherwise what is wrong with it.</summary>
    private string? Read<T>(string path, Action<T>? verify, Action<JsonObject>? tidy, out T? content)
        where T : class
    {
        content = null;
        if (!File.Exists(path))
            return Directory.Exists(path) ? "a folder is in its place" : "";
        if (Text(path) is not { } json)
            return "it cannot be deciphered";
        // The cipher carries no check of its own, so a damaged block deciphers to noise. The game writes its records
        // in plain ASCII (the writer escapes everything else), and noise that happens to sit inside a text would
        // otherwise read as a sound record.
        if (json.Any(c => c is > '~' or (< ' ' and not ('\n' or '\r' or '\t'))))
            return "it holds characters that the game never writes";
        try
        {
            var node = JsonNode.Parse(json) ?? throw new JsonException("The file holds no record.");
            if (tidy is not null && node is JsonObject members)
                tidy(members);
            content = node.Deserialize<T>(RecordJson.Options) ?? throw new JsonException("The file holds no record.");
            verify?.Invoke(content);
            return null;
        }
        catch (Exception damage) when (damage is JsonException or FormatException)
        {
            content = null;
            return damage.Message;
        }
    }

    private string? Text(string path)
    {
        try
        {
            return File.Exists(path) ? Encryption.Decrypt(passPhrase, File.ReadAllText(path)) : null;
        }
        catch (Exception damage) when (damage is FormatException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The file just loaded becomes the backup, unless the backup already holds the same.</summary>
    private void KeepAsBackup()
    {
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            if (!File.Exists(BackupPath) || !File.ReadAllBytes(BackupPath).AsSpan().SequenceEqual(bytes))
                AtomicFile.WriteAllBytes(BackupPath, bytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save file's backup could not be written: {failure.Message}");
        }
    }

    /// <summary>A kill in the middle of a write leaves its temporary file, which nothing reads.</summary>
    private void ClearTemporaryFiles()
    {
        foreach (var path in new[] { FilePath + TemporarySuffix, BackupPath + TemporarySuffix })
        {
            if (File.Exists(path))
                ServiceUtil.DeleteFile(path);
        }
    }

    private static void MoveAside(string path, string reason)
    {
        if (!File.Exists(path))
        {
            if (reason.Length > 0)
                Log.Warning($"The save file {path} cannot be read: {reason}");
            return;
        }
        var aside = FreeName($"{path}.damaged");
        Log.Warning($"The save file cannot be read and is kept as {aside}: {reason}");
        try
        {
            File.Move(path, aside);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged save file could not be moved: {failure.Message}");
        }
    }

    private static string FreeName(string stem) =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{stem}{n}").First(p => !Path.Exists(p));
}
