using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// A bomb that goes off twice waits for the hole of its first blast to fill. All such bombs then fire together.
public sealed partial class StageScene
{
    private const int WidestSettlingSquare = 9;

    private static readonly Wait RepeatingBombPoll = Wait.Seconds(Constants.STANDARD_TIME * 0.05f);

    public IEnumerator AllRepeatingBombsReadyCheck()
    {
        for (var round = checkingRound; KeepsChecking(round); )
        {
            FireRepeatingBombs();

            // The check has always taken a frame of its own before the pause.
            yield return null;
            yield return RepeatingBombPoll;
        }
    }

    /// <summary>Fires every repeating bomb once all of them are ready, without a routine of its own: it runs often.</summary>
    public void FireRepeatingBombs()
    {
        foreach (var tile in WindowTiles())
        {
            if (tile.TopPiece is SpecialCerealScript { exploding: true, explosionReady: false })
                return;
        }
        foreach (var tile in WindowTiles())
        {
            if (tile.TopPiece is SpecialCerealScript { exploding: true })
                tile.pieceGroup!.Hit(HitType.FireRepeatingBomb, new HitArgs());
        }
    }

    /// <summary>Every tile of the square holds a piece at rest, or can never be filled.</summary>
    public bool TilesInRangeFullyLocated(TileScript tile, int range) =>
        SettlingSquare(tile, range, false).All(IsRefilled);

    /// <summary>As <see cref="TilesInRangeFullyLocated"/>, with the square stretched upstream to the window's edge.</summary>
    public bool TilesInRangeFullyLocated0(TileScript tile, int range) =>
        SettlingSquare(tile, range, true).All(IsRefilled);

    /// <summary>Every tile of the square that can be filled holds a piece that a blast would hit.</summary>
    public bool TilesInRangeFullyLocatedAndStable(TileScript tile, int range) =>
        SettlingSquare(tile, range, false)
            .Where(AwaitsPieces)
            .All(found => !found.IsEmpty() && found.IsStable() && found.pieceGroup!.IsHittable(HitType.DirectAttack));

    /// <summary>A hole on no flow line never fills, so unlike one on a line it is not worth waiting for.</summary>
    private static bool IsRefilled(TileScript tile) =>
        tile.IsStable() && ((!tile.IsEmpty() && tile.pieceGroup!.IsStable()) || !IsPieceDroppableUpside(tile));

    private static bool AwaitsPieces(TileScript tile) => tile.flowLine is null || IsPieceDroppableUpside(tile);

    private IEnumerable<TileScript> SettlingSquare(TileScript centre, int range, bool stretchedUpstream)
    {
        var reach = BlastArea.HalfWidth(range, WidestSettlingSquare);
        var flow = centre.tile.pieceFlowDirection;
        var downstream = flow == Flow.None ? Flow.Right.Step() : flow.Step();
        return WindowTiles()
            .Where(tile =>
                tile.tile.IsPieceLocatable()
                && IsWithin(tile.activatedRow - centre.activatedRow, downstream.Row)
                && IsWithin(tile.activatedColumn - centre.activatedColumn, downstream.Col)
            );

        bool IsWithin(int offset, int step) => Math.Abs(offset) <= reach || (stretchedUpstream && offset * step < 0);
    }
}
