namespace Orvalin.ContentBuild;

/// <summary>Where the sources are, and where the assets go.</summary>
public sealed record ContentFolders(string Source, string Output)
{
    /// <summary>The folder, under the output, for files that only the build itself reads.</summary>
    public const string Cache = ".cache";

    /// <summary>The full paths of the matching sources in and below a folder, in a stable order.</summary>
    public string[] Sources(string folder, string pattern) => List(Path.Combine(Source, folder), pattern);

    /// <summary>The same for files that an earlier phase has written.</summary>
    public string[] Built(string folder, string pattern) => List(Path.Combine(Output, folder), pattern);

    internal static string[] List(string folder, string pattern) =>
        Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
}
