/*
 * Plans one job for each recipe file and writes a WAV for every sound or music line in it. Build
 * reads the file, puts the shared recipes and the file's own lines into one book, and lets
 * Performance render each line against it.
 */
namespace Orvalin.ContentBuild;

/// <summary>Synthesises the recipes under <c>content/sound</c>, whose README describes them.</summary>
public sealed class SoundStep : IContentStep
{
    private const string SharedRecipes = "instruments.sound";

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var root = Path.Combine(folders.Source, "sound");
        var shared = Path.Combine(root, SharedRecipes);
        return folders
            .Sources("sound", "*.sound")
            .Where(file => file != shared)
            .Select(file => new ContentJob(
                Path.GetRelativePath(root, file),
                [file, shared],
                output => Build(file, shared, output)
            ));
    }

    private static void Build(string file, string shared, ContentOutput output)
    {
        var lines = RecipeLine.Read(file);
        // The file's lines come last, so its definitions win over shared ones of the same name.
        var book = new RecipeBook([.. File.Exists(shared) ? RecipeLine.Read(shared) : [], .. lines]);
        string? folder = null;
        foreach (var line in lines)
            switch (line.Keyword)
            {
                case "folder":
                    // Holds until the next folder line, so one file can fill several folders.
                    folder = line.Name;
                    break;
                case "sound" or "music" when folder is null:
                    throw line.Mistake("A folder line must come before the first sound.");
                case "sound" or "music":
                    output.Write($"{folder}/{line.Name}.wav", Performance.ToWav(line, book));
                    break;
                // Definitions need no work here, as the book already holds them.
                case not ("instrument" or "phrase" or "group"):
                    throw line.Mistake($"A recipe cannot start with \"{line.Keyword}\".");
            }
    }
}
