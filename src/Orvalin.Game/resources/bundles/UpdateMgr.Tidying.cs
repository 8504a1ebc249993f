/*
 * Reconciles the bundle folder with the store's manifest before anything is downloaded.
 * UpdatePrgoress calls DropPathsOutside first, so the list of wanted files is drawn only from the
 * entries that remain. DeleteWithdrawn then removes unlisted files from disk and from the local
 * manifest, which the caller saves afterwards.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

public sealed partial class UpdateMgr
{
    /// <summary>The store names the files to write, and must not reach beyond the bundle folder.</summary>
    private static void DropPathsOutside(string savePath, BundleManifest store)
    {
        // The closing separator stops a sibling such as "AndroidOld" from passing as a path inside
        // "Android".
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(savePath)) + Path.DirectorySeparatorChar;
        bool IsInside(string path) =>
            !path.Contains('\0')
            && !Path.IsPathRooted(path)
            && Path.GetFullPath(Util.CombinePath(folder, path)).StartsWith(folder, StringComparison.Ordinal);

        // Copied to a list first, because the loop removes from the dictionary it is reading.
        foreach (var path in store.Crcs.Keys.Where(path => !IsInside(path)).ToList())
        {
            Log4Cs.LogError("Skipped a path outside the bundle folder:" + path);
            store.Crcs.Remove(path);
        }
    }

    /// <summary>Deletes the files and folders that the store no longer lists.</summary>
    private static void DeleteWithdrawn(string savePath, BundleManifest store, OrderedDictionary<string, string> local)
    {
        string Relative(string path) => Path.GetRelativePath(savePath, path).Replace('\\', '/');

        foreach (var file in Util.GetAllFiles(savePath).Select(Relative))
        {
            // Contains also spares the "_new" manifest, which is still on disk at this point.
            if (file.Contains(BundleManifest.FileName) || file == "version.txt" || store.Crcs.ContainsKey(file))
                continue;
            Util.DeleteFile(savePath, file);
            local.Remove(file);
        }

        foreach (var folder in Util.GetAllDirs(savePath))
        {
            // Deleting a parent takes its subfolders along, so a folder listed earlier may be gone
            // by now.
            if (Directory.Exists(folder) && !store.Crcs.Keys.Any(path => path.Contains(Relative(folder))))
                Directory.Delete(folder, recursive: true);
        }
    }
}
