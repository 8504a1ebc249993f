/*
 * Plans one job for each level file, which compiles that file alone and writes the JSON to a path
 * derived from the stage number in its name.
 */
namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Compiles <c>levels/37.level</c> into the level file of stage 37.</summary>
public sealed class LevelStep : IContentStep
{
    private const int StagesPerFolder = 100;

    public IEnumerable<ContentJob> Plan(ContentFolders folders) =>
        folders
            .Sources("levels", "*.level")
            .Select(file => new ContentJob(Path.GetFileName(file), [file], output => Build(file, output)));

    private static void Build(string file, ContentOutput output)
    {
        if (!int.TryParse(Path.GetFileNameWithoutExtension(file), out var stage) || stage < 1)
            throw new ContentException(file, 1, "a level is named after its stage number, as in 037.level");
        // Stages count from 1, so 1 to 100 share folder 0 and 101 opens folder 1.
        output.Write(
            $"permanent/stageinfo/stageinfo_{(stage - 1) / StagesPerFolder}/{stage}.json",
            LevelCompiler.Compile(File.ReadAllText(file), file)
        );
    }
}
