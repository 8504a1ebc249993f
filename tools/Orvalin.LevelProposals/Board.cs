using System.Text;

namespace Orvalin.LevelProposals;

/// <summary>A proposal being filled: the outline's maps, what stands on each cell, and the legend of the symbols.</summary>
public sealed class Board(Outline outline, Random random)
{
    private const string Symbols = "abcdefghijklmnotuwxyzACDEFHIJKLMNQSTUVWXZ";

    public readonly Random Random = random;
    public Outline Outline => outline;

    /// <summary>For each map, the symbol on each cell of the pieces, covers and cell grids; '.' for nothing.</summary>
    private readonly char[][,,] layers = [.. outline.Maps.Select(map => new char[3, map.Length, map[0].Length])];
    private readonly Dictionary<string, char> legend = [];

    public int MapCount => outline.Maps.Length;

    public int Rows(int map) => outline.Maps[map].Length;

    public const int Columns = 11;

    public bool IsOpen(int map, int row, int column) =>
        row >= 0 && row < Rows(map) && column >= 0 && column < Columns && outline.Maps[map][row][column] != '#';

    /// <summary>Open, not a portal's end, and with nothing on it yet.</summary>
    public bool IsFree(int map, int row, int column) =>
        IsOpen(map, row, column)
        && outline.Maps[map][row][column] == '.'
        && Enumerable.Range(0, 3).All(layer => Layer(map, layer, row, column) == '.');

    private char Layer(int map, int layer, int row, int column) =>
        layers[map][layer, row, column] is var symbol && symbol == default ? '.' : symbol;

    /// <summary>The last open cell of a lane, where a bud must be able to leave: above a hole or the bottom rim.</summary>
    public bool IsLaneEnd(int map, int row, int column) =>
        IsOpen(map, row, column) && outline.Maps[map][row][column] == '.' && !IsOpen(map, row + 1, column);

    public void Put(int map, Layer layer, int row, int column, string meaning)
    {
        if (!legend.TryGetValue(meaning, out var symbol))
            legend[meaning] = symbol = Symbols[legend.Count];
        layers[map][(int)layer, row, column] = symbol;
    }

    /// <summary>Cells for things of the given size, spread in mirrored pairs across the middle column.</summary>
    /// <param name="rows">The rows in which the top left of a thing may lie.</param>
    public List<(int Row, int Column)> PickMirrored(int map, int pairs, Range rows, int height = 1, int width = 1)
    {
        var candidates = new List<(int Row, int Column)>();
        var (first, last) = (rows.Start.GetOffset(Rows(map)), rows.End.GetOffset(Rows(map)));
        for (var row = first; row < last; row++)
        for (var column = 0; column + width - 1 < Columns / 2; column++)
            candidates.Add((row, column));
        var picked = new List<(int Row, int Column)>();
        foreach (var (row, column) in candidates.OrderBy(_ => Random.Next()))
        {
            if (picked.Count >= 2 * pairs)
                break;
            var mirror = Columns - column - width;
            if (Fits(map, row, column, height, width, picked) && Fits(map, row, mirror, height, width, picked))
                picked.AddRange([(row, column), (row, mirror)]);
        }
        return picked;
    }

    private bool Fits(int map, int row, int column, int height, int width, List<(int Row, int Column)> picked)
    {
        for (var down = -1; down <= height; down++)
        for (var across = -1; across <= width; across++)
        {
            var inside = down >= 0 && down < height && across >= 0 && across < width;
            if (inside && !IsFree(map, row + down, column + across))
                return false;
            // Things of several cells keep a cell apart, so that each reads as one.
            if (height * width > 1 && picked.Contains((row + down, column + across)))
                return false;
        }
        return !picked.Contains((row, column));
    }

    public string Write(IEnumerable<string> header)
    {
        var text = new StringBuilder();
        foreach (var line in header)
            text.AppendLine(line);
        foreach (var line in outline.PortalLegend())
            text.AppendLine(line);
        foreach (var (meaning, symbol) in legend)
            text.AppendLine($"{symbol} = {meaning}");
        for (var map = 0; map < MapCount; map++)
        {
            if (map > 0)
                text.AppendLine($"map {outline.Sides[map - 1]}");
            Grid(text, outline.Maps[map].Select(row => row.ToCharArray()).ToArray());
            for (var layer = 0; layer < 3; layer++)
            {
                var grid = Enumerable
                    .Range(0, Rows(map))
                    .Select(row =>
                        Enumerable.Range(0, Columns).Select(column => Layer(map, layer, row, column)).ToArray()
                    )
                    .ToArray();
                if (grid.Any(row => row.Any(symbol => symbol != '.')))
                    Grid(text, grid);
            }
        }
        return text.ToString();
    }

    private static void Grid(StringBuilder text, char[][] rows)
    {
        text.AppendLine("grid");
        foreach (var row in rows)
            text.AppendLine("  " + string.Join(' ', row));
    }
}
