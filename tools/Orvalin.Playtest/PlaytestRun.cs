/*
 * Plays each accepted level under the same row of seeds and reports on the games, the levels and
 * the whole. Accept first drops the levels that the game would refuse; the rest are played in
 * parallel, and ReportGame notes each game as it ends. Only when all have ended do the level
 * lines, the pace and the JSON totals follow. Results go to output, while progress and runtime
 * figures go to progress.
 */
using System.Diagnostics;
using System.Runtime;
using System.Text.Json;

namespace Orvalin.Playtest;

/// <summary>Plays every game of a play-test, and reports on each level and on the whole.</summary>
public sealed class PlaytestRun(PlaytestOptions options, TextWriter output, TextWriter progress)
{
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(10);

    private readonly Stopwatch sinceProgress = Stopwatch.StartNew();
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();
    /// <summary>
    /// Guards finished, sinceProgress and the writing while games run on several threads.
    /// </summary>
    private readonly Lock reporting = new();
    private int finished;

    /// <summary>Answers whether every level was taken and every game ended without a stall or an error.</summary>
    public bool Play()
    {
        var levels = options.Levels.FindAll(Accept);
        // Each game fills a slot of its own in arrays made beforehand, so the results need no
        // lock.
        var results = levels.ConvertAll(_ => new GameResult[options.Runs]);
        var games = levels.Count * options.Runs;

        options.InParallel(
            games,
            game =>
            {
                // One index covers all levels and runs: with 3 runs for each level, game 7 is run
                // 1 of level 2, both counted from 0. The seed depends on the run alone, so levels
                // meet the same seeds.
                var (level, run) = Math.DivRem(game, options.Runs);
                var seed = options.Seed + run;
                results[level][run] = Playthrough.Play(
                    () => levels[level].Start(seed, options.ComparesKept),
                    seed,
                    options.Quick
                );
                ReportGame(levels[level], seed, results[level][run], games);
            }
        );

        foreach (var (level, played) in levels.Zip(results))
            ReportLevel(level, played);

        ReportPace(results.SelectMany(played => played).Sum(result => (double)result.Seconds), games);
        // A lookup gives an empty group for an outcome that never came up, so its count is 0.
        var outcomes = results.SelectMany(played => played).ToLookup(result => result.Outcome);
        var totals = new
        {
            games,
            won = outcomes[GameOutcome.Won].Count(),
            lost = outcomes[GameOutcome.Lost].Count(),
            stalled = outcomes[GameOutcome.Stalled].Count(),
            errors = outcomes[GameOutcome.Error].Count(),
            refused = options.Levels.Count - levels.Count,
            neverWon = levels.Where((_, index) => !results[index].Any(IsWin)).Select(level => level.Id),
        };
        output.WriteLine(JsonSerializer.Serialize(totals));
        // Lost games do not fail the run, and neither does a level that was never won.
        return totals.refused + totals.stalled + totals.errors == 0;
    }

    private static bool IsWin(GameResult result) => result.Outcome == GameOutcome.Won;

    private bool Accept(PlaytestLevel level)
    {
        var refusal = level.Refusal();
        if (refusal is not null)
            output.WriteLine($"{level.Name}: refused: {refusal}");
        return refusal is null;
    }

    private void ReportGame(PlaytestLevel level, int seed, GameResult result, int games)
    {
        lock (reporting)
        {
            finished++;
            if (result.Outcome is GameOutcome.Stalled or GameOutcome.Error)
            {
                // Each line of the details, and of the level that the seed made up, is indented
                // beneath the headline. Trimming first drops the blank end left when there is no
                // such level.
                var details = $"\n{result.Details}\n{level.MadeUp(seed)}".TrimEnd().ReplaceLineEndings("\n    ");
                output.WriteLine($"{level.Name}, seed {seed}: {result.Outcome}{details}");
            }
            // No timer drives this: the first game to end after the interval reports, so nothing
            // appears while long games are still running.
            if (sinceProgress.Elapsed < ProgressInterval)
                return;
            progress.WriteLine($"{finished} of {games} games played");
            sinceProgress.Restart();
        }
    }

    private void ReportPace(double gameSeconds, int games)
    {
        // This is the time of all the process's threads together. If 80 processor seconds pass in
        // 10 real ones, 8.0 cores were busy, and 4000 game seconds make 50 times real time.
        var processorSeconds = Environment.CpuUsage.TotalTime.TotalSeconds;
        var busy = processorSeconds / sinceStart.Elapsed.TotalSeconds;
        output.WriteLine(
            $"{gameSeconds / processorSeconds:0} times real time on one core ({gameSeconds:0} s in {processorSeconds:0.0} s), "
                + $"{games / sinceStart.Elapsed.TotalSeconds:0.00} games a second, {busy:0.0} cores busy"
        );
        // With every level refused there are no games, and the whole-number division of the
        // allocated bytes below would throw.
        if (games == 0)
            return;
        // Where the time that no game used went; on the other stream, so that the pace line stays the last but one.
        progress.WriteLine(
            $"each game allocated {GC.GetTotalAllocatedBytes() / games / 1e6:0.0} MB; "
                + $"{GC.CollectionCount(0)} collections ({GC.CollectionCount(1)} reaching the middle generation, "
                + $"{GC.CollectionCount(2)} full) stopped the games for {GC.GetTotalPauseDuration().TotalSeconds:0.00} s; "
                + $"{JitInfo.GetCompiledMethodCount()} methods compiled in {JitInfo.GetCompilationTime().TotalSeconds:0.00} s"
        );
    }

    private void ReportLevel(PlaytestLevel level, GameResult[] played)
    {
        // The share of wins is cut down, not rounded: 2 of 3 shows as 66%. Runs is at least 1, so
        // the division holds, and without wins the average is left out.
        var wins = Array.FindAll(played, IsWin);
        var movesLeft = wins.Length > 0 ? $", {wins.Average(win => win.MovesLeft):0.0} moves left" : "";
        output.WriteLine(
            $"{level.Name}: won {wins.Length} of {played.Length} ({100 * wins.Length / played.Length}%){movesLeft}"
        );
    }
}
