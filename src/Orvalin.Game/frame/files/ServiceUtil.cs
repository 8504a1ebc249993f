/*
 * Reads, writes and deletes files for callers that want an answer instead of an exception, and
 * maps the device language to a code. File operations run through Attempt, which logs the failure
 * and returns false; the text loaders then answer with an empty string and the binary one with
 * null. The encrypted pair wraps the plain text pair, using one pass phrase for both directions.
 */
using System.Text;

namespace Orvalin.Game.Frame;

/// <summary>File access for services. Nothing here throws: a failure is logged and shows in the answer.</summary>
public static class ServiceUtil
{
    private static readonly Logger logger = new("[ServiceUtil]");

    /// <summary>By <see cref="SystemLanguage"/>. Italian is served in English.</summary>
    private static readonly string[] LanguageCodes =
        "af ar eu be bg ca zh cs da nl en et fo fi fr de el he hu is id en ja ko lv lt no pl pt ro ru hr sk sl es sv th tr uk vi".Split(
            ' '
        );

    /// <summary>
    /// Saving and loading must see the same phrase: after the setting changes, files saved earlier
    /// are decrypted with the wrong one.
    /// </summary>
    private static string PassPhrase => App.Setting("file-pass-phrase", "oRv#f1le9");

    /// <summary>
    /// An unreadable file and an empty one both give "". Use ReadBinaryFile where the difference
    /// matters.
    /// </summary>
    public static string LoadTextFile(string path)
    {
        var text = "";
        if (Attempt(() => text = File.ReadAllText(path), logger.LogWarning))
            logger.Log("File load complete : " + path);
        return text;
    }

    public static bool SaveTextFile(string path, string text)
    {
        var saved = WriteBinaryFile(path, Encoding.UTF8.GetBytes(text));
        if (saved)
            logger.Log("File save complete: " + path);
        return saved;
    }

    public static string LoadTextResource(string path)
    {
        if (Assets.Load<TextAsset>(path) is { } asset)
            return asset.Text;
        logger.LogWarning("Can not load text resource : " + path);
        return "";
    }

    /// <summary>
    /// Null means the read failed; an empty file gives an empty array.
    /// </summary>
    public static byte[]? ReadBinaryFile(string path)
    {
        byte[]? bytes = null;
        Attempt(() => bytes = File.ReadAllBytes(path), logger.LogWarning);
        return bytes;
    }

    /// <summary>A crash half way leaves the old file whole.</summary>
    public static bool WriteBinaryFile(string path, byte[] bytes) =>
        Attempt(() => AtomicFile.WriteAllBytes(path, bytes), logger.LogError);

    /// <summary>
    /// A file that is already gone counts as success. Path.Exists also accepts folders, which
    /// File.Delete refuses, so a folder path gives false.
    /// </summary>
    public static bool DeleteFile(string path) =>
        !Path.Exists(path) || Attempt(() => File.Delete(path), logger.LogError);

    /// <summary>
    /// An existing folder is fine. The result of Attempt is dropped, so a failure shows only in the
    /// log.
    /// </summary>
    public static void CreateFolder(string path) => Attempt(() => Directory.CreateDirectory(path), logger.LogError);

    /// <summary>
    /// Empty text, which is also what a failed load gives, skips decryption.
    /// </summary>
    public static string LoadDecryptTextFile(string path) =>
        LoadTextFile(path) is { Length: > 0 } text ? Encryption.Decrypt(PassPhrase, text) : "";

    public static bool SaveEncryptTextFile(string path, string text) =>
        SaveTextFile(path, Encryption.Encrypt(PassPhrase, text));

    /// <summary>
    /// The index in LanguageCodes is the enum number, so the array must keep the order of
    /// SystemLanguage: "fr" at index 14 becomes language 14. "en" stands at 10 and again in the
    /// Italian place at 21; IndexOf finds the first, so English is never reported as Italian.
    /// </summary>
    public static SystemLanguage DeviceLanguage =>
        Array.IndexOf(LanguageCodes, App.SystemLanguage) is >= 0 and var known
            ? (SystemLanguage)known
            : SystemLanguage.Unknown;

    public static string GetSystemLanguage() => GetSystemLanguage(DeviceLanguage);

    /// <summary>
    /// A number outside the array falls back to "en".
    /// </summary>
    public static string GetSystemLanguage(SystemLanguage language) =>
        LanguageCodes.ElementAtOrDefault((int)language) ?? "en";

    /// <summary>
    /// Callers choose the log level: warnings for reads, errors for changes. Exceptions other than
    /// the listed kinds pass through.
    /// </summary>
    private static bool Attempt(Action action, Action<object?> report)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            report(e.Message);
            return false;
        }
    }
}
