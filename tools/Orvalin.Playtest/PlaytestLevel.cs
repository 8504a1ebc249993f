using Orvalin.ContentBuild;
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Playtest;

/// <summary>A shipped stage, a level file that is played in the place of one, or a made-up level for each seed.</summary>
public sealed class PlaytestLevel
{
    public static readonly PlaytestLevel Mixes = new(TestGame.TrialStage, null);

    private readonly int stage;
    private readonly string? file;

    private PlaytestLevel(int stage, string? file) => (this.stage, this.file) = (stage, file);

    public string Name => this == Mixes ? "mixes" : file ?? $"stage {stage}";

    /// <summary>How the summary names the level: by its number, or by its file.</summary>
    public object Id => this == Mixes || file is not null ? Name : stage;

    public static PlaytestLevel Shipped(int stage) => new(stage, null);

    public static PlaytestLevel FromFile(string path) =>
        File.Exists(path) ? new(TestGame.TrialStage, path) : throw new UsageException($"There is no file {path}.");

    /// <summary>The level that a seed makes up, in the level notation; null for a level that is written down.</summary>
    public string? MadeUp(int seed) => this == Mixes ? LevelMix.Mixed(seed) : null;

    public TestGame Start(int seed, bool comparesKept = false)
    {
        var json = MadeUp(seed) is { } source ? LevelCompiler.Compile(source) : ReadFile();
        var game = TestGame.EnteringStage(
            stage,
            new TestOptions { Seed = seed, ComparesKeptPictures = comparesKept },
            json
        );

        // A win opens the next stage, and the later lessons have none.
        StageService.FINAL_STAGE = stage;
        return game;
    }

    /// <summary>Why the game would turn the level file down, or null. A shipped stage has no such excuse.</summary>
    public string? Refusal()
    {
        if (file is null)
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
        catch (GameFaultException fault)
        {
            // The game logged why it would not set the level up; the first line says it best.
            return fault.Message.Split('\n')[0];
        }
    }

    private string? ReadFile() =>
        file is null ? null
        : Path.GetExtension(file) == ".level" ? LevelCompiler.Compile(File.ReadAllText(file), file)
        : File.ReadAllText(file);
}
