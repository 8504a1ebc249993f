using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Orvalin.ContentBuild;

/// <summary>Sums up what a job depends on. It goes by contents, since switching branches changes time stamps.</summary>
internal sealed class Fingerprints
{
    private readonly ConcurrentDictionary<string, string> ofFile = new();

    public string Of(ContentJob job)
    {
        var code = ContentFolders.List(Path.GetDirectoryName(job.CodeFile) ?? "", "*.cs");
        var files = job.Inputs.Concat(code).Select(file => file + ofFile.GetOrAdd(file, HashFile));
        return Hash(Encoding.UTF8.GetBytes(string.Join('\n', files)));
    }

    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, 12);

    private static string HashFile(string file) => File.Exists(file) ? Hash(File.ReadAllBytes(file)) : "missing";
}
