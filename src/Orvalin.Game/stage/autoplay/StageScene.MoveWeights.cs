/*
 * Scores a candidate move or match from the board as it stands, a higher number meaning a more
 * attractive choice. The weights that take a pair and a match add MoveKindPoints, for what is
 * swapped or made, to ReachPoints, for the tiles that would be struck. Those that take one tile
 * list sum points over its tiles instead. Goal counts, moveProgress and commonTileCount come from
 * the rest of the scene, so the same move can score differently as a level goes on.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Ways to score a move as a stronger or a weaker player would, for tuning how hard a level is.
public sealed partial class StageScene
{
    /// <summary>From this share of the moves on, a good player stops building specials and goes for the goals.</summary>
    private const float LateMoveProgress = 0.8f;
    private const int FewGoalsLeft = 4;

    /// <summary>
    /// The comparison is strict: with 10 goals, 7 achieved leaves 3 and counts as nearly won, while
    /// 6 achieved leaves 4 and does not.
    /// </summary>
    private bool IsNearlyWon => totalGoalCount - achievedGoalCount < FewGoalsLeft;

    /// <summary>
    /// With 10 kind points and 5 reach points this gives 40 early on, and 55 once moveProgress
    /// reaches LateMoveProgress.
    /// </summary>
    public float GetMostSmartWeight(List<TileScript> pair, List<TileScript> matchList) =>
        MoveKindPoints(pair, matchList) + ReachPoints(pair, matchList) * (moveProgress >= LateMoveProgress ? 9 : 6);

    public float GetLeastSmartWeight(List<TileScript> pair, List<TileScript> matchList) =>
        MoveKindPoints(pair, matchList) / 2 + ReachPoints(pair, matchList);

    public float GetSmartWeight(List<TileScript> tileList)
    {
        var size = tileList.Count switch
        {
            4 => 4,
            5 => 7,
            6 => 20,
            _ => 0,
        };
        return size + tileList.Sum(tile => KindPoints(tile) + SurroundingPoints(tile));

        // The first matching arm wins, so the narrower types must stand above SpecialCereal and
        // Cereal.
        static int KindPoints(TileScript tile) =>
            tile.TopPiece?.piece switch
            {
                ColorBombCereal => 8,
                MissileCereal => 5,
                SpecialCereal => 4,
                Cereal => 1,
                _ => 0,
            };

        // A locked piece on jelly with one reactive blocker beside it adds 2 + 4 + 1 = 7, or 11
        // when nearly won. A blocker that touches two tiles of the list is counted for both.
        int SurroundingPoints(TileScript tile) =>
            (tile.TopPiece?.piece.IsLocked == true ? 2 : 0)
            + (
                tile.jelly is null ? 0
                : IsNearlyWon ? 8
                : 4
            )
            + GetAdjacentCrossTile(tile).Count(HoldsReactiveBlocker)
            + (HasAlmondUpstream(tile) ? 6 : 0);
    }

    public static float GetSmartWeight2(List<TileScript> tileList) =>
        tileList.Count >= 4 || tileList.Exists(HoldsSpecial) ? 2 : 1;

    public float GetPoorWeight(List<TileScript> tileList)
    {
        return 2
            + tileList.Sum(tile =>
                KindPoints(tile)
                + (tile.jelly is null ? 0 : 1)
                + GetAdjacentCrossTile(tile).Append(tile).Count(HoldsReactiveBlocker)
            );

        // Line bombs are specials too, so their arm must come before SpecialCereal to score 6 and
        // not 7.
        static int KindPoints(TileScript tile) =>
            tile.TopPiece?.piece switch
            {
                ColorBombCereal => 9,
                MissileCereal => 8,
                RowBombCereal or ColumnBombCereal => 6,
                SpecialCereal => 7,
                _ => 0,
            };
    }

    public static float GetPoorWeight2(List<TileScript> tileList) => 1;

    /// <summary>What lies in line with the match on each side, and so what a line bomb made from it could reach.</summary>
    public Dictionary<Flow, int> GetWeightPerDirection(List<TileScript> matchList) =>
        Enum.GetValues<Flow>()
            .Where(direction => direction != Flow.None)
            .ToDictionary(
                direction => direction,
                direction =>
                    matchList
                        .SelectMany(tile => TilesAlong(tile, direction))
                        .Select(step => step.Tile)
                        .Except(matchList)
                        .Sum(TilePoints)
            );

    /// <summary>
    /// The cases are tried in order, so two colour bombs are worth commonTileCount and never fall
    /// through to the attack range count.
    /// </summary>
    private float MoveKindPoints(List<TileScript> pair, List<TileScript> matchList)
    {
        if (pair.Count == 2 && pair.TrueForAll(HoldsColorBomb))
            return commonTileCount;
        if (pair.Exists(HoldsSpecial))
            return GetTilesInDirectAttackRange(pair).Count;
        if (matchList.Count <= MatchFinder.SmallestMatch)
            return 0;
        // Only the richest direction counts: a match of four whose best side is worth 12 scores 9
        // + 12 = 21.
        return (matchList.Count == 4 ? 9 : 10) + GetWeightPerDirection(matchList).Values.Max();
    }

    private int ReachPoints(List<TileScript> pair, List<TileScript> matchList)
    {
        // A special in the pair strikes from the swapped tiles; otherwise the matched tiles are
        // the source.
        List<TileScript> hit = [.. GetTilesInDirectAttackRange(pair.Exists(HoldsSpecial) ? pair : matchList)];
        // Except drops tiles already hit as well as repeats, so a neighbouring blocker adds its
        // points once.
        return hit.Sum(TilePoints)
            + GetTilesInAdjacentAttackRange(hit).Except(hit).Where(HoldsReactiveBlocker).Sum(TilePoints);
    }

    /// <summary>
    /// The points add up: a locked goal blocker on jelly gives 4 + 3 + 3 + 6 = 16. Without a piece,
    /// jelly and an almond upstream still count.
    /// </summary>
    private int TilePoints(TileScript tile)
    {
        var piece = tile.TopPiece?.piece;
        return (piece?.IsLocked == true ? 4 : 0)
            + (piece is Blocker ? 3 : 0)
            + (piece?.goal == true ? 3 : 0)
            + (piece is SpecialCereal ? 1 : 0)
            + (
                tile.jelly is null ? 0
                : IsNearlyWon ? 10
                : 6
            )
            + (HasAlmondUpstream(tile) ? 6 : 0);
    }

    private static bool HoldsReactiveBlocker(TileScript tile) =>
        tile.TopPiece?.piece is Blocker { adjacentMatchReactive: true };

    private static bool HasAlmondUpstream(TileScript tile)
    {
        // Starts at the node before the tile, so an almond on the tile itself does not count; a
        // tile without a flow line gives false.
        for (var node = tile.flowLineNode?.Previous; node is not null; node = node.Previous)
        {
            if (node.Value.TopPiece?.piece is Almond)
                return true;
        }
        return false;
    }
}
