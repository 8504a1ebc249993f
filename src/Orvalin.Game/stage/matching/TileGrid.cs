/*
 * Reads straight from the live tile lists, so each answer reflects the board at the moment of the
 * call.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>The live tiles as match detection sees them.</summary>
public readonly struct TileGrid(List<List<TileScript>> tiles) : IMatchGrid
{
    public int Rows => tiles.Count;

    /// <summary>
    /// The first row's width stands for the grid; an empty list throws.
    /// </summary>
    public int Columns => tiles[0].Count;

    public Piece.Color ColorAt(int row, int col) => StageScene.ConvertTileToPieceColor(tiles[row][col]);

    public bool IsPieceArriving(int row, int col) =>
        !tiles[row][col].IsEmpty() && tiles[row][col].pieceGroup!.IsFlowing();
}
