/*
 * Saves results of stage 7 through StageLogService and reads the summary back from its file, once
 * across a restart and once over a file that cannot be parsed.
 */
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class StageLogServiceTests
{
    [Fact]
    public void Results_add_up_in_the_stage_file_across_restarts()
    {
        using var game = new TestGame();
        Record("win", score: 100, remainingMoves: 1);
        Assert.DoesNotContain("score50", Summary());

        game.Restart();
        Record("win", score: 300, remainingMoves: 3);
        Record("lose", score: 900, remainingMoves: 0);
        Record("quit", score: 900, remainingMoves: 9);

        var summary = Summary();
        // Four results with two wins give a pass rate of 0.5. Score and moves come from the wins
        // alone: 100 and 300 give 200, and 1 and 3 moves left deviate by the square root of 2 when
        // divided by n - 1. The 900s would show if they were counted.
        Assert.Equal(4, summary["testCount"]);
        Assert.Equal(0.5f, summary["passRate"]);
        Assert.Equal(200, summary["score50"]);
        Assert.Equal(MathF.Sqrt(2), summary["moveStddev"]);
        Assert.Equal(0, summary["avgComboCount"]);
    }

    [Fact]
    public void A_damaged_file_starts_a_new_record()
    {
        using var game = new TestGame();
        File.WriteAllText(game.DataFolder + "/stageLog_7", "{\"stageData\":");

        Record("lose", score: 0, remainingMoves: 0);

        Assert.Equal(1, Summary()["testCount"]);
    }

    private static void Record(string status, int score, int remainingMoves) =>
        StageLogService.Instance.SaveLog("7", 0, status, 50, score, 20, remainingMoves, 0, 1);

    private static Dictionary<string, float> Summary() => StageLogService.Instance.Load("7")!.resultData;
}
