using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The matches on the board's own tiles.
public sealed partial class StageScene
{
    /// <summary>The tile is at rest, and empty or holding a piece that is free to match.</summary>
    public static bool IsMatchableTile(TileScript tile)
    {
        if (!tile.IsStable() || tile.pauseFlow)
            return false;
        if (tile.IsEmpty())
            return true;

        var group = tile.pieceGroup!;
        return group.IsStable()
            && !group.IsExploding()
            && group.IsMatchable()
            && !group.hitBlocking
            && !group.matchBlocking;
    }

    public static Piece.Color ConvertTileToPieceColor(TileScript tile) =>
        tile.tile.IsPieceLocatable() && !tile.IsEmpty() && IsMatchableTile(tile)
            ? MatchColorOf(tile)
            : Piece.Color.None;

    public static Piece.Color[,] ConvertTilesToPieceColor(List<List<TileScript>> tiles)
    {
        var colors = new Piece.Color[tiles.Count, tiles.Count == 0 ? 0 : tiles[0].Count];
        for (var row = 0; row < colors.GetLength(0); row++)
        {
            for (var col = 0; col < colors.GetLength(1); col++)
                colors[row, col] = ConvertTileToPieceColor(tiles[row][col]);
        }
        return colors;
    }

    public static List<Position> ConvertTilesToPosition(List<TileScript> tiles) => tiles.ConvertAll(WindowCellOf);

    public static List<TileScript> ConvertPositionToTile(List<Position> positions, List<List<TileScript>> tiles)
    {
        List<TileScript> found = new(positions.Count);
        foreach (var position in positions)
            found.Add(tiles[position.row][position.col]);
        return found;
    }

    public static List<Position> GetMatchList(int checkRow, int checkCol, Piece.Color[,] colors) =>
        MatchFinder.Find(new ColorGrid(colors), new Position(checkRow, checkCol), out _);

    /// <summary>The match on live tiles. While a piece is landing beside it, the tile is put back for a later pass.</summary>
    public static List<TileScript> GetMatchList(int checkRow, int checkCol, List<List<TileScript>> tiles)
    {
        var match = MatchFinder.Find(new TileGrid(tiles), new Position(checkRow, checkCol), out var mustWait);
        tiles[checkRow][checkCol].needMatchCheck |= mustWait;
        return ConvertPositionToTile(match, tiles);
    }

    public static List<TileScript> GetMatchedTileList(TileScript tile, List<List<TileScript>> tiles) =>
        GetMatchList(tile.activatedRow, tile.activatedColumn, tiles);

    /// <summary>The match through a tile, judged by colours alone and without waiting for anything.</summary>
    public static List<TileScript> GetMatchedTileListThroughConvert(TileScript tile, List<List<TileScript>> tiles) =>
        ConvertPositionToTile(
            GetMatchList(tile.activatedRow, tile.activatedColumn, ConvertTilesToPieceColor(tiles)),
            tiles
        );

    public static bool IsSquared(List<TileScript> matchList) =>
        MatchShapes.HasSquare(ConvertTilesToPosition(matchList));

    public static bool IsLined(List<TileScript> matchList) => MatchShapes.IsStraight(ConvertTilesToPosition(matchList));

    public static int SortByColASC(Position p1, Position p2) => p1.col - p2.col;

    public static int SortByRowASC(Position p1, Position p2) => p1.row - p2.row;

    /// <summary>Nothing moves or is being hit on the eight tiles around.</summary>
    public bool CheckAroundMatchTiles(TileScript matchTile) =>
        GetSurroundedTile(matchTile)?.TrueForAll(tile => tile.pieceGroup?.IsStable() ?? true) ?? true;

    private static Position WindowCellOf(TileScript tile) => new(tile.activatedRow, tile.activatedColumn);
}
