/*
 * Turns a map's records into objects on its tiles, then repairs their colours. InitEachMapPiece
 * sets the number of colours first, because GetRandomColor depends on it, both when a piece is set
 * up and when Recolour changes one. MakeItUnmatched works on pieces already laid and needs the
 * map's rows to be in tileListPerMap by then.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Puts the level's pieces and tile layers on a new map, and makes it fit to start: no match yet, but a move.
public sealed partial class StageScene
{
    /// <summary>Far more than any playable board needs; it only ends the search on one that cannot be coloured.</summary>
    private const int MaxRecolouringPasses = 200;

    public void InitEachMapPiece(int layer, Map map, List<List<TileScript>> tileList)
    {
        seedColorCount = map.seedColorCount;
        foreach (var tile in new TileWalk(tileList))
            SurveyBlockers(tile.tile, map.pieceInfoList[tile.tile.row, tile.tile.column]);

        // The survey has covered the whole board by now, and the loop below is the first here to
        // borrow objects.
        Timed("request pooling 3", RequestPoolingByBlockerInfo);

        foreach (var tile in new TileWalk(tileList))
        {
            if (tile.tile.IsPieceLocatable())
                FillTile(tile, layer, map);
        }
        // Recolouring can add or remove possible moves, so the check for a move has to come after
        // it.
        MakeItUnmatched(map);
        CheckProgressableInitMap(tileList);
    }

    public void MakeItUnmatched(Map map)
    {
        var rows = tileListPerMap[map];
        // Recolour draws until the colour differs, which would never end with a single colour, so
        // the loop needs at least two.
        for (var pass = 0; pass < MaxRecolouringPasses && seedColorCount > 1; pass++)
        {
            var anyMatch = false;
            foreach (var tile in new TileWalk(rows))
            {
                if (GetMatchedTileListThroughConvert(tile, rows).Count < MatchFinder.SmallestMatch)
                    continue;
                // A new colour can complete a match with cells this pass has already left behind,
                // so only a whole pass that finds none ends the search.
                anyMatch = true;
                if (tile.pieceGroup?.GetMatchablePiece() is { } matched)
                    Recolour(matched);
            }
            if (!anyMatch)
                return;
        }
        Log.Error(
            $"{StageService.LevelPath(stageInfo.stageNo)}: the board cannot be laid out without a ready match in {seedColorCount} colours."
        );
    }

    public Piece.Color GetRandomColor() => Piece.Color.Red + Chance.Range(0, seedColorCount);

    private void FillTile(TileScript tile, int layer, Map map)
    {
        var (row, column) = (tile.tile.row, tile.tile.column);
        if (map.jellyInfoList[row, column] is { } ice)
            CreateJelly(ice, tile, layer, map);
        if (map.spreadInfoList[row, column] is { } carpet)
            CreateSpread(carpet, tile, layer, map, initial: true);
        if (map.spreadableJellyInfoList[row, column] is { } spreadingIce)
            CreateSpreadableJelly(spreadingIce, tile, layer, map, initTime: true);

        // A null or empty stack leaves the tile without a group, though ice or carpet may already
        // lie there.
        if (map.pieceInfoList[row, column] is not { Count: > 0 } stack)
            return;
        var group = GetPieceGroup(tile, layer, map).Require<PieceGroupScript>();
        foreach (var piece in stack)
            GetPieceThenAddToPieceGroup(piece, group);
    }

    /// <summary>
    /// The goal flag of a cereal is replaced here, not added to as in AddPieceScriptThenSetup, so
    /// one that turns from a goal colour to another stops counting.
    /// </summary>
    private void Recolour(PieceScript matched)
    {
        var color = matched.piece.color;
        while (color == matched.piece.color)
            color = GetRandomColor();
        matched.SetColor(color);

        // A spider bomb counts as a bomb, whatever its colour.
        if (matched.piece is Cereal)
            matched.piece.goal = remainingGoalCountPerType.ContainsKey(color.Goal());
    }
}
