using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Stage;

// Row and column bombs. A blast removes nothing itself: it reserves tiles and schedules a hit on each.
public sealed partial class StageScene
{
    // How hard the pieces on a line, and those beside it, are shaken.
    private const int LineBounce = 2;
    private const int BesideLineBounce = 3;

    /// <param name="spreadLocatedOrigin">The bomb stood on carpet, or was set off by a hit that carried it.</param>
    public void ActivateRowBombCereal(
        int pivotRow,
        int pivotCol,
        Piece.Color color,
        int attackDamage,
        bool spreadLocatedOrigin
    )
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        var (leftEnd, rightEnd) = FireLineBomb(pivot, Flow.Left, attackDamage, spreadLocatedOrigin);
        StartRoutine(ShowRowBombEffect(pivot, leftEnd, rightEnd));
    }

    public void ActivateColumnBombCereal(
        int pivotRow,
        int pivotCol,
        Piece.Color color,
        int attackDamage,
        bool spreadLocatedOrigin
    )
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        var (upEnd, underEnd) = FireLineBomb(pivot, Flow.Up, attackDamage, spreadLocatedOrigin);
        StartRoutine(ShowColumnBombEffect(pivot, underEnd, upEnd));
    }

    public static bool isNestLocated(TileScript tile) => tile.TopPiece?.piece is Nest;

    public static bool isPandaLocated(TileScript tile) => tile.TopPiece?.piece is Panda;

    public static bool isWoodBraceletLocated(TileScript tile) => tile.TopPiece?.piece is WoodBracelet;

    /// <summary>Fires both ways from the pivot, and answers the tile that stopped each half, if any did.</summary>
    private (TileScript? First, TileScript? Second) FireLineBomb(TileScript pivot, Flow first, int damage, bool carpet)
    {
        var second = first.Reversed();
        MarkPivot(pivot, Constants.LINE_BOMB_MARK_TARGETED_DELAY, [StickOn(first), StickOn(second)]);
        return (Fire(first), Fire(second));

        TileScript? Fire(Flow direction)
        {
            var end = SweepLine(pivot, direction, LineTiming.Single, damage, PicksUpCarpet);
            var (row, col) = direction.Step();
            foreach (var (tile, distance) in TilesAlong(pivot, direction))
            {
                foreach (var side in (int[])[1, -1])
                {
                    var aside = (Row: Math.Abs(col) * side, Col: Math.Abs(row) * side);
                    Bounce(
                        WindowNeighbour(tile, aside),
                        -BesideLineBounce * (row + aside.Row),
                        -BesideLineBounce * (col + aside.Col),
                        LineTiming.Single.HitAt(distance)
                    );
                }
                if (tile == end)
                    break;
            }
            return end;
        }

        bool PicksUpCarpet(TileScript tile) =>
            carpet || pivot.spread is not null || (tile.spread is not null && !HidesCarpet(tile));
    }

    /// <summary>Hits the tiles in one direction, up to the window's edge or the licorice that it answers.</summary>
    /// <param name="picksUpCarpet">From the first tile for which this holds, the line lays carpet.</param>
    private TileScript? SweepLine(
        TileScript origin,
        Flow direction,
        LineTiming timing,
        int damage,
        Predicate<TileScript> picksUpCarpet
    )
    {
        var (row, col) = direction.Step();
        var (near, far) = (StickOn(direction.Reversed()), StickOn(direction));
        var carpet = false;
        foreach (var (tile, distance) in TilesAlong(origin, direction))
        {
            var stops = AbsorbsBlast(tile);
            carpet = carpet || picksUpCarpet(tile);
            Bounce(tile, -LineBounce * row, -LineBounce * col, timing.HitAt(distance));
            ReserveForBlast(tile, timing.MarkAt(distance), Constants.LINE_BOMB_MARK_TARGETED_DURATION);

            var args = BlastHitArgs(damage, carpet && !stops, stops ? [near] : [near, far]);
            args[HitArg.RemoveDuration] = PieceScript.REMOVE_DURATION;
            tile.DelayedHit(timing.HitAt(distance), HitType.DirectAttack, args);
            if (stops)
                return tile;
        }
        return null;
    }

    private IEnumerable<(TileScript Tile, int Distance)> TilesAlong(TileScript origin, Flow direction)
    {
        var (row, col) = direction.Step();
        for (var distance = 1; WindowNeighbour(origin, (row * distance, col * distance)) is { } tile; distance++)
            yield return (tile, distance);
    }

    private static bool HidesCarpet(TileScript tile) =>
        isNestLocated(tile) || isPandaLocated(tile) || isWoodBraceletLocated(tile);

    private static StickAttackDirection StickOn(Flow side) =>
        side switch
        {
            Flow.Left => StickAttackDirection.Left,
            Flow.Right => StickAttackDirection.Right,
            Flow.Up => StickAttackDirection.Top,
            _ => StickAttackDirection.Bottom,
        };
}
