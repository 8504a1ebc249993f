using System.Security.Cryptography;

namespace Orvalin.Server;

/// <summary>Stands in for the outside hosts: the country look-up, profile pictures and the bundle store.</summary>
internal sealed class Downloads(ServerOptions options)
{
    private readonly string bundleFolder = Path.Combine(options.DataFolder, "bundles");

    public async Task<bool> TryServeAsync(HttpContext http)
    {
        switch ((http.Request.Path.Value ?? "").Split('/'))
        {
            case ["", "openapi", "ipascc.jsp"]:
                var place = new JsonObject
                {
                    ["query"] = http.Request.Query["query"].ToString(),
                    ["countryCode"] = options.Country,
                };
                http.Response.ContentType = "application/json";
                await http.Response.WriteAsync(new JsonObject { ["whois"] = place }.ToJsonString());
                return true;
            // A folder of the store, such as one platform's, has a list of its own.
            case ["", "bundles", .. var folders, "asset.manifest"]:
                var within = string.Concat(folders.Select(folder => folder + "/"));
                await http.Response.WriteAsync(
                    string.Join(
                        '\n',
                        Bundles()
                            .Where(name => name.StartsWith(within, StringComparison.Ordinal))
                            .Select(name => ManifestLine(name, name[within.Length..]))
                    )
                );
                return true;
            // Only names found in the folder are served, so no request can reach outside it.
            case ["", "bundles", .. var steps] when string.Join('/', steps) is var name && Bundles().Contains(name):
                await http.Response.SendFileAsync(Path.GetFullPath(Path.Combine(bundleFolder, name)));
                return true;
            case ["", var socialId, "picture"]:
                http.Response.ContentType = "image/png";
                await http.Response.Body.WriteAsync(Portrait.Draw(socialId));
                return true;
            default:
                return false;
        }
    }

    private IEnumerable<string> Bundles() =>
        Directory.Exists(bundleFolder)
            ? Directory
                .EnumerateFiles(bundleFolder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(bundleFolder, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>Clients only compare the "crc" as text, so any digest of the content serves.</summary>
    private string ManifestLine(string name, string listedAs)
    {
        using var file = File.OpenRead(Path.Combine(bundleFolder, name));
        return $"{listedAs},crc:{Convert.ToHexStringLower(SHA256.HashData(file))[..16]},size:{file.Length}";
    }
}
