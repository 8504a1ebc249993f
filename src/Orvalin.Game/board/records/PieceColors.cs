namespace Orvalin.Game.Board;

/// <summary>The six colours that cereals come in.</summary>
public static class PieceColors
{
    public const int Count = 6;

    /// <summary>The colours of a map that plays with <paramref name="count"/> of them.</summary>
    public static IEnumerable<Piece.Color> Seeds(int count) => Enumerable.Range(1, count).Select(n => (Piece.Color)n);

    /// <summary>Every colour that such a map may name, each standing for itself.</summary>
    public static Dictionary<Piece.Color, Piece.Color> Unchanged(int seedCount) =>
        Seeds(seedCount).Append(Piece.Color.None).Append(Piece.Color.Any).ToDictionary(color => color);

    /// <summary>The goal that collects cereals of this colour.</summary>
    public static GoalType Goal(this Piece.Color color) =>
        color switch
        {
            Piece.Color.Red => GoalType.RedPiece,
            Piece.Color.Yellow => GoalType.YellowPiece,
            Piece.Color.Green => GoalType.GreenPiece,
            Piece.Color.Blue => GoalType.BluePiece,
            Piece.Color.Pink => GoalType.PinkPiece,
            Piece.Color.Orange => GoalType.OrangePiece,
            _ => GoalType.None,
        };

    /// <summary>The colour as sprite names spell it, or null for a piece without one.</summary>
    public static string? SpriteWord(this Piece.Color color) =>
        color switch
        {
            Piece.Color.Red => "red",
            Piece.Color.Yellow => "yellow",
            Piece.Color.Green => "green",
            Piece.Color.Blue => "blue",
            Piece.Color.Pink => "pink",
            Piece.Color.Orange => "orange",
            _ => null,
        };
}
