/*
 * Schedules the blasts that spread outwards from a pivot; nothing is removed here directly.
 * RangeBomb and SquareRangeBomb look the pivot up in activatedTileList, so its row and column must
 * lie inside the window. They share BlastAround, which asks a zone function from BlastArea what
 * happens to each window tile, and then start the matching effect. DiamondBomb and
 * CrossAndDiagonalBomb use the pivot only to measure distances, and they start no effect.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Stage;

// The bombs that clear an area, ring by ring.
public sealed partial class StageScene
{
    private const int WidestDiamond = 15;
    private const float DiamondMarkSeconds = 0.75f;
    private const float StarMarkSeconds = 0.25f;

    public void ActivateRangeBombCereal(
        int pivotRow,
        int pivotCol,
        int currentHitCycle,
        Piece.Color color,
        bool spreadLocated
    ) => RangeBomb(pivotRow, pivotCol, BlastArea.SingleRange, spreadLocated);

    public void ActivateMultiRangeBombCereal(
        int pivotRow,
        int pivotCol,
        int currentHitCycle,
        Piece.Color color,
        bool spreadLocated
    ) => SquareRangeBomb(pivotRow, pivotCol, BlastArea.SingleRange, spreadLocated);

    public void RangeBomb(int pivotRow, int pivotCol, int range, bool spreadLocatedOrigin)
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        BlastAround(pivot, range, BlastArea.Round, spreadLocatedOrigin);
        StartRoutine(ShowRangeBombEffect(pivot, range));
    }

    public void SquareRangeBomb(int pivotRow, int pivotCol, int range, bool spreadLocatedOrigin)
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        BlastAround(pivot, range, BlastArea.Square, spreadLocatedOrigin);
        StartRoutine(ShowSquareRangeBombEffect(pivot, range));
    }

    /// <summary>Hits a diamond of tiles that is <paramref name="range"/> wide, from the inside out.</summary>
    public void DiamondBomb(int pivotRow, int pivotCol, int range, int damage)
    {
        // TilesAround leaves out the pivot, so the bomb's own tile is not hit. The same Steps
        // measure chooses the tiles and times them: a tile at 3 steps is hit after three times
        // ATTACK_DELAY_TERM.
        foreach (
            var tile in TilesAround(pivotRow, pivotCol, BlastArea.Steps, BlastArea.HalfWidth(range, WidestDiamond))
        )
        {
            var delay =
                ATTACK_DELAY_TERM * BlastArea.Steps(tile.activatedRow - pivotRow, tile.activatedColumn - pivotCol);
            // The damage is a multiplier here: 2 strikes with twice ATTACK_DAMAGE. The empty list
            // of sides means that the hit names no sticks to strike.
            var args = BlastHitArgs(ATTACK_DAMAGE * damage, carpet: false, sticks: []);
            args[HitArg.RemoveDuration] = PieceScript.REMOVE_DURATION * PieceScript.REMOVE_DURATION_EXTENSION_FACTOR;
            ReserveForBlast(tile, delay, DiamondMarkSeconds);
            tile.DelayedHit(delay, HitType.DirectAttack, args);
        }
    }

    /// <summary>Reserves and marks the pivot's row, column and diagonals. Hitting them is the caller's business.</summary>
    public void CrossAndDiagonalBomb(int pivotRow, int pivotCol)
    {
        foreach (var tile in WindowTiles())
        {
            var (rows, columns) = (Math.Abs(tile.activatedRow - pivotRow), Math.Abs(tile.activatedColumn - pivotCol));
            var distance = BlastArea.Ring(rows, columns);
            // Offsets such as (0, 4), (4, 0) and (3, 3) pass, while (2, 3) does not. The distance
            // test is needed because the pivot's own offset, (0, 0), would meet all three of the
            // others.
            if (distance > 0 && (rows == 0 || columns == 0 || rows == columns))
                ReserveForBlast(tile, StarMarkSeconds + ATTACK_DELAY_TERM * distance, StarMarkSeconds);
        }
    }

    /// <summary>How hard a blast pushes a piece: fully when next to it, then weakly, and not at all ten tiles on.</summary>
    public static float GetForceFromDistance(float distance)
    {
        const float FullForce = 1.5f;
        const float FarShare = 0.3f;
        const float Reach = 10f;
        // Distance 1 gives 1.5, distance 2 gives 0.45 * 0.9 = 0.405, and distance 6 gives 0.225.
        // From 11 on the result is 0; without the Math.Max it would turn negative and pull pieces
        // towards the blast.
        return distance <= 1 ? FullForce : FarShare * FullForce * Math.Max(0, 1 - (distance - 1) / Reach);
    }

    private void BlastAround(TileScript pivot, int range, Func<int, int, int, BlastZone> zoneOf, bool carpet)
    {
        MarkPivot(pivot, Constants.RANGE_BOMB_MARK_TARGETED_DELAY, EveryStick);
        // Carpet under the pivot counts as much as carpet brought by the caller, and it then goes
        // to the whole area. Unlike a line bomb, this blast does not pick up carpet from tiles
        // that it meets on the way.
        carpet |= pivot.spread is not null;
        var fuse =
            range == BlastArea.DoubleRange
                ? Constants.RANGE_BOMB_X_RANGE_BOMB_EXP_DELAY
                : Constants.RANGE_BOMB_EXP_DELAY;
        foreach (var tile in WindowTiles())
        {
            var (rowDiff, colDiff) = (
                tile.activatedRow - pivot.activatedRow,
                tile.activatedColumn - pivot.activatedColumn
            );
            // An untouched tile is skipped, a hit tile is both shaken and struck, and a tile in
            // any other zone is only shaken.
            var zone = zoneOf(range, rowDiff, colDiff);
            // Tiles in the same ring share one delay, so their shake and their hit come together,
            // and each further ring follows one term later.
            var delay = fuse + Constants.RANGE_BOMB_ATTACK_DELAY_TERM * BlastArea.Ring(rowDiff, colDiff);
            if (zone != BlastZone.Untouched)
                Bounce(tile, rowDiff, colDiff, delay);
            if (zone != BlastZone.Hit)
                continue;

            // All struck tiles are marked after the same delay, whatever their ring; only the hits
            // are staggered.
            ReserveForBlast(
                tile,
                Constants.RANGE_BOMB_MARK_TARGETED_DELAY,
                Constants.RANGE_BOMB_MARK_TARGETED_DURATION
            );
            // Licorice that no locker covers still takes the hit, but gets no carpet.
            tile.DelayedHit(
                delay,
                HitType.DirectAttack,
                BlastHitArgs(ATTACK_DAMAGE, carpet && !AbsorbsBlast(tile), SticksFacingFirst(rowDiff, colDiff))
            );
        }
    }

    /// <summary>All four sides of a tile in a blast, those that face the bomb first.</summary>
    private static StickAttackDirection[] SticksFacingFirst(int rowDiff, int colDiff)
    {
        // Each side passes in exactly one of the two loops, so the shared index fills the array
        // without gaps or repeats. For a tile one row below and one column left of the bomb, Top
        // and Right come before the other two.
        var sticks = new StickAttackDirection[EveryStick.Length];
        var next = 0;
        foreach (var side in EveryStick)
            if (FacesBomb(side))
                sticks[next++] = side;
        foreach (var side in EveryStick)
            if (!FacesBomb(side))
                sticks[next++] = side;
        return sticks;

        // A tile to the right of the bomb has a positive colDiff and faces it with its left side.
        // When a difference is 0, neither side on that axis faces the bomb.
        bool FacesBomb(StickAttackDirection side) =>
            side switch
            {
                StickAttackDirection.Left => colDiff > 0,
                StickAttackDirection.Right => colDiff < 0,
                StickAttackDirection.Top => rowDiff > 0,
                _ => rowDiff < 0,
            };
    }

    /// <summary>The window tiles within a reach of the pivot by the given measure, without the pivot.</summary>
    private List<TileScript> TilesAround(int pivotRow, int pivotCol, Func<int, int, int> measure, int reach) =>
        [
            .. WindowTiles()
                .Where(tile =>
                    measure(tile.activatedRow - pivotRow, tile.activatedColumn - pivotCol) is > 0 and var distance
                    && distance <= reach
                ),
        ];
}
