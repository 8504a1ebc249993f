using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The tiles around a tile, in the window or in the whole map.
public sealed partial class StageScene
{
    private static readonly (Side Side, (int Row, int Col) Step)[] StepsAround =
    [
        (Side.Top, (-1, 0)),
        (Side.Bottom, (1, 0)),
        (Side.Left, (0, -1)),
        (Side.Right, (0, 1)),
        (Side.LeftTop, (-1, -1)),
        (Side.RightTop, (-1, 1)),
        (Side.LeftBottom, (1, -1)),
        (Side.RightBottom, (1, 1)),
    ];

    /// <summary>Below, right, above, left.</summary>
    private static readonly (int Row, int Col)[] StepsAcross = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    /// <summary>Whether a cell is inside the window.</summary>
    public static bool IsEffectiveRowAndColumn(int row, int column) =>
        row is >= 0 and <= ACTIVATED_MAX_ROW_INDEX && column is >= 0 and <= ACTIVATED_MAX_COL_INDEX;

    /// <summary>The window tile at a cell, or null outside the window.</summary>
    public TileScript? GetEffectiveTile(int row, int col) =>
        IsEffectiveRowAndColumn(row, col) ? CellOf(activatedTileList, row, col) : null;

    /// <summary>The up to eight neighbours in the window; null while there is no window.</summary>
    public List<TileScript>? GetSurroundedTile(TileScript tile) =>
        activatedTileList.Count == 0
            ? null
            : [.. StepsAround.Select(around => WindowNeighbour(tile, around.Step)).OfType<TileScript>()];

    public Dictionary<Side, TileScript> GetSurroundedTilesInWholeMap(Map map, TileScript tile)
    {
        Dictionary<Side, TileScript> neighbours = [];
        foreach (var (side, step) in StepsAround)
        {
            if (MapNeighbour(map, tile, step) is { } neighbour)
                neighbours[side] = neighbour;
        }
        return neighbours;
    }

    public List<TileScript> GetAdjacentCrossTile(TileScript tile) =>
        [.. StepsAcross.Select(step => WindowNeighbour(tile, step)).OfType<TileScript>()];

    public List<TileScript> GetAdjacentCrossTileInCurrentMap(TileScript tile) =>
        [.. StepsAcross.Select(step => MapNeighbour(currentMap, tile, step)).OfType<TileScript>()];

    public TileScript? GetAdjacentTile(TileScript tile, Side adjacentPosition)
    {
        foreach (var (side, step) in StepsAround)
        {
            if (side == adjacentPosition)
                return WindowNeighbour(tile, step);
        }
        return null;
    }

    /// <summary>Adds every tile that is joined to this one by an unbroken path of piece groups.</summary>
    public List<TileScript> GetConnectedPieceList(TileScript tile, List<TileScript> connectedList)
    {
        foreach (var neighbour in GetAdjacentCrossTile(tile))
        {
            if (neighbour.pieceGroup is null || connectedList.Contains(neighbour))
                continue;
            connectedList.Add(neighbour);
            GetConnectedPieceList(neighbour, connectedList);
        }
        return connectedList;
    }

    private TileScript? WindowNeighbour(TileScript tile, (int Row, int Col) step) =>
        GetEffectiveTile(tile.activatedRow + step.Row, tile.activatedColumn + step.Col);

    private TileScript? MapNeighbour(Map map, TileScript tile, (int Row, int Col) step) =>
        CellOf(tileListPerMap[map], tile.tile.row + step.Row, tile.tile.column + step.Col);
}
