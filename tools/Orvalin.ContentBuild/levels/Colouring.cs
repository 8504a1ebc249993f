namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>The game recolours every ready match before play, so a level must not spell one out.</summary>
internal static class Colouring
{
    /// <summary>With fewer spare colours than this, a plain fill would itself be full of moves.</summary>
    private const int LeastSpareColors = 3;

    private static readonly (int Row, int Column)[][] Matches =
    [
        [(0, 0), (0, 1), (0, 2)],
        [(0, 0), (1, 0), (2, 0)],
        [(0, 0), (0, 1), (1, 0), (1, 1)],
    ];

    public static void Settle(MapDraft map)
    {
        foreach (var cell in map.Cells)
            cell.Require(!IsInMatch(map, cell), "a ready match, which the game would recolour");
        if (map.Fill is not null)
            Fill(map, int.TryParse(map.Fill, out var seed) ? new Random(seed) : null);
    }

    /// <summary>Without chance, the colours that the author has not used are laid in a pattern that holds no move.</summary>
    private static void Fill(MapDraft map, Random? chance)
    {
        int[] all = [.. Enumerable.Range(0, map.Colors)];
        int[] spare = [.. all.Where(color => map.Cells.All(cell => cell.Piece?.Color != color))];
        var pattern = spare.Length >= LeastSpareColors ? spare : all;

        foreach (
            var cell in map.Cells.Where(cell =>
                cell.Piece is { Color: null } piece && piece.Kind.Is(PieceKind.Traits.Coloured)
            )
        )
        {
            chance?.Shuffle(all);
            var choices = chance is null ? [pattern[(2 * cell.Row + cell.Column) % pattern.Length], .. all] : all;
            cell.Require(choices.Any(Fits), "every colour would make a match here");

            bool Fits(int color)
            {
                cell.Piece!.Color = color;
                return !IsInMatch(map, cell);
            }
        }
    }

    private static bool IsInMatch(MapDraft map, Cell cell) =>
        ColorOf(cell) is { } color
        && Matches.Any(shape =>
            shape.Any(own =>
                shape.All(other =>
                    ColorOf(map.At(cell.Row + other.Row - own.Row, cell.Column + other.Column - own.Column)) == color
                )
            )
        );

    private static int? ColorOf(Cell? cell) => cell?.Cover?.Kind.Name == "jam" ? null : cell?.Piece?.Color;
}
