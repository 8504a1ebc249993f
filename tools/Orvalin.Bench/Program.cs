using System.Text.Json;
using Orvalin.Bench;

Dictionary<string, Func<Figures>> benchmarks = new()
{
    ["busy"] = BusyScene.Measure,
    [BusyScene.FewCoresName] = BusyScene.MeasureOnFewCores,
    [BusyScene.PinnedName] = BusyScene.MeasureOnPinnedCores,
    [BusyScene.FullHdName] = BusyScene.MeasureAtFullHd,
    ["headless"] = HeadlessPace.Measure,
    ["start"] = FirstFrame.Measure,
    ["memory"] = LongSitting.Measure,
    ["street"] = StreetView.Measure,
    ["switch"] = SceneSwitches.Measure,
    ["entry"] = StreetEntry.Measure,
    ["cutscene"] = QuestScene.Measure,
};

if (!args.All(benchmarks.ContainsKey))
{
    Console.Error.WriteLine($"Usage: scripts/bench [{string.Join('|', benchmarks.Keys)}]...");
    return 2;
}

// The busy level measures itself on few cores and in the larger window too.
string[] partsOfBusy = [BusyScene.FewCoresName, BusyScene.PinnedName, BusyScene.FullHdName];
var everything = benchmarks.Keys.Where(name => !partsOfBusy.Contains(name));
var figures = args is [var only] ? benchmarks[only]() : MeasureApart(args.Length > 0 ? args : everything);
Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(pair => pair.Key, pair => Math.Round(pair.Value, 2))));
return 0;

// Each in a process of its own, so that none profits from another's compiled code or pays for its memory.
static Figures MeasureApart(IEnumerable<string> names) =>
    names
        .SelectMany(name => JsonSerializer.Deserialize<Figures>(Programs.Run("Orvalin.Bench", name)[^1])!)
        .ToDictionary();
