using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Finding tiles, and the questions that every rule asks about them.
public sealed partial class StageScene
{
    private TileWalk TilesOf(Map map) => new(tileListPerMap[map]);

    private IEnumerable<TileScript> TilesOfAllMaps() => tileListPerMap.Keys.SelectMany(map => TilesOf(map));

    private TileScript TileAt(Map map, Position cell) => tileListPerMap[map][cell.row][cell.col];

    private static TileScript? CellOf(List<List<TileScript>> grid, int row, int column) =>
        (uint)row < grid.Count && (uint)column < grid[row].Count ? grid[row][column] : null;

    /// <summary>The top piece of a tile, provided neither is moving or being hit.</summary>
    private static PieceScript? RestingPiece(TileScript tile) =>
        tile.IsStable() && tile.pieceGroup?.IsStable() == true ? tile.TopPiece : null;

    /// <summary>An ordinary, unlocked piece, which may be turned into a special.</summary>
    private static bool HoldsFreeCereal(TileScript tile) =>
        tile.IsStable() && tile.TopPiece is CerealScript { piece.IsLocked: false } and not SpecialCerealScript;

    private static bool HoldsSpecial(TileScript tile) => tile.TopPiece is SpecialCerealScript;

    private static bool HoldsColorBomb(TileScript tile) => tile.TopPiece is ColorBombCerealScript;

    /// <summary>The colour of the piece that would match on the tile, even one under a cover.</summary>
    private static Piece.Color MatchColorOf(TileScript tile) =>
        tile.pieceGroup?.GetMatchablePiece()?.piece.color ?? Piece.Color.None;
}
