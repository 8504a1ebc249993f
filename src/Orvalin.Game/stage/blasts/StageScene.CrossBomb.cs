using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The cross of two line bombs, and the three-wide cross of a line bomb and a range bomb.
public sealed partial class StageScene
{
    private const int ThinCross = 1;
    private const int WideCross = 3;

    /// <param name="range">1 for one row and one column, 3 for three of each.</param>
    /// <param name="byMultiRangeBomb">Changes the look only.</param>
    public void CrossBomb(int pivotRow, int pivotCol, int range, bool byMultiRangeBomb, bool spreadLocatedOrigin)
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        var (rows, columns) =
            range == ThinCross ? (LineTiming.Single, LineTiming.Single) : (LineTiming.WideRows, LineTiming.WideColumns);
        var halfWidth = range == WideCross ? 1 : 0;
        MarkPivot(pivot, rows.MarkStart, EveryStick);

        var leftEnd = SweepBand(pivot, Flow.Left, halfWidth, rows, PicksUpCarpet);
        var rightEnd = SweepBand(pivot, Flow.Right, halfWidth, rows, PicksUpCarpet);
        var upEnd = SweepBand(pivot, Flow.Up, halfWidth, columns, PicksUpCarpet);
        var downEnd = SweepBand(pivot, Flow.Down, halfWidth, columns, PicksUpCarpet);
        StartRoutine(ShowCrossBombEffect(pivot, range, byMultiRangeBomb, upEnd, downEnd, leftEnd, rightEnd));

        // Unlike a line bomb, a cross does not pick up the carpet that it passes over.
        bool PicksUpCarpet(TileScript tile) => spreadLocatedOrigin || (pivot.spread is not null && !HidesCarpet(tile));
    }

    /// <summary>Fires one arm of the cross, and answers the tile that stopped each of its lines.</summary>
    private TileScript?[] SweepBand(
        TileScript pivot,
        Flow direction,
        int halfWidth,
        LineTiming timing,
        Predicate<TileScript> picksUpCarpet
    )
    {
        var (row, col) = direction.Step();
        var ends = new TileScript?[WideCross];
        for (var offset = -halfWidth - 1; offset <= halfWidth + 1; offset++)
        {
            if (WindowNeighbour(pivot, (Math.Abs(col) * offset, Math.Abs(row) * offset)) is not { } origin)
                continue;
            if (Math.Abs(offset) <= halfWidth)
            {
                ends[offset + halfWidth] = SweepLine(origin, direction, timing, ATTACK_DAMAGE, picksUpCarpet);
                continue;
            }

            var away = -Math.Sign(offset);
            var push = col != 0 ? (Row: away, Col: -BesideLineBounce * col) : (Row: -row, Col: BesideLineBounce * away);
            foreach (var (tile, distance) in TilesAlong(origin, direction).Skip(halfWidth))
                Bounce(tile, push.Row, push.Col, timing.HitAt(distance));
        }
        return ends;
    }
}
