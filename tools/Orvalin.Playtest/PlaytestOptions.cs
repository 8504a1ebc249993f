/*
 * Turns the command line into one record of what to play, which the runs then read. Parse takes
 * the words off a queue, replaces the record as options come, and hands it out only if exactly one
 * kind of play was asked for; a word it cannot use ends in a UsageException. InParallel holds the
 * games of a run to Jobs at a time, and WeekStart picks the level at which a simulated week
 * begins.
 */
using System.Collections.Concurrent;

namespace Orvalin.Playtest;

/// <summary>What to play, and how often.</summary>
public sealed record PlaytestOptions(List<PlaytestLevel> Levels, int Runs, int Seed, int Jobs)
{
    /// <summary>
    /// Parse does not read this text, so an option that changes there must be changed here by hand.
    /// The indentation of the closing quotes is cut from each line, and text further left than
    /// those quotes does not compile.
    /// </summary>
    public const string Usage = """
        Usage: playtest (--stages LIST | --level FILE.json... | --mixes N | --monkey SECONDS | --kills N
                         | --clients SECONDS | --week N)
                        [--runs N] [--seed N] [--threads N] [--quick] [--kept]
          --stages LIST   shipped stages, such as 7, 1-60 or 1-5,9
          --level FILE... level files in the game's own format, or .level sources
          --mixes N       N games, each on a random mix of blockers that its seed makes up
          --monkey S      random input all over the game, for this many seconds of game time
          --kills N       kills a process that plays this many times, and checks its save after each; a third
                          of the processes block their save before they are killed
          --clients S     two devices chat, give hearts and change their club against the local server for this many
                          seconds of game time, and check that every line reaches both once and in order
          --week N        a simulated week for each of N seeds, an hour of the server's clock at a time
          --from-level N  starts the week's player at level N, with the quests that the levels before it paid;
                          without it, every other seed starts at a level spread along the road, so that the
                          seeds together reach every quest
          --runs N        games for each level, or monkeys (default 1)
          --seed N        the seed of each level's first game; the others count up from it (default 1)
          --threads N     games at a time (default: one for each core); --jobs means the same
          --quick         ends a won game when its goals are met, before the show of its spare moves and the
                          count of the pools: the same wins, in a fraction of the time
          --kept          draws every frame of the levels, the monkey or the week twice, reusing what did not
                          change and afresh, and fails at the first frame whose two pictures differ
        """;

    /// <summary>
    /// Zero means that the monkey was not asked for. Kills, ClientsSeconds and WeekSeeds follow the
    /// same rule, which is why Parse refuses a zero for them.
    /// </summary>
    public int MonkeySeconds { get; init; }
    public int Kills { get; init; }
    public int ClientsSeconds { get; init; }
    public bool Quick { get; init; }
    public bool ComparesKept { get; init; }
    public int WeekSeeds { get; init; }
    /// <summary>
    /// Null, not zero, stands for no level asked for, and leaves the choice to WeekStart.
    /// </summary>
    public int? FromLevel { get; init; }

    /// <summary>
    /// Where the latest seed starts: with the third quest from the end waiting, so that its week can reach the last
    /// quest that the diary offers, which a player who wins every level once pays at level 1,226.
    /// </summary>
    private const int LastSpreadStart = 1207;

    /// <summary>
    /// Where the week of one run starts: at the level asked for, or, when none is, at level 1 for the even runs and
    /// at a level spread evenly up to the road's late quests for the odd ones.
    /// </summary>
    public int? WeekStart(int run)
    {
        if (FromLevel is { } asked)
            return asked;
        if (run % 2 == 0)
            return null;
        // Runs count from 0 and must stay below WeekSeeds. An odd run then implies at least two
        // seeds, so this is never zero as a divisor, and it equals the number of odd runs.
        var spread = WeekSeeds / 2;
        // Multiplying before dividing makes the last odd run land exactly on LastSpreadStart. With
        // 10 seeds the spread is 5: run 1 starts at 1 + 1206 / 5 = 242, and run 9 at 1 + 5 * 1206
        // / 5 = 1207, where dividing first would give 1206.
        return 1 + (run / 2 + 1) * (LastSpreadStart - 1) / spread;
    }

    public static PlaytestOptions Parse(IEnumerable<string> args)
    {
        var options = new PlaytestOptions([], Runs: 1, Seed: 1, Environment.ProcessorCount);
        var words = new Queue<string>(args);
        while (words.TryDequeue(out var option))
        {
            switch (option)
            {
                case "--stages":
                    // The copies that "with" makes share this one list, so levels added in place
                    // outlast later options, and repeated options add up. A repeated number
                    // instead replaces the earlier one.
                    options.Levels.AddRange(Value().Split(',').SelectMany(StageRange).Select(PlaytestLevel.Shipped));
                    break;
                case "--level":
                    // Takes at least one path, then goes on until the words run out or the next
                    // one starts with two dashes.
                    do options.Levels.Add(PlaytestLevel.FromFile(Value()));
                    while (words.TryPeek(out var next) && !next.StartsWith("--"));
                    break;
                case "--mixes":
                    options.Levels.Add(PlaytestLevel.Mixes);
                    // The number after --mixes is read as Runs, so 50 mixes are one level played
                    // under 50 seeds. A later --runs overrides it, and the number holds for other
                    // levels in the same command too.
                    goto case "--runs";
                case "--monkey":
                    options = options with { MonkeySeconds = Number(Value(), least: 1) };
                    break;
                case "--kills":
                    options = options with { Kills = Number(Value(), least: 1) };
                    break;
                case "--clients":
                    options = options with { ClientsSeconds = Number(Value(), least: 1) };
                    break;
                case "--week":
                    options = options with { WeekSeeds = Number(Value(), least: 1) };
                    break;
                case "--from-level":
                    options = options with { FromLevel = Number(Value(), least: 1) };
                    break;
                case "--runs":
                    options = options with { Runs = Number(Value(), least: 1) };
                    break;
                case "--seed":
                    options = options with { Seed = Number(Value(), least: 0) };
                    break;
                case "--quick":
                    options = options with { Quick = true };
                    break;
                case "--kept":
                    options = options with { ComparesKept = true };
                    break;
                case "--threads" or "--jobs":
                    options = options with { Jobs = Number(Value(), least: 1) };
                    break;
                default:
                    throw new UsageException($"Unknown option {option}.");
            }

            // Takes the word after the option off the queue, so the loop never sees it as an
            // option. It does not look at the word: in "--seed --quick" it is Number that turns
            // "--quick" down.
            string Value() =>
                words.TryDequeue(out var value) ? value : throw new UsageException($"{option} needs a value.");
        }
        // Shipped stages, level files and mixes count together as one kind through the shared
        // list, so they may be combined with each other but not with a monkey, kills, clients or a
        // week.
        return
            new[]
            {
                options.Levels.Count,
                options.MonkeySeconds,
                options.Kills,
                options.ClientsSeconds,
                options.WeekSeeds,
            }.Count(asked => asked > 0) == 1
            ? options
            : throw new UsageException("Ask for one of levels, a monkey, kills, clients or a week.");
    }

    /// <summary>Games differ a lot in length, so they are handed out one at a time.</summary>
    public void InParallel(int games, Action<int> play) =>
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, games), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Jobs },
            play
        );

    private static IEnumerable<int> StageRange(string text)
    {
        // A lone number leaves one part, which is then both first and last: "7" gives just 7, and
        // "1-60" gives 60 stages. The first end is the least that the last may be, so "9-5" is
        // refused.
        var ends = text.Split('-', 2);
        var first = Number(ends[0], least: 1);
        return Enumerable.Range(first, Number(ends[^1], least: first) - first + 1);
    }

    /// <summary>
    /// Text that is no number and a number too large for an int both fail to parse, and end in the
    /// same message as one below the least.
    /// </summary>
    private static int Number(string text, int least) =>
        int.TryParse(text, out var number) && number >= least
            ? number
            : throw new UsageException($"\"{text}\" is not a whole number of {least} or more.");
}
