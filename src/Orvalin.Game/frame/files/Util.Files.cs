/*
 * Saves and loads whole files, either as text or through a list of actions that share one binary
 * writer or reader. Saving gathers all bytes in memory and then replaces the file through the byte
 * overload of SaveFile; loading fetches all bytes and hands them to Read. The format has no field
 * names, so load actions must read the same types in the same order as the save actions wrote
 * them. Vectors and rotations are stored as text numbers by WriteFloats and read back by
 * ReadFloat.
 */
using System.Text;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Frame;

// Whole files. A missing file reads as empty; any other failure goes to the caller.
public static partial class Util
{
    /// <summary>
    /// If b is rooted, Path.Combine drops a.
    /// </summary>
    public static string CombinePath(string a, string b) => Slashed(Path.Combine(a, b));

    public static void SaveFile(byte[] bytes, string savePath, string fileName)
    {
        // The full path guarantees a folder part. With an empty savePath and a bare "a.txt",
        // GetDirectoryName would otherwise give "", which CreateDirectory rejects. Folders inside
        // fileName are created too.
        var path = Path.GetFullPath(Path.Combine(savePath, fileName));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllBytes(path, bytes);
    }

    public static void SaveFile(string savePath, string fileName, params Action<BinaryWriter>[] actions)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var write in actions)
            write(writer);
        // The disk is touched only here, so an action that throws leaves the old file as it was.
        SaveFile(bytes.ToArray(), savePath, fileName);
    }

    /// <summary>
    /// When the file is missing no action runs, so variables the actions would set keep their
    /// earlier values; LoadString relies on this for its empty result.
    /// </summary>
    public static void LoadFile(string savePath, string fileName, bool withLog, params Action<BinaryReader>[] actions)
    {
        var path = CombinePath(savePath, fileName);
        var exists = File.Exists(path);
        if (withLog)
            Log4Cs.Log((exists ? "Load file:" : "Can't find file:") + path);
        if (exists)
            Read(File.ReadAllBytes(path), actions);
    }

    public static void SaveString(string text, string savePath, string fileName, bool withLog = false)
    {
        // Logs the text itself, not the path.
        if (withLog)
            Log4Cs.Log(text);
        SaveFile(Encoding.UTF8.GetBytes(text), savePath, fileName);
    }

    public static void SaveString(string text, string path) => SaveString(text, "", path);

    public static string LoadString(string savePath, string fileName, bool withLog = false)
    {
        var text = "";
        LoadFile(
            savePath,
            fileName,
            withLog,
            reader => text = Encoding.UTF8.GetString(reader.ReadBytes((int)reader.BaseStream.Length))
        );
        return text;
    }

    public static string LoadString(string path) => LoadString("", path);

    /// <summary>
    /// ChangeExtension replaces an existing extension: "a.csv" with "txt" becomes "a.txt". The
    /// added line end is part of what LoadString returns later.
    /// </summary>
    public static void SaveText(string path, string fileName, string extensionName, string text) =>
        SaveString(text + Environment.NewLine, path, Path.ChangeExtension(fileName, extensionName));

    /// <summary>
    /// A missing resource gives null bytes, and Read then runs no action.
    /// </summary>
    public static void LoadResources(string path, params Action<BinaryReader>[] actions) =>
        Read(Assets.Load<TextAsset>(path)?.Bytes, actions);

    public static void LoadResourceBundle(string path, params Action<BinaryReader>[] actions) =>
        Read(AssetBundleMgr.instance.GetObject<TextAsset>(path)?.Bytes, actions);

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        else
            Log4Cs.Log("Can't find file:" + path);
    }

    public static void DeleteFile(string path, string fileName) => DeleteFile(CombinePath(path, fileName));

    public static void SaveVector3(BinaryWriter writer, Vector3 v) => WriteFloats(writer, v.X, v.Y, v.Z);

    /// <summary>
    /// C# evaluates arguments from left to right, which matches the X, Y, Z order of SaveVector3.
    /// </summary>
    public static Vector3 LoadVector3(BinaryReader reader) =>
        new(ReadFloat(reader), ReadFloat(reader), ReadFloat(reader));

    public static void SaveRotation(BinaryWriter writer, Quaternion q) => WriteFloats(writer, q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// W falls back to 1, so four unreadable numbers give (0, 0, 0, 1), the rotation that turns
    /// nothing.
    /// </summary>
    public static Quaternion LoadRotation(BinaryReader reader) =>
        new(ReadFloat(reader), ReadFloat(reader), ReadFloat(reader), ReadFloat(reader, 1f));

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        // Each number is a length-prefixed string, so it must be read with ReadString, not
        // ReadSingle. "R" keeps enough digits to restore the same float.
        foreach (var value in values)
            writer.Write(value.ToString("R"));
    }

    /// <summary>
    /// The fallback covers only text that is not a number; running out of data still throws.
    /// </summary>
    private static float ReadFloat(BinaryReader reader, float fallback = 0f) =>
        float.TryParse(reader.ReadString(), out var value) ? value : fallback;

    private static void Read(byte[]? bytes, Action<BinaryReader>[] actions)
    {
        if (bytes is null)
            return;
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // Each action goes on where the one before stopped. An empty array, unlike null, still
        // runs them.
        foreach (var read in actions)
            read(reader);
    }

    private static string Slashed(string path) => path.Replace('\\', '/');
}
