namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>A rectangle of a map for the camera to show: a screen, or a stop of the tour before play.</summary>
internal sealed record Area(MapDraft Map, (int From, int To) Rows, (int From, int To) Columns, SourceLine Line)
{
    /// <summary>How many goals must be reached on this screen before the view moves on.</summary>
    public int? Goals { get; set; }

    public (int Row, int Column) Centre => ((Rows.From + Rows.To) / 2, (Columns.From + Columns.To) / 2);

    public bool Holds(Cell cell) =>
        Map.At(cell.Row, cell.Column) == cell
        && cell.Row >= Rows.From
        && cell.Row <= Rows.To
        && cell.Column >= Columns.From
        && cell.Column <= Columns.To;
}
