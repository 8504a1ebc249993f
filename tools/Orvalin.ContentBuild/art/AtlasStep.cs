namespace Orvalin.ContentBuild;

/// <summary>
/// Gathers drawn sprites into atlases and single pictures. Each is a set of PNG pages and a tab-separated index of
/// <c>page, file, width, height</c> rows, then <c>sprite, name, page, x, y, width, height, metrics...</c> rows.
/// </summary>
public sealed class AtlasStep : IContentStep
{
    /// <summary>
    /// Names the sprites that the street and the level show at every visit, one a line, in groups under headings.
    /// </summary>
    public const string EverydayList = "art/everyday.txt";

    public int Phase => 1;

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var everyday = Path.Combine(folders.Source, EverydayList);
        string[] shared = File.Exists(everyday) ? [everyday] : [];
        return folders
            .Built(SheetStep.Folder, "*" + SheetStep.ListExtension)
            .SelectMany(CachedSprite.ReadList)
            .SelectMany(sprite => sprite.Info.Homes, (sprite, home) => (sprite, home))
            .GroupBy(pair => pair.home, pair => pair.sprite, StringComparer.OrdinalIgnoreCase)
            .Select(home => new ContentJob(
                home.Key,
                [.. home.Select(sprite => sprite.ListFile).Distinct(), .. shared],
                output => Build(home.Key, [.. home], ReadNames(shared), output)
            ));
    }

    /// <summary>
    /// For each name, the group it is listed in: the names before the first <c>[heading]</c> make group 0, and each
    /// heading starts the next.
    /// </summary>
    private static Dictionary<string, int> ReadNames(string[] lists)
    {
        Dictionary<string, int> groups = [];
        var group = 0;
        foreach (var line in lists.SelectMany(File.ReadLines).Select(line => line.Split('#')[0].Trim()))
        {
            if (line.StartsWith('['))
                group++;
            else if (line.Length > 0)
                groups.TryAdd(line, group);
        }
        return groups;
    }

    private static void Build(
        string index,
        List<CachedSprite> sprites,
        Dictionary<string, int> everyday,
        ContentOutput output
    )
    {
        var isPicture = index.EndsWith(SpriteInfo.PictureExtension);
        RejectTwins(index, sprites.GroupBy(sprite => isPicture ? index : sprite.Info.Name, sprite => sprite.Info));

        // What is on one sheet tends to be shown together, and on one page it takes fewer draw calls and less memory.
        // What is shown at every visit goes first, whatever its sheet, each group on pages of its own, so that a
        // screen keeps the pages of its groups on the graphics card rather than a corner of every page. A sheet whose
        // names say what is shown together, such as the pieces of each room, is packed in the order of its names.
        int GroupOf(CachedSprite sprite) => everyday.GetValueOrDefault(sprite.Info.Name, int.MaxValue);
        var packer = new AtlasPacker();
        var group = -1;
        List<(CachedSprite sprite, (int, int, int) place)> placed = [];
        foreach (
            var sprite in sprites
                .OrderBy(GroupOf)
                .ThenBy(sprite => sprite.Info.Sheet, StringComparer.Ordinal)
                .ThenBy(sprite => sprite.Info.ByName ? sprite.Info.Name : "", StringComparer.Ordinal)
                .ThenByDescending(sprite => sprite.Info.Height)
        )
        {
            if (GroupOf(sprite) != group && group >= 0)
                packer.BeginPage();
            group = GroupOf(sprite);
            placed.Add((sprite, isPicture ? default : packer.Place(sprite.Info.Width, sprite.Info.Height)));
        }
        List<AtlasPage> pages = isPicture
            ? [new AtlasPage(sprites[0].Info.Width, sprites[0].Info.Height)]
            : [.. packer.Pages.Select(size => new AtlasPage(size.Width, size.Height))];

        var rows = pages.Select((page, i) => Row("page", $"{index}.{i}.png", page.Width, page.Height)).ToList();
        foreach (var (sprite, (page, x, y)) in placed)
        {
            var info = sprite.Info;
            pages[page].Paste(sprite, x, y, isPicture ? 0 : AtlasPacker.Padding);
            rows.Add(Row("sprite", info.Name, page, x, y, info.Width, info.Height, info.MetricsText));
        }

        Parallel.For(0, pages.Count, i => output.Write($"{index}.{i}.png", pages[i].ToPng()));
        output.Write(index, string.Join('\n', rows));
    }

    private static void RejectTwins(string index, IEnumerable<IGrouping<string, SpriteInfo>> groups)
    {
        foreach (var group in groups)
            if (group.ToList() is [var first, var twin, ..])
                throw new ContentException(
                    twin.Sheet,
                    twin.Line,
                    $"{index} already has {first.Name}, from {first.Sheet}({first.Line})."
                );
    }

    private static string Row(params object[] fields) => string.Join('\t', fields);
}
