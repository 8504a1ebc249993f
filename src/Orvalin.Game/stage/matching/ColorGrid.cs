using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>A board of bare colours, on which swaps and reshuffles are tried out.</summary>
public readonly struct ColorGrid(Piece.Color[,] colors) : IMatchGrid
{
    public int Rows => colors.GetLength(0);

    public int Columns => colors.GetLength(1);

    public Piece.Color ColorAt(int row, int col) => colors[row, col];

    public bool IsPieceArriving(int row, int col) => false;
}
