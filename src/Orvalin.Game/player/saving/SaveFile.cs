using System.Text.Json;

namespace Orvalin.Game.Player;

/// <summary>A file in the data folder whose name and JSON content are encrypted with one pass phrase.</summary>
public sealed class SaveFile(string plainName, string passPhrase)
{
    public string FilePath { get; } =
        Path.Join(App.DataFolder, Encryption.Encrypt(passPhrase, plainName).Replace('/', '_'));

    /// <summary>
    /// Null when there is no file. One that makes no sense counts as none, but is first moved aside: the next save
    /// would otherwise destroy what might still be rescued.
    /// </summary>
    /// <param name="verify">Throws as the JSON reader does if the content is of no use.</param>
    public T? Load<T>(Action<T>? verify = null)
        where T : class
    {
        if (!File.Exists(FilePath))
            return null;
        try
        {
            var json = Encryption.Decrypt(passPhrase, ServiceUtil.LoadTextFile(FilePath));
            var content = RecordJson.Read<T>(json) ?? throw new JsonException("The file holds no record.");
            verify?.Invoke(content);
            return content;
        }
        catch (Exception damage) when (damage is JsonException or FormatException)
        {
            MoveAside(damage.Message);
            return null;
        }
    }

    /// <summary>False if the file could not be written; the earlier one is then still whole.</summary>
    public bool Save<T>(T content) =>
        ServiceUtil.SaveTextFile(FilePath, Encryption.Encrypt(passPhrase, RecordJson.Write(content)));

    public void Delete() => ServiceUtil.DeleteFile(FilePath);

    private void MoveAside(string reason)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{FilePath}.damaged{n}").First(p => !Path.Exists(p));
        Log.Warning($"The save file cannot be read and is kept as {aside}: {reason}");
        try
        {
            File.Move(FilePath, aside);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged save file could not be moved: {failure.Message}");
        }
    }
}
