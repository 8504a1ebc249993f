/*
 * Turns the tiles of a move into the tiles it would hit, reading the board as it stands now.
 * GetTilesInDirectAttackRange decides whether a pair combines, then asks ForecastCombo for the
 * joint effect or ForecastBlast for each tile's own. Both pick a shape by piece type and leave the
 * geometry to the line, area and colour queries. Those queries return lists that may name a tile
 * twice, and the direct-range set merges the repeats. Specials caught in a blast are not expanded
 * in turn, so chain reactions are missing from the result.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Foresees which tiles a move would hit, without firing anything.
public sealed partial class StageScene
{
    private const int WidestForecastSquare = 9;
    private const int WidestForecastDiamond = 13;

    /// <summary>The tiles themselves, and whatever the specials among them would blast.</summary>
    public HashSet<TileScript> GetTilesInDirectAttackRange(List<TileScript> tileList)
    {
        HashSet<TileScript> reached = [.. tileList];
        // A colour bomb combines with any partner, other specials only with each other. A row bomb
        // moved with a plain piece therefore counts as two separate tiles, and the plain one adds
        // no blast.
        if (
            tileList is [var first, var second]
            && (tileList.TrueForAll(HoldsSpecial) || tileList.Exists(HoldsColorBomb))
        )
            reached.UnionWith(ForecastCombo(first, second));
        else
            reached.UnionWith(tileList.SelectMany(ForecastBlast));
        return reached;
    }

    /// <summary>The occupied tiles beside the given ones.</summary>
    public HashSet<TileScript> GetTilesInAdjacentAttackRange(List<TileScript> tileList) =>
        [.. tileList.SelectMany(GetAdjacentCrossTile).Where(tile => !tile.IsEmpty())];

    /// <summary>
    /// Counts only the tiles of the window, including pieces that can match under a cover.
    /// </summary>
    public int GetColorCountInMap(Piece.Color color) => GetColorBombXSpoonBombTargetTileList(color).Count;

    public List<TileScript> GetRangeBombTargetTileList(int pivotRow, int pivotCol, int range) =>
        TilesAround(pivotRow, pivotCol, BlastArea.Ring, BlastArea.HalfWidth(range, WidestForecastSquare));

    public List<TileScript> GetDiamondBombTargetTileList(int pivotRow, int pivotCol, int range) =>
        TilesAround(pivotRow, pivotCol, BlastArea.Steps, BlastArea.HalfWidth(range, WidestForecastDiamond));

    /// <summary>A band of rows, columns or both; each line ends where licorice has soaked up the damage.</summary>
    public List<TileScript> GetCrossBombTargetTileList(
        int pivotRow,
        int pivotCol,
        int range,
        int damage,
        bool rowBomb,
        bool colBomb
    )
    {
        // Ranges 3, 5, 7 and 9 give bands of 1, 2, 3 and 4 lines on either side of the pivot; any
        // other range leaves the single line through it.
        var halfWidth = range is 3 or 5 or 7 or 9 ? range / 2 : 0;
        List<TileScript> reached = [];
        for (var offset = -halfWidth; offset <= halfWidth; offset++)
        {
            // A row blast steps down the pivot's column to find where each of its rows starts,
            // hence the offset on the row. Starts without an effective tile are skipped.
            if (rowBomb && GetEffectiveTile(pivotRow + offset, pivotCol) is { } inColumn)
                reached.AddRange([.. Line(inColumn, Flow.Left), .. Line(inColumn, Flow.Right)]);
            if (colBomb && GetEffectiveTile(pivotRow, pivotCol + offset) is { } inRow)
                reached.AddRange([.. Line(inRow, Flow.Up), .. Line(inRow, Flow.Down)]);
        }
        return reached;

        IEnumerable<TileScript> Line(TileScript origin, Flow direction)
        {
            // Each direction spends its own damage, so licorice on the left does not shorten the
            // right. The tile is yielded before the damage drops: with damage 1, the first
            // absorbing tile is still hit and the line ends after it.
            var left = damage;
            foreach (var (tile, _) in TilesAlong(origin, direction).TakeWhile(_ => left > 0))
            {
                yield return tile;
                left -= AbsorbsBlast(tile) ? 1 : 0;
            }
        }
    }

    public List<TileScript> GetColorBombXSpoonBombTargetTileList(Piece.Color color) =>
        [
            .. WindowTiles()
                .Where(tile => tile.pieceGroup?.GetMatchablePiece()?.piece is Cereal cereal && cereal.color == color),
        ];

    public List<TileScript> GetColorBombXRangeBombTargetTileList(Piece.Color color) =>
        EachOfColorWith(
            color,
            tile => GetRangeBombTargetTileList(tile.activatedRow, tile.activatedColumn, BlastArea.SingleRange)
        );

    /// <summary>
    /// Each target draws row or column by chance, so two calls on the same board can differ.
    /// </summary>
    public List<TileScript> GetColorBombXLineBombTargetTileList(Piece.Color color) =>
        EachOfColorWith(color, tile => ForecastLine(tile, row: Chance.Range(0, 2) == 0));

    /// <summary>
    /// The coloured tile is put in front of its own blast, so it counts as hit whatever the blast
    /// covers.
    /// </summary>
    private List<TileScript> EachOfColorWith(Piece.Color color, Func<TileScript, List<TileScript>> blast) =>
        [.. GetColorBombXSpoonBombTargetTileList(color).SelectMany(tile => blast(tile).Prepend(tile))];

    /// <summary>
    /// On a tie the colour that comes first among the seeds wins.
    /// </summary>
    private Piece.Color CommonestColor() => PieceColors.Seeds(seedColorCount).MaxBy(GetColorCountInMap);

    private List<TileScript> ForecastLine(TileScript pivot, bool row) =>
        GetCrossBombTargetTileList(pivot.activatedRow, pivot.activatedColumn, ThinCross, ATTACK_DAMAGE, row, !row);

    private List<TileScript> ForecastArea(TileScript pivot, int range, Func<int, int, int, BlastZone> zoneOf) =>
        [
            .. WindowTiles()
                .Where(tile =>
                    zoneOf(range, tile.activatedRow - pivot.activatedRow, tile.activatedColumn - pivot.activatedColumn)
                    == BlastZone.Hit
                ),
        ];

    /// <summary>
    /// Plain pieces and tiles without a top piece fall through to an empty list.
    /// </summary>
    private List<TileScript> ForecastBlast(TileScript tile) =>
        tile.TopPiece?.piece switch
        {
            RowBombCereal => ForecastLine(tile, row: true),
            ColumnBombCereal => ForecastLine(tile, row: false),
            RangeBombCereal => ForecastArea(tile, BlastArea.SingleRange, BlastArea.Round),
            MultipleRangeBombCereal => ForecastArea(tile, BlastArea.SingleRange, BlastArea.Square),
            MissileCereal => GetAdjacentCrossTile(tile),
            ColorBombCereal => GetColorBombXSpoonBombTargetTileList(CommonestColor()),
            _ => [],
        };

    /// <summary>
    /// Both tiles must have a top piece. Line and area combos are centred on the second tile, so
    /// the order of the pair matters.
    /// </summary>
    private List<TileScript> ForecastCombo(TileScript from, TileScript to)
    {
        Piece[] pair = [from.TopPiece!.piece, to.TopPiece!.piece];
        var lines = pair.Count(piece => piece is RowBombCereal or ColumnBombCereal);
        var areas = pair.Count(piece => piece is RangeBombCereal or MultipleRangeBombCereal);
        var colorBombs = pair.Count(piece => piece is ColorBombCereal);
        var partnerColor = MatchColorOf(HoldsColorBomb(from) ? to : from);
        // Arms run from the most specific down: a row bomb with a range bomb is (0, 1, 1), a wide
        // cross, while a missile with a row bomb is (0, 1, 0) and reaches the last arm.
        return (colorBombs, lines, areas) switch
        {
            (2, _, _) => [.. WindowTiles()],
            (1, 1, _) => GetColorBombXLineBombTargetTileList(CommonestColor()),
            (1, _, 1) => GetColorBombXRangeBombTargetTileList(CommonestColor()),
            (1, _, _) => GetColorBombXSpoonBombTargetTileList(
                partnerColor == Piece.Color.None ? CommonestColor() : partnerColor
            ),
            (_, 2, _) => Cross(ThinCross),
            (_, 1, 1) => Cross(WideCross),
            (_, _, 2) => ForecastArea(to, BlastArea.DoubleRange, BlastArea.Round),

            // Where an owl will land is not known yet.
            _ => GetAdjacentCrossTile(to),
        };

        List<TileScript> Cross(int range) =>
            GetCrossBombTargetTileList(to.activatedRow, to.activatedColumn, range, ATTACK_DAMAGE, true, true);
    }
}
