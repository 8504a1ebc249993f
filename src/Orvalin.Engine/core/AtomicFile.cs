using System.Text;

namespace Orvalin.Engine;

/// <summary>Replaces files so that a crash at any moment leaves wholly the old or wholly the new content.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: World.CurrentOrNull is not { Options.IsThrowaway: true });
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk or a folder in the way must not leave half a file behind.
            if (File.Exists(temporary))
                File.Delete(temporary);
            throw;
        }
    }
}
