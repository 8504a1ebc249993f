/*
 * Holds a rectangle of symbols, one per cell, and writes it as text. Put overwrites cells and adds
 * new phrases to the shared legend, whose order decides each phrase's symbol; Scatter finds a free
 * place and leaves the writing to Put.
 */
namespace Orvalin.Harness;

/// <summary>One grid of a made-up level.</summary>
/// <param name="legend">The meanings of the level's symbols, which its grids share.</param>
internal sealed class MixGrid(int rows, int columns, List<string> legend)
{
    /// <summary>
    /// A phrase's place in the legend picks its symbol, so a legend longer than this string throws.
    /// </summary>
    private const string Symbols = "abcdefghijklmnopqrstuwxyzACDEFHIJKLMNQSTUVWXZ0123456789$%&+:?~";
    private const char Free = '.';

    private readonly char[][] cells = [.. Enumerable.Range(0, rows).Select(_ => new string(Free, columns).ToArray())];

    public static IEnumerable<string> LinesOf(List<string> legend) =>
        legend.Select((phrase, index) => $"{Symbols[index]} = {phrase}");

    public IEnumerable<string> Lines => cells.Select(row => $"  {new string(row)}").Prepend("grid");

    public void Put(string phrase, int row, int column, int height = 1, int width = 1)
    {
        if (!legend.Contains(phrase))
            legend.Add(phrase);
        // The slice copies only references to the rows, so the fill changes the grid itself.
        foreach (var line in cells[row..(row + height)])
            Array.Fill(line, Symbols[legend.IndexOf(phrase)], column, width);
    }

    /// <summary>Puts something on free cells within a band of rows, if there is room.</summary>
    public void Scatter(string phrase, Range band, Random random, int height = 1, int width = 1)
    {
        var (first, count) = band.GetOffsetAndLength(rows);
        // In a band of 1..8, something of height 2 can start on rows 1 to 6.
        var places =
            from row in Enumerable.Range(first, count + 1 - height)
            from column in Enumerable.Range(0, columns + 1 - width)
            where cells[row..(row + height)].All(line => !line.AsSpan(column, width).ContainsAnyExcept(Free))
            select (row, column);
        foreach (var (row, column) in places.OrderBy(_ => random.Next()).Take(1))
            Put(phrase, row, column, height, width);
    }
}
