namespace Orvalin.Engine;

/// <summary>Serves the installed font families as the assets of one folder, each under its family's name.</summary>
public sealed class SystemFonts(string folder) : IAssetSource
{
    public IEnumerable<string> Paths => [];

    public Asset? Load(string path, Type type) =>
        type == typeof(Font) && path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
            ? Font.FromSystem(path[folder.Length..])
            : null;
}
