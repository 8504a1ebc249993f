/*
 * Draws whatever depends on a tile's neighbours, through ShowTileEdges, which handles one tile.
 * MoveCamera calls the three public methods in order: edges are drawn on all maps before the pan,
 * handed to the map camera, and taken back from tiles outside the window once the pan is over.
 * This way the tiles that slide past during a pan have their edges too.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The frame around the board, and the other things drawn by a tile's neighbours.
public sealed partial class StageScene
{
    /// <summary>Clockwise from the left.</summary>
    private static readonly (int Row, int Col)[] EdgeNeighbours =
    [
        (0, -1),
        (-1, -1),
        (-1, 0),
        (-1, 1),
        (0, 1),
        (1, 1),
        (1, 0),
        (1, -1),
    ];

    /// <summary>Draws the edges, walls and markers of every map, not only the current one.</summary>
    public void ShowAllTileEdges()
    {
        foreach (var map in tileListPerMap.Keys)
        foreach (var tile in TilesOf(map))
            if (!tile.tile.IsBlocked())
                ShowTileEdges(tile, map);
    }

    public void SetAllTileEdgesToMapCamera()
    {
        foreach (var tile in TilesOfAllMaps())
        {
            tile.SetEdgesToMapCamera();
            tile.SetPortalToMapCamera();
        }
    }

    public void ShowOnlyActivatedTileEdgesAndSetUpperObjects()
    {
        // IsActivatedTile reads activatedTileList, so SetActivatedTileList must have built the new
        // window before this runs.
        foreach (var tile in TilesOfAllMaps().Where(tile => !IsActivatedTile(tile)))
            tile.ReturnGameObjectsOnInactivatedTiles();
    }

    private void ShowTileEdges(TileScript tile, Map map)
    {
        // A neighbour that is missing or blocked becomes null, so SetEdge sees the rim of the map
        // and a blocked tile alike. The results keep the order of EdgeNeighbours: open[0] is the
        // left tile and open[2] the one above.
        var open = Array.ConvertAll(
            EdgeNeighbours,
            step => MapNeighbour(map, tile, step) is { } next && !next.tile.IsBlocked() ? next : null
        );
        tile.SetEdge(open[0], open[1], open[2], open[3], open[4], open[5], open[6], open[7]);

        tile.spread?.SetEdges();
        switch (tile.TopPiece)
        {
            case JamScript { piece: Blocker record } jam:
                jam.SetJamAppearance(record.layerCurrent, indexPerMap[map], tile.pieceGroup!);
                break;
            case BushScript bush:
                bush.SetEdges(false, tile.pieceGroup!);
                break;
            case Bush2Script { piece: Blocker record } bush:
                bush.SetEdges(false, tile.pieceGroup!);
                // The flower shows only while the bush still has its full number of layers.
                bush.SetFlower(record.layerCurrent == Bush2.LAYER_MAX);
                break;
        }

        tile.SetGoalExit();
        tile.SetPortal();
        tile.SetCannon();
        tile.SetSticks();
    }
}
