/*
 * Plays one monkey game for each seed from options.Seed upwards, several at once, and writes a
 * line as each ends. The results then go into one JSON line, with the visits summed by key over
 * the games, and the run passes only if no result holds a fault.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvalin.Playtest;

/// <summary>Lets a monkey loose under each seed, and reports the faults and the screens that were reached.</summary>
public sealed class MonkeyRun(PlaytestOptions options, TextWriter output)
{
    /// <summary>Answers whether every seed ran to its end.</summary>
    public bool Play()
    {
        // Games end on several threads, so the bag must take concurrent adds. Their order is lost,
        // which the sums and the sorted visits do not mind.
        ConcurrentBag<MonkeyResult> results = [];
        options.InParallel(options.Runs, run => results.Add(Play(options.Seed + run)));

        var totals = new
        {
            runs = options.Runs,
            gameSeconds = (int)results.Sum(result => result.Seconds),
            faults = results.Count(result => result.Fault is not null),
            visits = results
                .SelectMany(result => result.Visits)
                .GroupBy(visit => visit.Key, visit => visit.Value)
                .OrderBy(screen => screen.Key)
                .ToDictionary(screen => screen.Key, screen => screen.Sum()),
        };
        output.WriteLine(JsonSerializer.Serialize(totals));
        return totals.faults == 0;
    }

    private MonkeyResult Play(int seed)
    {
        var result = MonkeyGame.Play(seed, options.MonkeySeconds, options.ComparesKept);
        output.WriteLine($"seed {seed}, {result.Seconds:0} s: {result.Fault?.ReplaceLineEndings("\n    ") ?? "sound"}");
        return result;
    }
}
