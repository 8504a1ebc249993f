using SkiaSharp;

namespace Orvalin.LevelProposals;

/// <summary>
/// Draws when each quest can be paid for by a player who wins every level once, in order, and pays each quest as soon
/// as the stars are there: one dot a quest, at the level whose star completes its price, coloured by its building.
/// </summary>
public static class QuestPlot
{
    private const int Width = 1400;
    private const int Height = 560;
    private const float Left = Chart.Left,
        Right = Chart.Right,
        Top = Chart.Top,
        Bottom = Chart.Bottom;

    private static readonly (string Name, SKColor Colour)[] Buildings =
    [
        ("the family's house", new(0xd0, 0x6a, 0x3a)),
        ("Orvalin Mansion A", new(0x3a, 0xa0, 0x5a)),
        ("Orvalin Mansion B", new(0x4a, 0x7b, 0xd0)),
    ];

    /// <summary>The quests' prices in table order, and the building of each quest by its room (fifteen a building).</summary>
    public static IReadOnlyList<(int Cost, int Building)> Read(string questTable) =>
        [
            .. File.ReadLines(questTable)
                .Skip(1)
                .Where(row => !row.StartsWith('#'))
                .Select(row => row.Split(','))
                .Select(cells => (int.Parse(cells[5]), (int.Parse(cells[4]) - 1) / 15)),
        ];

    /// <summary>The level at which each quest becomes affordable: the running total of the prices.</summary>
    public static IReadOnlyList<int> Affordable(IEnumerable<int> costs)
    {
        var total = 0;
        return [.. costs.Select(cost => total += cost)];
    }

    public static void Write(IReadOnlyList<(int Cost, int Building)> quests, int lastLevel, string pngFile)
    {
        var levels = Affordable(quests.Select(quest => quest.Cost));
        var roadEnd = Math.Max(lastLevel, levels[^1]);
        using var chart = new Chart(Width, Height);
        var (canvas, font, ink, faint) = (chart.Canvas, chart.Font, chart.Ink, chart.Faint);
        using var end = new SKPaint
        {
            Color = new(0xc8, 0x2a, 0x3a),
            StrokeWidth = 2,
            PathEffect = SKPathEffect.CreateDash([8, 6], 0),
        };

        float X(double level) => Left + (float)(level / roadEnd) * (Width - Left - Right);
        float Y(double quest) => Top + (float)(1 - quest / quests.Count) * (Height - Top - Bottom);

        for (var level = 100; level <= roadEnd; level += 100)
        {
            canvas.DrawLine(X(level), Top, X(level), Height - Bottom, faint);
            canvas.DrawText($"{level}", X(level), Height - Bottom + 20, SKTextAlign.Center, font, ink);
        }
        for (var quest = 0; quest <= quests.Count; quest += 15)
        {
            canvas.DrawLine(Left, Y(quest), Width - Right, Y(quest), faint);
            canvas.DrawText($"{quest}", 8, Y(quest) + 5, SKTextAlign.Left, font, ink);
        }
        canvas.DrawLine(X(lastLevel), Top, X(lastLevel), Height - Bottom, end);
        canvas.DrawText(
            $"last level, {lastLevel}",
            X(lastLevel) - 6,
            Height - Bottom - 10,
            SKTextAlign.Right,
            font,
            ink
        );
        canvas.DrawText("won levels", Width - Right, Height - 8, SKTextAlign.Right, font, ink);

        for (var index = 0; index < quests.Count; index++)
        {
            var building = Math.Clamp(quests[index].Building, 0, Buildings.Length - 1);
            using var dot = new SKPaint { Color = Buildings[building].Colour, IsAntialias = true };
            canvas.DrawCircle(X(levels[index]), Y(index + 1), 3.5f, dot);
        }

        canvas.DrawText(
            "quest (up) against the level whose star pays for it, for a player who wins every level once",
            Left + 10,
            24,
            SKTextAlign.Left,
            font,
            ink
        );
        var legendX = Width - Right - 470f;
        foreach (var (name, colour) in Buildings)
        {
            chart.Legend(legendX, colour, name);
            legendX += 160;
        }
        chart.Save(pngFile);
    }
}
