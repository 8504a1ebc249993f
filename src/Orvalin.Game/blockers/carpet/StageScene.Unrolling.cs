/*
 * Spreads carpet with two kinds of blast, a cross along four lines and a diamond of rings, both
 * centred on a tile looked up by its activated row and column. The public Spread methods start the
 * matching Do routine on the stage. A routine marks the pivot, hands out the timed sweeps or hits
 * with their delays, and ends without waiting for them to land.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// The blasts with which carpet rolls lay their carpet.
public sealed partial class StageScene
{
    private const float DiamondUnrollDelay = 0.18f;
    private static readonly LineTiming CrossUnrollTiming = LineTiming.Single with { HeadStart = 0.45f };

    public void SpreadCross(int pivotRow, int pivotCol) => StartRoutine(DoSpreadCross(pivotRow, pivotCol));

    public void SpreadRange(int pivotRow, int pivotCol, int range) =>
        StartRoutine(DoSpreadRange(pivotRow, pivotCol, range));

    public IEnumerator DoSpreadCross(int pivotRow, int pivotCol)
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        MarkPivot(pivot, Constants.LINE_BOMB_MARK_TARGETED_DELAY, EveryStick);
        // The four arms share one timing and one damage value, so they run out from the pivot in
        // step.
        foreach (var direction in (Flow[])[Flow.Left, Flow.Right, Flow.Up, Flow.Down])
            SweepLine(pivot, direction, CrossUnrollTiming, ATTACK_DAMAGE, picksUpCarpet: tile => !HidesCarpet(tile));
        yield break;
    }

    public IEnumerator DoSpreadRange(int pivotRow, int pivotCol, int range)
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        // Integer division turns a full width into a count of rings: a width of 5 would give (5 +
        // 1) / 2 = 3. A range that is neither of the two constants falls back to one ring.
        var reach = range is BlastArea.SingleRange or BlastArea.DoubleRange ? (range + 1) / 2 : 1;
        MarkPivot(
            pivot,
            Constants.RANGE_BOMB_MARK_TARGETED_DELAY,
            EveryStick,
            Constants.RANGE_BOMB_MARK_TARGETED_DURATION
        );
        foreach (var tile in TilesAround(pivotRow, pivotCol, BlastArea.Steps, reach))
        {
            var ring = BlastArea.Ring(tile.activatedRow - pivotRow, tile.activatedColumn - pivotCol);
            // The same lag goes into the reservation and the hit below, which keeps the two in
            // step: a tile in ring 2 gets two terms added to both.
            var lag = Constants.RANGE_BOMB_ATTACK_DELAY_TERM * ring;

            // The blast ends inside the four tips, so it does not reach their outer sticks.
            var sticks = ring == reach ? [StickOn(FlowDirections.Between(tile, pivot))] : EveryStick;
            ReserveForBlast(
                tile,
                Constants.RANGE_BOMB_MARK_TARGETED_DELAY + lag,
                Constants.RANGE_BOMB_MARK_TARGETED_DURATION
            );
            tile.DelayedHit(
                DiamondUnrollDelay + lag,
                HitType.DirectAttack,
                BlastHitArgs(ATTACK_DAMAGE, !AbsorbsBlast(tile), sticks)
            );
        }
        yield break;
    }
}
