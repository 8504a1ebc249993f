namespace Orvalin.Game.Stage;

/// <summary>Chooses where the view goes to follow the goal pieces that travel through a large map.</summary>
public static class ViewCentre
{
    /// <summary>The view looks this many tiles ahead of a piece, or behind one that moves against the flow.</summary>
    private const int Lead = 2;
    private const int RowMargin = StageScene.ACTIVATED_MAX_ROW_INDEX / 2;
    private const int ColumnMargin = StageScene.ACTIVATED_MAX_COL_INDEX / 2;

    public readonly record struct Traveller(int Row, int Column, Flow Direction, bool AgainstFlow);

    /// <summary>The mean of the cells the leading piece of each direction asks for; null when nothing flows.</summary>
    public static (int Row, int Column)? Following(IEnumerable<Traveller> pieces, int rows, int columns)
    {
        var wanted = new Dictionary<Flow, (int Row, int Column)>();
        var furthest = new Dictionary<(Flow, bool), int>();

        foreach (var (row, column, direction, againstFlow) in pieces)
        {
            if (direction == Flow.None)
                continue;

            var vertical = direction is Flow.Down or Flow.Up;
            var sign = (direction is Flow.Down or Flow.Right) != againstFlow ? 1 : -1;
            var ahead = (vertical ? row : column) + sign * Lead;
            if (furthest.TryGetValue((direction, againstFlow), out var best) && sign * ahead < sign * best)
                continue;

            var cell = (
                Row: Inside(vertical ? ahead : row, RowMargin, rows),
                Column: Inside(vertical ? column : ahead, againstFlow ? RowMargin : ColumnMargin, columns)
            );
            furthest[(direction, againstFlow)] = vertical ? cell.Row : cell.Column;
            wanted[direction] = cell;
        }

        return wanted.Count switch
        {
            0 => null,
            1 => wanted.Values.Single(),
            _ => (
                Inside(wanted.Values.Sum(cell => cell.Row) / wanted.Count, RowMargin, rows),
                Inside(wanted.Values.Sum(cell => cell.Column) / wanted.Count, ColumnMargin, columns)
            ),
        };
    }

    /// <summary>Keeps a margin to both ends of the map; a map too small for that is viewed from its middle.</summary>
    private static int Inside(int index, int margin, int size) =>
        size > 2 * margin ? Math.Clamp(index, margin, size - 1 - margin) : size / 2;
}
