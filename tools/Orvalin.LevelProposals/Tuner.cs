using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Stage;

namespace Orvalin.LevelProposals;

/// <summary>
/// Plays each level with moves to spare, and sets its moves where the share of games won within them meets the
/// curve. The player never looks at the moves left, so one set of games tells the share for every count at once.
/// </summary>
public static partial class Tuner
{
    private const int SpareMoves = 55;

    public sealed record Outcome(int Stage, int Moves, double Won, double Ceiling, bool Stalled);

    /// <summary>Plays every level of the list and returns, for each, the moves that suit it best.</summary>
    /// <param name="sources">The stage and the text of each level.</param>
    public static List<Outcome> Tune(IReadOnlyList<(int Stage, string Text)> sources, int runs, int seed)
    {
        var used = sources.Select(_ => new int?[runs]).ToArray();
        var stalled = new ConcurrentDictionary<int, bool>();
        var played = 0;
        var jsons = sources.Select(level => LevelCompiler.Compile(WithMoves(level.Text, SpareMoves))).ToArray();
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, sources.Count * runs), EnumerablePartitionerOptions.NoBuffering),
            // Half the cores, so that the machine stays usable while a long tuning runs.
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            game =>
            {
                var (level, run) = Math.DivRem(game, runs);
                var stage = sources[level].Stage;
                var result = Playthrough.Play(
                    () =>
                    {
                        var started = TestGame.EnteringStage(
                            stage,
                            new TestOptions { Seed = seed + run },
                            jsons[level]
                        );
                        StageService.FINAL_STAGE = stage;
                        return started;
                    },
                    seed + run,
                    untilGoalsMet: true
                );
                if (Interlocked.Increment(ref played) % 500 == 0)
                    Console.Error.WriteLine($"{played} of {sources.Count * runs} games played");
                if (result.Outcome == GameOutcome.Won)
                    used[level][run] = SpareMoves - result.MovesLeft;
                else if (result.Outcome != GameOutcome.Lost)
                    stalled[level] = true;
            }
        );

        return [.. sources.Select((level, index) => Choose(level.Stage, used[index], stalled.ContainsKey(index)))];
    }

    public static Outcome Choose(int stage, int?[] used, bool stalled)
    {
        double WonWithin(int moves) => used.Count(count => count <= moves) / (double)used.Length;
        var target = LevelCurve.Target(stage);
        var best = Enumerable.Range(5, SpareMoves - 4).MinBy(moves => Math.Abs(WonWithin(moves) - target));
        return new Outcome(stage, best, WonWithin(best), WonWithin(SpareMoves), stalled);
    }

    public static string WithMoves(string text, int moves) => MovesLine().Replace(text, $"moves {moves}", 1);

    [GeneratedRegex(@"^moves \d+", RegexOptions.Multiline)]
    private static partial Regex MovesLine();
}
