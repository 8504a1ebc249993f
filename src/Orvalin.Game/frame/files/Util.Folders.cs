namespace Orvalin.Game.Frame;

// Folder listings, always with '/' between levels. With isAsset, a path is relative to the application's own folder.
public static partial class Util
{
    /// <summary>Every file below a folder; those of a folder come before those of its subfolders.</summary>
    public static List<string> GetAllFiles(string path) =>
        Directory.Exists(path)
            ? [.. Directory.GetFiles(path).Select(Slashed), .. Directory.GetDirectories(path).SelectMany(GetAllFiles)]
            : [];

    /// <summary>Every folder below a folder, each followed by its own subfolders.</summary>
    public static List<string> GetAllDirs(string path) =>
        Directory.Exists(path)
            ? [.. Directory.GetDirectories(path).SelectMany(folder => GetAllDirs(folder).Prepend(folder))]
            : [];

    public static List<string> GetDirectories(string path, bool isAsset) =>
        Entries(path, isAsset, Directory.GetDirectories);

    public static List<string> GetFiles(string path, bool isAsset, params string[] withOutStr) =>
        Entries(path, isAsset, Directory.GetFiles).FindAll(file => !withOutStr.Any(file.Contains));

    public static List<string> GetFileNames(string path, bool isAsset, params string[] withOutStr) =>
        GetFileNames(path, isAsset, null, withOutStr);

    public static List<string> GetFileNames(
        string path,
        bool isAsset,
        List<string>? withStr,
        params string[] withOutStr
    ) =>
        [
            .. GetFiles(path, isAsset, withOutStr)
                .Where(file => withStr?.Any(file.Contains) ?? true)
                .Select(file => Path.GetFileNameWithoutExtension(file)),
        ];

    public static void Copy(string origin, string target, bool overwrite, string[] withoutStr) =>
        Copy(origin, target, overwrite, path => !withoutStr.Any(path.Contains));

    /// <summary>Copies the files of a tree that pass every filter. With <paramref name="overwrite"/> the target is emptied first.</summary>
    public static void Copy(string origin, string target, bool overwrite, params Func<string, bool>[] filters)
    {
        bool Passes(string path) => filters.All(filter => filter(path));

        if (!Directory.Exists(origin) || (!Directory.Exists(target) && !Passes(target)))
            return;

        var files = GetAllFiles(origin);
        if (overwrite && Directory.Exists(target))
            Directory.Delete(target, recursive: true);
        Directory.CreateDirectory(target);

        foreach (var file in files.Where(Passes))
        {
            var copy = CombinePath(target, Path.GetRelativePath(origin, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (File.Exists(copy))
                continue;
            File.Copy(file, copy);
            Log4Cs.Log($"{file}=====>{copy}");
        }
    }

    /// <summary>The asset identifiers that a text refers to, each once.</summary>
    public static List<string> GetGuidList(string text)
    {
        const string Marker = " guid: ";
        return
        [
            .. text.Split('\n', ',')
                .Where(part => part.Contains(Marker))
                .Select(part => part.Replace(Marker, "").Replace("\r", ""))
                .Distinct(),
        ];
    }

    public static string LoadAndGetGuidList(string path, out List<string> guids) =>
        LoadAndGetGuidList("", path, out guids);

    public static string LoadAndGetGuidList(string path, string fileName, out List<string> guids)
    {
        var text = LoadString(path, fileName);
        guids = GetGuidList(text);
        return text;
    }

    private static List<string> Entries(string path, bool isAsset, Func<string, string[]> list)
    {
        var folder = isAsset ? Path.Combine(AppContext.BaseDirectory, path) : path;
        return Directory.Exists(folder) ? [.. list(folder).Select(Slashed)] : [];
    }
}
