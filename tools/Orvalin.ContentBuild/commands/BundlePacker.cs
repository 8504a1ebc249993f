using System.IO.Compression;

namespace Orvalin.ContentBuild;

/// <summary>Zips built assets into a bundle, which the game reads just as it reads the folder.</summary>
public static class BundlePacker
{
    // A fixed date makes the same assets give the same bytes, and so the same checksum.
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Packs the files whose resource path starts with one of the prefixes, and tells how many.</summary>
    public static int Pack(string builtFolder, string bundleFile, IReadOnlyList<string> prefixes)
    {
        var paths = ContentFolders
            .List(builtFolder, "*")
            .Select(file => Path.GetRelativePath(builtFolder, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith(ContentFolders.Cache))
            .Where(path => prefixes.Any(prefix => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (paths.Count == 0)
            throw new ContentException(builtFolder, 1, $"No built asset is under {string.Join(" or ", prefixes)}.");

        using var zip = new ZipArchive(File.Create(bundleFile), ZipArchiveMode.Create);
        foreach (var path in paths)
        {
            var entry = zip.CreateEntry(path);
            entry.LastWriteTime = EntryDate;
            using var stream = entry.Open();
            stream.Write(File.ReadAllBytes(Path.Combine(builtFolder, path)));
        }
        return paths.Count;
    }
}
