/*
 * Plots play-test results as a PNG: Write scales the stages and win shares to the chart's margins,
 * then lays down grid, trend line, dots and legend in that order, so that later ink covers
 * earlier. The levels must come sorted by stage, as Measured.Read returns them, and each must have
 * its Kind set before the call, since the dot's colour comes from it.
 */
using SkiaSharp;

namespace Orvalin.LevelProposals;

/// <summary>Draws the share of won games of every measured stage, coloured by its kind, with the bands behind.</summary>
public static class CurvePlot
{
    private const int Width = 1400;
    private const int Height = 520;
    private const float Left = Chart.Left,
        Right = Chart.Right,
        Top = Chart.Top,
        Bottom = Chart.Bottom;

    private static readonly Dictionary<LevelCurve.Kind, SKColor> Colours = new()
    {
        [LevelCurve.Kind.Normal] = new(0x4a, 0x7b, 0xd0),
        [LevelCurve.Kind.Hard] = new(0xe0, 0x8a, 0x1e),
        [LevelCurve.Kind.SuperHard] = new(0xc8, 0x2a, 0x3a),
        [LevelCurve.Kind.Lesson] = new(0x3a, 0xa0, 0x5a),
    };

    public static void Write(IReadOnlyList<Measured> levels, string pngFile)
    {
        // Max throws on an empty list, so at least one level is needed.
        var last = levels.Max(level => level.Stage);
        using var chart = new Chart(Width, Height);
        var (canvas, font, ink, faint) = (chart.Canvas, chart.Font, chart.Ink, chart.Faint);

        // Stage 0 falls on the left margin and the last stage on the right one: with a last stage
        // of 600, stage 300 lies at 60 + 0.5 * 1320 = 720. Y runs downwards, so a share of 1 is at
        // 40 and a share of 0 at 470.
        float X(double stage) => Left + (float)(stage / last) * (Width - Left - Right);
        float Y(double share) => Top + (float)(1 - share) * (Height - Top - Bottom);

        // Apart from 0 and 1 these are edges of the bands in LevelCurve.Band, copied by hand, so a
        // change there needs one here.
        foreach (var share in new[] { 0, 0.05, 0.15, 0.2, 0.45, 0.9, 1 })
        {
            canvas.DrawLine(Left, Y(share), Width - Right, Y(share), faint);
            canvas.DrawText($"{share:P0}", 8, Y(share) + 5, SKTextAlign.Left, font, ink);
        }
        // A line every fifty stages, and a figure under every other one once they would crowd.
        var labelled = last > 600 ? 100 : 50;
        for (var stage = 50; stage <= last; stage += 50)
        {
            canvas.DrawLine(X(stage), Top, X(stage), Height - Bottom, faint);
            if (stage % labelled == 0)
                canvas.DrawText($"{stage}", X(stage), Height - Bottom + 20, SKTextAlign.Center, font, ink);
        }

        using var trend = new SKPaint
        {
            Color = new(0x55, 0x55, 0x55),
            StrokeWidth = 2,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
        };
        SKPoint? previous = null;
        for (var index = 0; index < levels.Count; index++)
        {
            // The window holds four levels before this one and five after it, counted in measured
            // levels, not stage numbers. The first five points share one window, and towards the
            // end it shrinks to as few as five levels.
            var window = levels.Skip(Math.Max(0, index - 4)).Take(10).ToList();
            var point = new SKPoint(X(levels[index].Stage), Y(window.Average(level => level.Share)));
            if (previous is { } from)
                canvas.DrawLine(from, point, trend);
            previous = point;
        }

        foreach (var level in levels)
        {
            // A kind without an entry in Colours throws here.
            using var dot = new SKPaint { Color = Colours[level.Kind], IsAntialias = true };
            canvas.DrawCircle(X(level.Stage), Y(level.Share), 4, dot);
        }

        var legendX = Left + 10f;
        canvas.DrawText(
            "share of games won; the line is the mean of ten stages",
            legendX,
            24,
            SKTextAlign.Left,
            font,
            ink
        );
        legendX = Width - Right - 440;
        foreach (var (kind, colour) in Colours)
        {
            chart.Legend(
                legendX,
                colour,
                kind == LevelCurve.Kind.SuperHard ? "super hard" : $"{kind}".ToLowerInvariant()
            );
            legendX += 105;
        }
        chart.Save(pngFile);
    }
}
