using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>What match detection needs to know of a board, real or imagined.</summary>
public interface IMatchGrid
{
    int Rows { get; }

    int Columns { get; }

    /// <summary>The colour that the cell brings to a match; <c>None</c> when it can take part in none.</summary>
    Piece.Color ColorAt(int row, int col);

    /// <summary>A piece is on its way to the cell, and may yet lengthen a run that ends beside it.</summary>
    bool IsPieceArriving(int row, int col);
}
