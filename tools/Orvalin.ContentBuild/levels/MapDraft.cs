namespace Orvalin.ContentBuild.LevelNotation;

internal sealed class MapDraft(SourceLine line)
{
    public SourceLine Line => line;

    public readonly List<List<Cell>> Rows = [];
    public int Colors;
    public Side? Flow = Side.Bottom;

    /// <summary>How to choose the colours that the author left open: "plain", a seed, or null to let the game.</summary>
    public string? Fill;
    public string Placement = "Center";

    /// <summary>The index of the map that this one lies beside.</summary>
    public int Neighbour = -1;
    public readonly List<Area> Screens = [];

    /// <summary>Blocked cells added around the author's grid.</summary>
    public (int Top, int Left, int Bottom, int Right) Padding;

    /// <summary>The cells of each thing that spans several, top-left first.</summary>
    public readonly List<Cell[]> PieceBlocks = [],
        Webs = [],
        Balloons = [],
        Ghosts = [];

    public int Height => Rows.Count;
    public int Width => Rows[0].Count;

    /// <summary>Every cell but the holes, in reading order.</summary>
    public IEnumerable<Cell> Cells => Rows.SelectMany(row => row).Where(cell => !cell.IsHole);

    /// <summary>Null for a hole and outside the grid.</summary>
    public Cell? At(int row, int column) =>
        Rows.ElementAtOrDefault(row)?.ElementAtOrDefault(column) is { IsHole: false } cell ? cell : null;

    public Cell? Beside(Cell cell, Side side, int steps = 1) =>
        At(cell.Row + side.Rows * steps, cell.Column + side.Columns * steps);
}
