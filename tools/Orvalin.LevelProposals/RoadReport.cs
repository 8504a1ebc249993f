/*
 * Builds Markdown tables as one string from the measured levels, their level files and the quest
 * table. The first pass over the levels reads each file by regular expressions and stores the kind
 * it finds on the level itself; the second pass groups the same levels by fifty and depends on
 * those kinds. The star table needs only the prices, so it can also be printed alone.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Orvalin.LevelProposals;

/// <summary>The tables of the level notes: every measured stage, a figure for every fifty, and stars against quests.</summary>
public static partial class RoadReport
{
    public static string Write(IReadOnlyList<Measured> levels, string folder, string questTable)
    {
        var text = new StringBuilder();
        text.AppendLine("| stage | goals | colours | moves | won | spare | |");
        text.AppendLine("|--:|---|--:|--:|--:|--:|---|");
        foreach (var level in levels)
        {
            var source = File.ReadAllText(Path.Combine(folder, $"{level.Stage:000}.level"));
            // A line starting with "hard" in the file takes part in the kind, so this must be set
            // before the means and bands below read it.
            level.Kind = LevelCurve.KindOf(level.Stage, Regex.IsMatch(source, "^hard", RegexOptions.Multiline));
            // The pattern's dot also takes a carriage return at the line's end, which Trim removes
            // before the goals are joined.
            var goals = string.Join(", ", Goal().Matches(source).Select(match => match.Groups[1].Value.Trim()));
            var colours = Colours().Match(source) is { Success: true } match ? match.Groups[1].Value : "5";
            var moves = Moves().Match(source).Groups[1].Value;
            text.AppendLine(
                $"| {level.Stage} | {goals} | {colours} | {moves} | {level.Share:P0} | {level.Spare:0.0} | {Notes(level, source)} |"
            );
        }

        text.AppendLine().AppendLine("| stages | normal won | hard won | super hard won | lessons won | in band |");
        text.AppendLine("|---|--:|--:|--:|--:|--:|");
        // Taking one off first keeps stage 50 with stages 1 to 50; stage 51 opens group 1, whose
        // label starts at 1 * 50 + 1.
        foreach (var fifty in levels.GroupBy(level => (level.Stage - 1) / 50))
        {
            // Stages 1 to 10 are left out of these means, though the band count below includes
            // them. Each level weighs the same, and a kind with no level left gets a dash, since
            // Average throws on an empty list.
            string Mean(LevelCurve.Kind kind) =>
                fifty.Where(level => level.Stage > 10 && level.Kind == kind).ToList() is { Count: > 0 } some
                    ? $"{some.Average(level => level.Share):P0} ({some.Count})"
                    : "–";
            var inBand = fifty.Count(level =>
                LevelCurve.Band(level.Stage, level.Kind) is var (least, most)
                && level.Share >= least
                && level.Share <= most
            );
            text.AppendLine(
                // The road's last stretch is shorter than fifty, and says so.
                $"| {fifty.Key * 50 + 1}–{fifty.Max(level => level.Stage)} | {Mean(LevelCurve.Kind.Normal)} | {Mean(LevelCurve.Kind.Hard)}"
                    + $" | {Mean(LevelCurve.Kind.SuperHard)} | {Mean(LevelCurve.Kind.Lesson)} | {inBand} of {fifty.Count()} |"
            );
        }

        text.AppendLine()
            .Append(
                QuestTable(File.ReadLines(questTable).Skip(1).Select(row => int.Parse(row.Split(',')[5])).ToList())
            );
        return text.ToString();
    }

    /// <summary>For a player who pays each quest as soon as the stars are there: the levels that pay each run of prices.</summary>
    public static string QuestTable(IReadOnlyList<int> costs)
    {
        var text = new StringBuilder();
        text.AppendLine("| quests | stars each | paid for by winning levels | levels to wait at most |");
        text.AppendLine("|---|--:|---|--:|");
        // Both totals run on from row to row, and a won level brings one star, so stars double as
        // levels. Prices 1, 1, 2 give quests 1–2 paid by levels 1 to 2, then quest 3 with from = 2
        // + 2, paid at level 4. The numbering takes equal prices to stand together in the table.
        var (quest, stars) = (0, 0);
        foreach (
            var run in costs
                .Select((cost, index) => (cost, index))
                .GroupBy(pair => pair.cost)
                .OrderBy(g => g.Min(p => p.index))
        )
        {
            var first = quest + 1;
            var from = stars + run.Key;
            quest += run.Count();
            stars += run.Key * run.Count();
            var quests = first == quest ? $"{first}" : $"{first}–{quest}";
            text.AppendLine($"| {quests} | {run.Key} | {from} to {stars} | {run.Key} |");
        }
        return text.ToString();
    }

    private static string Notes(Measured level, string source)
    {
        var notes = new List<string>();
        notes.Add(
            level.Kind switch
            {
                LevelCurve.Kind.Lesson => "lesson",
                LevelCurve.Kind.Hard => "**hard**",
                LevelCurve.Kind.SuperHard => "**super hard**",
                _ => "",
            }
        );
        // The first screen has no "map" line of its own, so two such lines mean three screens.
        var maps = Regex.Count(source, @"^map ", RegexOptions.Multiline) + 1;
        if (maps > 1)
            notes.Add($"{maps} screens");
        if (source.Contains("= into ", StringComparison.Ordinal))
            notes.Add("portals");
        // Either a "flow" line or one of the characters <, >, ^ and v in a line indented by two
        // spaces counts as a stream.
        if (Regex.IsMatch(source, @"^flow |^  .*[<>^v]", RegexOptions.Multiline))
            notes.Add("streams");
        return string.Join(", ", notes.Where(note => note != ""));
    }

    [GeneratedRegex(@"^goal (.+)$", RegexOptions.Multiline)]
    private static partial Regex Goal();

    [GeneratedRegex(@"^colors (\d)", RegexOptions.Multiline)]
    private static partial Regex Colours();

    [GeneratedRegex(@"^moves (\d+)", RegexOptions.Multiline)]
    private static partial Regex Moves();
}
