namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Refuses a road on which a level repeats a neighbour or meets a mechanic before its lesson.</summary>
public sealed class LevelRoadStep : IContentStep
{
    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var files = folders.Sources("levels", "*.level");
        yield return new ContentJob("road", files, _ => Check(files));
    }

    private static void Check(string[] files)
    {
        var road = new Dictionary<int, LevelTraits>();
        var named = new Dictionary<int, string>();
        foreach (var file in files)
        {
            if (!int.TryParse(Path.GetFileNameWithoutExtension(file), out var stage))
                continue;
            try
            {
                road[stage] = LevelTraits.Read(File.ReadAllText(file), file);
                named[stage] = file;
            }
            catch (ContentException)
            {
                // The level's own job says what is wrong with it.
            }
        }

        var faults = LevelRoad.Faults(road).ToList();
        if (faults.Count > 0)
            throw new ContentException(
                named[faults[0].Stage],
                1,
                string.Join("; ", faults.Select(fault => $"stage {fault.Stage} {fault.Fault}"))
            );
    }
}
