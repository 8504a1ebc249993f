using System.Text.Json;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>Keeps statistics on how stages were played, in a file for each stage.</summary>
public sealed class StageLogService : Singleton<StageLogService>
{
    private const int Won = 1;
    private const int Lost = 0;
    private const int Undecided = -1;

    private static readonly Logger logger = new("[StageLogService]");

    private static readonly (string Average, string Count)[] Averages =
    [
        ("avgComboCount", "totalComboCount"),
        ("avgGaugeCount", "gaugeComboCount"),
        ("avgSuperCount", "superCount"),
    ];

    /// <summary>Keys that older files hold and that are no longer kept up to date.</summary>
    private static readonly string[] RetiredKeys = ["moveVariance", "halfScore", "maxScore"];

    public StageLogData tempLog = new();

    public static string STAGE_LOG_SAVE_FILE_NAME => App.DataFolder + "/stageLog";

    public StageLogData? Load() => Read(STAGE_LOG_SAVE_FILE_NAME);

    public StageLogData? Load(string stageKey) => Read($"{STAGE_LOG_SAVE_FILE_NAME}_{stageKey}");

    public void Save() => ServiceUtil.SaveTextFile(STAGE_LOG_SAVE_FILE_NAME, JsonSerializer.Serialize(tempLog));

    public void Save(string stageKey, StageLogData log) =>
        ServiceUtil.SaveTextFile($"{STAGE_LOG_SAVE_FILE_NAME}_{stageKey}", JsonSerializer.Serialize(log));

    /// <summary>Adds one result to the stage's file, and brings the summary up to date.</summary>
    /// <param name="status">"win" or "lose"; anything else counts as a game, but as neither.</param>
    public void SaveLog(
        string stageId,
        long stageKey,
        string status,
        int minScore,
        int score,
        int totalMoves,
        int remainingMoves,
        int remainingGoals,
        int mode
    )
    {
        var log = Load(stageId) ?? new StageLogData();
        log.stageData.TryAdd(stageId, []);
        log.stageData[stageId]
            .Add(
                new()
                {
                    ["status"] = status switch
                    {
                        "win" => Won,
                        "lose" => Lost,
                        _ => Undecided,
                    },
                    ["score"] = score,
                    ["totalMoves"] = totalMoves,
                    ["remainingMoves"] = remainingMoves,
                    ["remainingGoals"] = remainingGoals,
                    ["mode"] = mode,
                }
            );

        Summarise(log.stageData[stageId], log.resultData);
        log.resultData["minScore"] = minScore;
        log.resultDataPerSc = [];
        Save(stageId, log);
    }

    /// <summary>The sum of squared deviations. It is not divided by the count, and stored summaries rely on that.</summary>
    public static float GetVariance(List<float> values)
    {
        var mean = values.DefaultIfEmpty().Average();
        return values.Sum(value => (value - mean) * (value - mean));
    }

    /// <summary>Interpolates between the smallest value at 0 and the largest at 1.</summary>
    public static float Percentile2(IEnumerable<float> seq, float percentile)
    {
        List<float> sorted = [.. seq.Order()];
        return Interpolate(sorted, (sorted.Count - 1) * percentile);
    }

    /// <summary>Sorts the list, and interpolates as if it had one more gap at each end.</summary>
    public static float Percentile(List<float> sequence, float excelPercentile)
    {
        sequence.Sort();
        return Interpolate(sequence, (sequence.Count + 1) * excelPercentile - 1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        tempLog = Load() ?? tempLog;
    }

    private static float Interpolate(List<float> sorted, float position)
    {
        position = Math.Clamp(position, 0, sorted.Count - 1);
        var below = (int)position;
        return float.Lerp(sorted[below], sorted[Math.Min(below + 1, sorted.Count - 1)], position - below);
    }

    private static void Summarise(List<Dictionary<string, int>> results, Dictionary<string, float> summary)
    {
        var wins = results.FindAll(result => result.GetValueOrDefault("status") == Won);
        summary["passRate"] = (float)wins.Count / results.Count;
        foreach (var (average, count) in Averages)
            summary[average] = Column(results, count).Average();
        summary["testCount"] = results.Count;
        summary["moveStddev"] = MathF.Sqrt(GetVariance(Column(wins, "remainingMoves")));
        for (var percent = 10; percent < 100 && wins.Count > 1; percent += 10)
            summary[$"score{percent}"] = Percentile2(Column(wins, "score"), percent / 100f);
        foreach (var key in RetiredKeys)
            summary.Remove(key);
    }

    /// <summary>One figure of every result; a result that lacks it counts as 0.</summary>
    private static List<float> Column(List<Dictionary<string, int>> results, string key) =>
        results.ConvertAll(result => (float)result.GetValueOrDefault(key));

    private static StageLogData? Read(string path)
    {
        try
        {
            return ServiceUtil.LoadTextFile(path) is { Length: > 0 } text
                ? JsonSerializer.Deserialize<StageLogData>(text)
                : null;
        }
        catch (JsonException error)
        {
            logger.LogWarning($"{path} is damaged: {error.Message}");
            return null;
        }
    }
}
