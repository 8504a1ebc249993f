using System.Text;

namespace Orvalin.ContentBuild;

/// <summary>
/// Takes the files of one job. A file's path is its resource path plus an extension, which gives the asset's type:
/// <c>.wav</c> is a sound; <c>.bytes</c>, <c>.json</c> and <c>.txt</c> are text assets.
/// </summary>
public sealed class ContentOutput(string folder)
{
    private readonly List<string> written = [];

    internal IReadOnlyList<string> Written => written;

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var file = Path.Combine(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        lock (written)
            written.Add(path);
    }
}
