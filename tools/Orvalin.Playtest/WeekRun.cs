/*
 * Plays one game week per seed, several side by side, and prints a text report for each as it
 * ends. The private overload plays and reports a single week; the public one gathers the results
 * into one closing line of JSON. Its answer becomes the process's exit code.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvalin.Playtest;

/// <summary>Plays a simulated week under each seed, and reports the faults and how often each area was worked.</summary>
public sealed class WeekRun(PlaytestOptions options, TextWriter output)
{
    /// <summary>Answers whether every seed lived through its week.</summary>
    public bool Play()
    {
        // The weeks add their results from parallel runs, so the collection must bear concurrent
        // writes.
        ConcurrentBag<WeekResult> results = [];
        options.InParallel(options.WeekSeeds, run => results.Add(Play(options.Seed + run, options.WeekStart(run))));

        // The property names become the JSON's keys. Areas are summed across weeks: 3 in one and 5
        // in another give 8. Seconds lose their fraction only after summing.
        var totals = new
        {
            seeds = options.WeekSeeds,
            hours = results.Sum(result => result.Hours),
            gameSeconds = (int)results.Sum(result => result.Seconds),
            faults = results.Count(result => result.Fault is not null),
            done = results
                .SelectMany(result => result.Done)
                .GroupBy(area => area.Key, area => area.Value)
                .OrderBy(area => area.Key)
                .ToDictionary(area => area.Key, area => area.Sum()),
        };
        output.WriteLine(JsonSerializer.Serialize(totals));
        return totals.faults == 0;
    }

    private WeekResult Play(int seed, int? fromLevel)
    {
        var result = WeekGame.Play(seed, fromLevel: fromLevel, comparesKept: options.ComparesKept);
        var done = string.Join(", ", result.Done.OrderBy(area => area.Key).Select(area => $"{area.Key} {area.Value}"));
        var reached = result.QuestReached is { } quest ? $", quest {quest.Id} of group {quest.Group} reached" : "";
        var start = fromLevel is { } level ? $" from level {level}" : "";
        output.WriteLine(
            $"seed {seed}{start}, {result.Hours} h, {result.Seconds:0} s: {result.Fault?.ReplaceLineEndings("\n    ") ?? "sound"} ({done}){reached}"
        );
        // Another seed's report may come between the two writes, so this one names its seed again.
        if (result.AccountChange is { } change)
            output.WriteLine($"seed {seed} changed its account after:\n    {change.ReplaceLineEndings("\n    ")}");
        return result;
    }
}
