/*
 * Gives the tests a temporary folder to write sources into, build from and load results out of.
 * Sources go under "content" and results under "built", so Dispose removes both with their common
 * root. Write or Sheet comes first, then Build or BuildAssets.
 */
namespace Orvalin.ContentBuild.Tests;

/// <summary>A throw-away content folder with an art and sound build of its own.</summary>
internal sealed class Workshop : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("orvalin-content-").FullName;

    public string Output => Path.Combine(root, "built");

    public string PathOf(string source) => Path.Combine(root, "content", source);

    /// <summary>
    /// Creates missing folders, and replaces the text if the source already exists.
    /// </summary>
    public void Write(string source, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(source))!);
        File.WriteAllText(PathOf(source), text);
    }

    /// <summary>Writes a sheet whose body starts on line 2.</summary>
    public void Sheet(string name, string body, string atlas = "dynamic/Things") =>
        Write(
            $"art/{name}.svg",
            $"<svg xmlns='http://www.w3.org/2000/svg' data-atlas='{atlas}' data-density='1'>\n{body}\n</svg>"
        );

    /// <summary>
    /// Given steps replace the default three, so a test of another kind of content must name its
    /// step.
    /// </summary>
    public BuildResult Build(params IContentStep[] steps) =>
        ContentBuilder.Build(
            new ContentFolders(PathOf(""), Output),
            steps.Length > 0 ? steps : [new SheetStep(), new AtlasStep(), new SoundStep()]
        );

    /// <summary>
    /// Stops at build errors, so a test never loads from a failed build.
    /// </summary>
    public AssetLibrary BuildAssets()
    {
        Assert.Empty(Build().Errors);
        return new AssetLibrary([ContentSource.FromFolder(Output)]);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
