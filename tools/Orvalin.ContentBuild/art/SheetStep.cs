namespace Orvalin.ContentBuild;

/// <summary>Draws each sheet into the cache, so that an edit redraws one sheet and not its whole atlas.</summary>
public sealed class SheetStep : IContentStep
{
    internal const string Folder = ContentFolders.Cache + "/sheets";
    internal const string ListExtension = ".sprites";
    internal const string PixelsExtension = ".rgba";

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var art = Path.Combine(folders.Source, "art");
        var palette = Path.Combine(art, SvgSheet.PaletteName);
        foreach (var file in folders.Sources("art", "*.svg").Where(file => file != palette))
        {
            var name = Path.GetRelativePath(art, file);
            yield return new ContentJob(
                name,
                [file, palette],
                output => Draw(new SvgSheet(file, palette), name, output)
            );
        }
    }

    private static void Draw(SvgSheet sheet, string name, ContentOutput output)
    {
        var sprites = sheet.Draw();
        using var stream = new MemoryStream();
        foreach (var sprite in sprites)
            stream.Write(sprite.Pixels);
        var pixels = stream.GetBuffer().AsSpan(0, (int)stream.Length);
        output.Write($"{Folder}/{name}{PixelsExtension}", pixels);

        // The list opens with a hash of the pixels, so that later builds need only read the list to see a change.
        var rows = sprites
            .Select(sprite => sprite.Info.WithInk(sprite.Pixels).ToRow())
            .Prepend(Fingerprints.Hash(pixels));
        output.Write($"{Folder}/{name}{ListExtension}", string.Join('\n', rows));
    }
}
