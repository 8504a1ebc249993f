/*
 * Keeps activatedTileList, the fixed-size grid of tiles in play around currentCenterTile.
 * SetActivatedTileList rebuilds it whenever the centre changes, and fills places beyond the map
 * with pooled filler tiles so that each cell holds a tile. The remaining methods answer questions
 * about the window, the entrances, and which tiles leave or enter when the centre moves.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The window of tiles in play around the centre of the view.
public sealed partial class StageScene
{
    private const int HalfWindowRows = ACTIVATED_MAX_ROW_INDEX / 2;
    private const int HalfWindowColumns = ACTIVATED_MAX_COL_INDEX / 2;

    /// <summary>The blocked, invisible tiles that pad the window where it reaches past the map.</summary>
    private readonly List<TileScript> fillerTiles = [];

    public void SetActivatedTileList()
    {
        // The old fillers were placed for the previous centre, so they go back to the pool before
        // new ones are borrowed.
        foreach (var filler in fillerTiles)
            BoardObjects.GiveBack(filler.Owner);
        fillerTiles.Clear();

        var grid = tileListPerMap[currentMap];
        activatedTileList = [];
        for (var i = 0; i < WindowRows; i++)
        {
            activatedTileList.Add([]);
            for (var j = 0; j < WindowColumns; j++)
            {
                // With a half window of 4 and the centre in row 2, i = 0 gives row -2, which is
                // off the map and gets a filler.
                var row = currentCenterTile.tile.row - HalfWindowRows + i;
                var column = currentCenterTile.tile.column - HalfWindowColumns + j;
                var tile = CellOf(grid, row, column) ?? MakeFillerTile(row, column);
                (tile.activatedRow, tile.activatedColumn, tile.needMatchCheck) = (i, j, true);
                activatedTileList[i].Add(tile);
            }
        }
        // Fillers are blocked, so they don't add to this count.
        commonTileCount = WindowTiles().Count(tile => !tile.tile.IsBlocked());
    }

    /// <summary>
    /// A tile keeps its activatedRow and activatedColumn after it leaves the window, so the indices
    /// alone prove nothing; the cell they name must still hold this very tile.
    /// </summary>
    public bool IsActivatedTile(TileScript tile) =>
        CellOf(activatedTileList, tile.activatedRow, tile.activatedColumn) == tile;

    public void SetPieceEntrances()
    {
        pieceEntranceTileList.Clear();
        pieceEntranceTileList.AddRange(TilesOf(currentMap).Where(tile => tile.tile.IsPieceEntrance()));
        if (!pieceEntranceTileList.TrueForAll(IsEntranceOpen))
            Log.Warning($"[StageScene]stage {currentStage} has an entrance whose gate faces downstream; it stays shut");
    }

    /// <summary>
    /// A tile counts as going out if it is too far on either axis, and as getting in if it is near
    /// on at least one. A tile near on just one axis is therefore in both lists.
    /// </summary>
    public List<TileScript> GetTilesToGoOut(List<List<TileScript>> tileList, Vector3 nextCenter) =>
        [.. new TileWalk(tileList).Where(tile => NearCentre(tile, nextCenter) is not (true, true))];

    public List<TileScript> GetTilesToGetIn(List<List<TileScript>> tileList, Vector3 nextCenter) =>
        [.. new TileWalk(tileList).Where(tile => NearCentre(tile, nextCenter) is not (false, false))];

    private (bool InX, bool InY) NearCentre(TileScript tile, Vector3 centre)
    {
        var offset = Vector3.Abs(tile.Owner.LocalPosition - centre);
        return (offset.X <= HalfWindowRows * tileDistance, offset.Y <= HalfWindowRows * tileDistance);
    }

    private TileScript MakeFillerTile(int row, int column)
    {
        var centre = currentCenterTile;
        var filler = BoardObjects.Borrow(GameObjectPoolKey.Tile, centre.Owner.Parent!).Require<TileScript>();
        filler.Setup(new Tile([Tile.Usage.Blocked]), row, column, Tile.Color.Transparent);
        // Rows count downwards while y grows upwards, hence the swapped subtraction: row 5 with
        // the centre in row 3 lies two tile distances below it.
        filler.Owner.LocalPosition =
            centre.Owner.LocalPosition
            + new Vector3(column - centre.tile.column, centre.tile.row - row, 0f) * tileDistance;
        fillerTiles.Add(filler);
        return filler;
    }
}
