namespace Orvalin.Game.Stage;

/// <summary>The results recorded for stages, and their summary. The property names are the file's keys.</summary>
public sealed class StageLogData
{
    /// <summary>Every result by stage, oldest first.</summary>
    public Dictionary<string, List<Dictionary<string, int>>> stageData { get; set; } = [];

    public Dictionary<string, float> resultData { get; set; } = [];

    public Dictionary<string, Dictionary<string, float>> resultDataPerSc { get; set; } = [];
}
