using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The game playing itself: it takes the biggest bang on offer, and gives no thought to the goals.
public sealed partial class StageScene
{
    private const float BigMatchWeight = 2f;
    private const float OneSpecialWeight = 3f;
    private const float TwoSpecialsWeight = 4f;

    /// <summary>Makes the first of the heaviest moves.</summary>
    public void AutoSwap()
    {
        if (swappableInfo?.MaxBy(move => move.weight)?.pair is not { } pair)
            return;

        (swapFromTile, swapFromPieceGroup) = (pair[0], pair[0].pieceGroup);
        if (pair is [_, var to])
        {
            (swapToTile, swapToPieceGroup) = (to, to.pieceGroup);
            StartRoutine(Swap());
        }
        else
        {
            DoubleTouchDone(swapFromPieceGroup!);
            EndGesture();
        }
    }

    public static float GetSwapWeightForAutoPlay(List<TileScript> pair, List<TileScript> tileList) =>
        pair switch
        {
            [_] => OneSpecialWeight,
            not [_, _] => PlainMoveWeight,
            _ when pair.TrueForAll(HoldsSpecial) => TwoSpecialsWeight,
            _ when pair.Exists(HoldsSpecial) => OneSpecialWeight,
            _ => tileList.Count is >= 4 and <= 6 ? BigMatchWeight : PlainMoveWeight,
        };
}
