/*
 * Picks a command by the shape of the argument list, so both the first word and the number of
 * arguments must fit; anything else prints the usage to the error stream and returns 2. Proposer
 * fills a folder, Tuner works out moves that are written back here, and RoadReport prints tables
 * beside the PNG that a plot class draws. A number that does not parse throws instead of reaching
 * the usage.
 */
using Orvalin.LevelProposals;

const string Usage = """
    Usage:
      propose FIRST-LAST SEED FOLDER [RUNS]
                                        writes a level tuned over RUNS games (20) for every stage of the range that
                                        has none in FOLDER
      tune RUNS SEED FILE...            plays each level and rewrites its moves to meet the curve
      report SUMMARY FOLDER QUESTS PNG  draws the curve of a play-test's summary and prints the tables of the notes
      quests QUESTS LAST PNG            draws when each quest is paid for against the road of LAST levels and prints
                                        the table of stars and quests
    Stages are read from the file names, as in 151.level. Proposals are a help: read and mend them before shipping.
    """;

switch (args)
{
    case ["propose", var range, var seed, var folder, .. { Length: <= 1 } runs]:
        // 151-200 gives 151 and 200, while a lone 151 splits into one part that serves as both
        // ends.
        var ends = range.Split('-');
        new Proposer(int.Parse(seed), folder, runs is [var count] ? int.Parse(count) : 20).ProposeAll(
            int.Parse(ends[0]),
            int.Parse(ends[^1])
        );
        return 0;
    case ["tune", var runs, var seed, .. { Length: > 0 } files]:
        var sources = files.Select(file => (Stage: StageOf(file), Text: File.ReadAllText(file))).ToList();
        // Tune answers in the order of its sources, which lets Zip pair each outcome with its
        // file; a stalled level is rewritten too and only marked in the report.
        foreach (var (file, outcome) in files.Zip(Tuner.Tune(sources, int.Parse(runs), int.Parse(seed))))
        {
            File.WriteAllText(file, Tuner.WithMoves(File.ReadAllText(file), outcome.Moves));
            Console.WriteLine(Report(outcome));
        }
        return 0;
    case ["report", var summary, var folder, var quests, var png]:
        var measured = Measured.Read(File.ReadLines(summary));
        // Write also sets each level's Kind from its file, and the plot then receives the same
        // list with those kinds.
        Console.Write(RoadReport.Write(measured, folder, quests));
        CurvePlot.Write(measured, png);
        return 0;
    case ["quests", var questTable, var lastLevel, var plot]:
        var road = QuestPlot.Read(questTable);
        Console.Write(RoadReport.QuestTable([.. road.Select(quest => quest.Cost)]));
        QuestPlot.Write(road, int.Parse(lastLevel), plot);
        return 0;
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}

static int StageOf(string file) => int.Parse(Path.GetFileNameWithoutExtension(file));

static string Report(Tuner.Outcome outcome) =>
    $"stage {outcome.Stage} ({LevelCurve.KindOf(outcome.Stage)}): moves {outcome.Moves}, won {outcome.Won:P0}"
    + $" (at most {outcome.Ceiling:P0}){(outcome.Stalled ? ", STALLED" : "")}";
