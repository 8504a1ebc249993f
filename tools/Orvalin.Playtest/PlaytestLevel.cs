using Orvalin.ContentBuild;
using Orvalin.ContentBuild.LevelNotation;

namespace Orvalin.Playtest;

/// <summary>A shipped stage, or a level file that is played in the place of one.</summary>
public sealed class PlaytestLevel
{
    private readonly int stage;
    private readonly string? file;

    private PlaytestLevel(int stage, string? file) => (this.stage, this.file) = (stage, file);

    public string Name => file ?? $"stage {stage}";

    /// <summary>How the summary names the level: by its number, or by its file.</summary>
    public object Id => file ?? (object)stage;

    public static PlaytestLevel Shipped(int stage) => new(stage, null);

    public static PlaytestLevel FromFile(string path) =>
        File.Exists(path) ? new(TestGame.TrialStage, path) : throw new UsageException($"There is no file {path}.");

    public TestGame Start(int seed)
    {
        var game = TestGame.EnteringStage(stage, new TestOptions { Seed = seed }, ReadFile());

        // A win opens the next stage, and the later lessons have none.
        StageService.FINAL_STAGE = stage;
        return game;
    }

    /// <summary>Why the game would turn the level file down, or null. A shipped stage has no such excuse.</summary>
    public string? Refusal()
    {
        if (file == null)
            return null;
        try
        {
            using var game = new TestGame();
            game.ReachStage(stage, ReadFile());
            return LevelFault.Find(StageService.Instance.currentStageInfo);
        }
        catch (Exception refusal) when (refusal is LevelFormatException or ContentException)
        {
            return refusal.Message;
        }
    }

    private string? ReadFile() =>
        file == null ? null
        : Path.GetExtension(file) == ".level" ? LevelCompiler.Compile(File.ReadAllText(file), file)
        : File.ReadAllText(file);
}
