using Orvalin.ContentBuild;
using Orvalin.ContentBuild.LevelNotation;

namespace Orvalin.LevelProposals;

/// <summary>
/// Proposes levels for the stages that have none, from the hand-made outlines and goals, under a seed: the same seed
/// proposes the same levels. Each proposal keeps to the road's rules and is tuned before it is written.
/// </summary>
public sealed class Proposer(int seed, string folder, int runs = 20)
{
    private const int Rounds = 5;

    /// <summary>How many stages after its lesson a mechanic is met more often than the others.</summary>
    private const int Practice = 40;

    private readonly Dictionary<int, LevelTraits> road = [];
    private readonly Dictionary<int, (string Outline, string Goal)> parts = [];

    public void ProposeAll(int first, int last)
    {
        foreach (var file in Directory.GetFiles(folder, "*.level"))
            if (int.TryParse(Path.GetFileNameWithoutExtension(file), out var stage))
                road[stage] = LevelTraits.Read(File.ReadAllText(file), file);

        var attempts = new Dictionary<int, int>();
        var pending = Enumerable.Range(first, last - first + 1).Where(stage => !road.ContainsKey(stage)).ToList();
        // Each draft is kept as it was checked against the road: proposing it again later, beside neighbours that have
        // changed since, could give another text that repeats one of them.
        var drafts = new Dictionary<int, string>();
        foreach (var stage in pending)
            road[stage] = LevelTraits.Read(drafts[stage] = Propose(stage, attempts[stage] = 0, out _));

        for (var round = 0; round < Rounds && pending.Count > 0; round++)
        {
            var texts = pending.Select(stage => (stage, Text: drafts[stage])).ToList();
            var outcomes = Tuner.Tune(texts, runs, seed + round * runs);
            var retry = new List<int>();
            foreach (var ((stage, text), outcome) in texts.Zip(outcomes))
            {
                Console.WriteLine($"stage {stage}, try {attempts[stage]}: moves {outcome.Moves}, won {outcome.Won:P0}");
                if (IsTuned(outcome) || round == Rounds - 1)
                    File.WriteAllText(Path.Combine(folder, $"{stage:000}.level"), Tuner.WithMoves(text, outcome.Moves));
                else
                {
                    retry.Add(stage);
                    road[stage] = LevelTraits.Read(drafts[stage] = Propose(stage, ++attempts[stage], out _));
                }
            }
            pending = retry;
        }
    }

    private static bool IsTuned(Tuner.Outcome outcome) =>
        !outcome.Stalled
        && outcome.Moves is >= 10 and <= 45
        && Math.Abs(outcome.Won - LevelCurve.Target(outcome.Stage))
            <= LevelCurve.KindOf(outcome.Stage) switch
            {
                LevelCurve.Kind.SuperHard => 0.05,
                LevelCurve.Kind.Hard => 0.08,
                _ => 0.12,
            };

    /// <summary>The level of a stage for one attempt; the same stage, attempt and seed give the same text.</summary>
    public string Propose(int stage, int attempt, out (string Outline, string Goal) made)
    {
        var random = new Random(seed * 7919 + stage * 104729 + attempt);
        var kind = LevelCurve.KindOf(stage);
        var strength = kind switch
        {
            LevelCurve.Kind.SuperHard => 1.5,
            LevelCurve.Kind.Hard => 1.3,
            _ => 1.0,
        };
        for (var tries = 0; ; tries++)
        {
            if (tries > 500)
                throw new InvalidOperationException($"Nothing fits stage {stage}.");
            var outline = Outlines.All[random.Next(Outlines.All.Length)];
            if (Near(stage, 5).Any(other => parts.GetValueOrDefault(other).Outline == outline.Name))
                continue;
            var taught = Placers.All.Where(placer => IsTaught(placer, stage)).ToArray();
            // The newest mechanic is practised for a while after its lesson, then mixed with the others.
            var newest = taught.Where(placer => placer.Mechanic is not null).MaxBy(Lesson);
            var practising = newest is not null && stage - Lesson(newest) <= Practice;
            var primary = practising && random.Next(3) == 0 ? newest! : taught[random.Next(taught.Length)];
            if (Near(stage, 1).Any(other => road.TryGetValue(other, out var near) && near.Kind == primary.Goal))
                continue;
            var second = random.Next(3) switch
            {
                0 => null,
                1 => Placers.Colour(random.Next(5)),
                _ => practising && random.Next(2) == 0 ? newest! : taught[random.Next(taught.Length)],
            };
            if (second?.Goal == primary.Goal || (second?.Goal == "Almond" && outline.HasPortals))
                second = null;

            var board = new Board(outline, random);
            var goals = new List<string> { primary.Place(board, strength) };
            var ideas = new List<string> { primary.Idea };
            if (second is not null)
            {
                goals.Add(second.Place(board, strength * 0.7));
                ideas.Add(second.Idea);
            }
            var header = new List<string> { $"// {outline.Idea}, with {string.Join(" and ", ideas)}.", "moves 30" };
            if (kind is LevelCurve.Kind.Hard or LevelCurve.Kind.SuperHard)
                header.Add("hard");
            header.Add($"colors {(kind == LevelCurve.Kind.Normal && random.Next(5) == 0 ? 4 : 5)}");
            header.AddRange(goals);
            header.Add($"fill {random.Next(1, 10)}");
            var text = board.Write(header);

            if (!Fits(stage, text))
                continue;
            made = parts[stage] = (outline.Name, primary.Goal);
            return text;
        }
    }

    private static bool IsTaught(Placer placer, int stage) => placer.Mechanic is null || Lesson(placer) < stage;

    private static int Lesson(Placer placer) => placer.Mechanic is null ? 0 : Mechanic.Lesson[placer.Mechanic];

    private static IEnumerable<int> Near(int stage, int distance) =>
        Enumerable.Range(stage - distance, 2 * distance + 1).Where(other => other != stage);

    /// <summary>Whether the level compiles and adds no fault to the road around it.</summary>
    private bool Fits(int stage, string text)
    {
        LevelTraits traits;
        try
        {
            LevelCompiler.Compile(text);
            traits = LevelTraits.Read(text);
        }
        catch (ContentException)
        {
            return false;
        }
        var around = road.Where(pair => Math.Abs(pair.Key - stage) < LevelRoad.Spacing && pair.Key != stage)
            .ToDictionary();
        var before = LevelRoad.Faults(around).Count();
        around[stage] = traits;
        return LevelRoad.Faults(around).Count() == before;
    }
}
