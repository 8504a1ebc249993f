using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>What the reshuffle needs to know of the piece on a tile.</summary>
/// <param name="Movable">The player may swap it.</param>
/// <param name="Relocatable">The reshuffle may move it.</param>
public readonly record struct ReshufflePiece(Piece.Color Color, bool Movable, bool Relocatable)
{
    public static ReshufflePiece On(TileScript tile) =>
        new(tile.TopPiece!.piece.color, tile.HasMovablePiece(), tile.HasRelocatablePiece());
}
