/*
 * Rebuilds the scene from totalMapInfo: an object per layer, a child per map and a borrowed tile
 * per cell. CreateMap clears the previous build, then runs CreateEachMap and SetFlowLineList on
 * the maps in list order. They share tileListPerMap, which also serves to place later maps.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Builds the scene objects of every map from the level's records.
public sealed partial class StageScene
{
    public void CreateMap()
    {
        layerList.ForEach(layer => layer.Destroy());
        layerList.Clear();
        tileListPerMap.Clear();
        indexPerMap.Clear();
        mapPerIndex.Clear();
        flowLineListPerMap.Clear();
        lastEnteredPieceGroupPerEntrance.Clear();

        foreach (var (layer, maps) in totalMapInfo.mapListPerLayer.Index())
        {
            layerList.Add(new SceneObject(LAYER_OBJECT_PREFIX + layer));
            foreach (var (index, map) in maps.Index())
            {
                (indexPerMap[map], mapPerIndex[index]) = (index, map);
                // A map placed beside another reads that one's tiles in OriginOf, so the neighbour
                // must have been built earlier.
                CreateEachMap(layer, index, map, totalMapInfo.GetMapPosition(map));
                SetFlowLineList(map);
            }
        }
    }

    /// <summary>
    /// Works because a layer's maps are added as children in index order.
    /// </summary>
    public SceneObject GetMapObject(int layer, Map map) => layerList[layer].Children[indexPerMap[map]];

    public void CreateEachMap(int layer, int mapIndex, Map map, MapPosition mapPosition)
    {
        // Set before OriginOf, which measures maps with it.
        tileDistance = TileScript.TILE_SIZE_IN_PIXEL / (float)PIXEL_PER_UNIT;
        var origin = OriginOf(map, mapPosition);
        var mapObject = layerList[layer].AddChild(MAP_OBJECT_PREFIX + mapIndex);

        var rows = tileListPerMap[map] = [];
        for (var row = 0; row < map.tileInfoList.GetLength(0); row++)
        {
            rows.Add([]);
            for (var column = 0; column < map.tileInfoList.GetLength(1); column++)
            {
                var tile = BoardObjects.Borrow(GameObjectPoolKey.Tile, mapObject).Require<TileScript>();
                tile.Owner.Name = $"(Tile) [{row}, {column}]";
                // Rows run downwards: row 2, column 3 lies at (3, -2) tile distances from the
                // origin.
                tile.Owner.LocalPosition = origin + new Vector3(column, -row, 0) * tileDistance;
                tile.Setup(map.tileInfoList[row, column], row, column, Tile.Color.Transparent);
                rows[row].Add(tile);
            }
        }

        // A second pass, because a tile's upper or surrounding tiles may come later in the grid
        // than the tile itself.
        foreach (var tile in new TileWalk(rows))
        {
            if (tile.tile.IsPieceEntrance())
                lastEnteredPieceGroupPerEntrance[tile] = null;
            if (tile.tile.upperTilePosition is { } source)
                tile.SetupUpperTile(rows[source.row][source.col]);
            tile.surroundingTiles = GetSurroundedTilesInWholeMap(map, tile);
        }

        InitEachMapPiece(layer, map, rows);

        // Nothing falls on a map until it is the one being played.
        foreach (var tile in new TileWalk(rows))
            tile.pieceGroup?.Enabled = false;
    }

    /// <summary>
    /// Needs the upper tiles linked by CreateEachMap, as the trace tries those first.
    /// </summary>
    public void SetFlowLineList(Map map) => flowLineListPerMap[map] = FlowLines.Trace(tileListPerMap[map]);

    /// <summary>
    /// A map to the Right of a nine-column neighbour starts nine tile distances plus 4.5 from that
    /// one's top-left tile.
    /// </summary>
    private Vector3 OriginOf(Map map, MapPosition place) =>
        place.adjacentMap is { } neighbour
            ? MapPlacement.Origin(
                place.adjacentPosition,
                SizeOf(map),
                tileListPerMap[neighbour][0][0].Centre,
                SizeOf(neighbour)
            )
            : Vector3.Zero;

    /// <summary>
    /// Dimension 1 counts columns and so gives the width.
    /// </summary>
    private Vector2 SizeOf(Map map) =>
        new Vector2(map.tileInfoList.GetLength(1), map.tileInfoList.GetLength(0)) * tileDistance;
}
