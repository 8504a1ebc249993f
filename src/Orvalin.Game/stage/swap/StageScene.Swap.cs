/*
 * Carries out the pending swap held in swapFromTile, swapToTile and their groups. Swap checks the
 * pair, then lets SpecialSwap choose a coroutine; if there is none, SwapPlainPieces tests the
 * colour grid and either exchanges the pieces or rolls them back. SwapOneSpecial, SwapColorBomb
 * and SwapSpecialOntoEmptyTile wait for the groups to arrive before they hit a tile, whereas the
 * plain route starts its motion and returns at once. The routes read MagicHandWaits as they go, so
 * Swap turns the hand off last.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Decides what swapping two pieces does, and what it costs.
public sealed partial class StageScene
{
    /// <summary>How often a special that was moved onto an empty tile is asked whether it has arrived.</summary>
    private const float EmptyTileSwapPoll = 0.1f;

    private const float SwappedSpecialRemoveDuration = PieceScript.REMOVE_DURATION + PieceScript.SPECIAL_CAST_DELAY;

    /// <summary>The next swap is the magic hand's: it is free, needs no match and sets nothing off.</summary>
    private bool MagicHandWaits => itemSimulatorScript.IsWaitingForSwapping();

    /// <summary>Performs the pending swap.</summary>
    public IEnumerator Swap()
    {
        (swapFrom, swapTo) = (swapFromPieceGroup, swapToPieceGroup);
        StopShowHint();

        var exchanged = false;
        if (swapFromTile is { } from && swapToTile is { } to && IsSwappableEachOther(from, to))
        {
            // Set before the route is known, yet right where it is read: with the magic hand
            // waiting, SwapPlainPieces exchanges even without a match and does not roll back.
            exchanged = true;
            // SpecialSwap only picks an iterator. Its body, including the cost of the move, starts
            // when it is yielded.
            if (SpecialSwap(from, to) is { } special)
                yield return special;
            else
                SwapPlainPieces(from, to);
        }

        if (MagicHandWaits)
        {
            magicHand.Off(false);
            informMonsterOfSwappedByMagicHand |= exchanged;
        }
    }

    /// <summary>
    /// Rows and columns apart must add up to 1: (2,3) and (2,4) pass, the diagonal (2,3) and (3,4)
    /// gives 2 and fails, and so does a tile with itself.
    /// </summary>
    public static bool IsAdjacent(TileScript from, TileScript to) =>
        Math.Abs(from.tile.row - to.tile.row) + Math.Abs(from.tile.column - to.tile.column) == 1;

    /// <summary>
    /// The test is not symmetric: the dragged side must hold a movable piece, while the target may
    /// be empty.
    /// </summary>
    public static bool IsSwappableEachOther(TileScript from, TileScript to) =>
        IsAdjacent(from, to)
        && !from.IsEmpty()
        && from.HasMovablePiece()
        && (to.IsEmpty() || to.HasMovablePiece())
        && !FlowDirections.IsStickBetween(from, to);

    /// <summary>
    /// With the selected group null, EndSwapTouch refuses to swap until a group is selected again.
    /// </summary>
    public void RemoveSwapInfo()
    {
        RemoveSwapFromInfo();
        RemoveSwapToInfo();
    }

    public void RemoveSwapFromInfo() => (swapFromTile, swapFromPieceGroup) = (null, null);

    public void RemoveSwapToInfo() => (swapToTile, swapToPieceGroup) = (null, null);

    /// <summary>The move to make when the swap sets off a special, with or without a match; else null.</summary>
    private IEnumerator? SpecialSwap(TileScript from, TileScript to)
    {
        // True if either tile has a spread. It is read before the exchange and handed to the hit
        // as HitArg.Spread.
        var carpet = from.spread is not null || to.spread is not null;
        // The order of the arms decides. Two colour bombs match the pair of specials before the
        // colour bomb arms; a bomb whose partner is movable but not matchable falls through to
        // SwapOneSpecial; a bomb moved onto an empty tile gets null and is treated as a plain
        // piece.
        return (from.TopPiece, to.TopPiece) switch
        {
            (SpecialCerealScript and not ColorBombCerealScript, null) => SwapSpecialOntoEmptyTile(from, to, carpet),
            (_, null) => null,
            (SpecialCerealScript, SpecialCerealScript) => SwapTwoSpecials(from, to, carpet),
            (ColorBombCerealScript, _) when to.pieceGroup!.IsMatchable() => SwapColorBomb(from, to, from, carpet),
            (_, ColorBombCerealScript) when from.pieceGroup!.IsMatchable() => SwapColorBomb(from, to, to, carpet),
            (SpecialCerealScript, { piece.movable: true }) => SwapOneSpecial(from, to, landing: to, carpet),
            ({ piece.movable: true }, SpecialCerealScript) => SwapOneSpecial(from, to, landing: from, carpet),
            _ => null,
        };
    }

    private IEnumerator SwapSpecialOntoEmptyTile(TileScript fromTile, TileScript toTile, bool carpet)
    {
        var special = fromTile.pieceGroup!;
        UseTurn();
        DoUserSwap(fromTile, toTile);
        while (special.IsFlowing())
            yield return Wait.Seconds(EmptyTileSwapPoll);

        // It was held in mid-air until now. No match pass looks at a special, so none would let it go.
        special.matchCheckNeeded = false;
        RemoveSwapInfo();
        SetOffSwappedSpecial(toTile, carpet);
    }

    /// <summary>
    /// The hit is aimed at a tile, not at the group, so landing must be where the special ends up:
    /// the target if it was dragged, the start if its partner was.
    /// </summary>
    private IEnumerator SwapOneSpecial(TileScript fromTile, TileScript toTile, TileScript landing, bool carpet)
    {
        yield return MakeSpecialMove(fromTile.pieceGroup!, toTile.pieceGroup!);
        SetOffSwappedSpecial(landing, carpet);
    }

    private IEnumerator SwapColorBomb(TileScript fromTile, TileScript toTile, TileScript bombTile, bool carpet)
    {
        var partnerTile = bombTile == fromTile ? toTile : fromTile;
        // Read before the move, because afterwards the bomb stands on partnerTile. That is also
        // why the hit goes to partnerTile, with the former occupant passed along as SwappedCereal.
        var partner = partnerTile.TopPiece!.piece;
        bombTile.pieceGroup!.matchBlocking = true;
        partnerTile.pieceGroup!.matchBlocking = false;
        yield return MakeSpecialMove(fromTile.pieceGroup!, toTile.pieceGroup!);

        if (!MagicHandWaits)
            StartRoutine(
                partnerTile.Hit(
                    HitType.Swap,
                    new HitArgs { [HitArg.SwappedCereal] = partner, [HitArg.Spread] = carpet }
                )
            );
        StartUserTurn();
    }

    /// <summary>Counts the move, exchanges the two groups and waits for both to arrive.</summary>
    private IEnumerator MakeSpecialMove(PieceGroupScript from, PieceGroupScript to)
    {
        UseTurn();
        DoUserSwap(from, to, isSpecialMove: true);
        while (from.IsFlowing() || to.IsFlowing())
            yield return Wait.Seconds(SWAP_DURATION);
        RemoveSwapInfo();
    }

    private void SetOffSwappedSpecial(TileScript tile, bool carpet)
    {
        // The hit runs as its own routine and is not awaited, so StartUserTurn follows at once.
        // Under the magic hand the hit is left out but the turn still starts.
        if (!MagicHandWaits)
        {
            var args = new HitArgs { [HitArg.RemoveDuration] = SwappedSpecialRemoveDuration, [HitArg.Spread] = carpet };
            StartRoutine(tile.Hit(HitType.DirectAttack, args));
        }
        StartUserTurn();
    }

    private void SwapPlainPieces(TileScript from, TileScript to)
    {
        // Matches are looked for in a grid of colours, so no piece has moved yet when the swap is
        // accepted or refused.
        var colors = ConvertTilesToPieceColor(activatedTileList);
        var (atFrom, atTo) = MatchesAfterSwap(colors, from, to);
        if (atFrom.Count > 0 || atTo.Count > 0)
        {
            UseTurn();
            from.needMatchCheck = to.needMatchCheck = true;
            DoUserSwap(from, to);
            StartUserTurn();
        }
        else if (MagicHandWaits)
        {
            DoUserSwap(from, to);
            RemoveSwapInfo();
            StartUserTurn();
        }
        else
        {
            // No move is spent and no turn started here; the way back itself sets isWaiting again
            // and clears the selection.
            RollbackSwap(from, to);
        }
    }

    /// <summary>The matches that swapping two tiles would make through each of them. The grid is left as it was.</summary>
    private static (List<Position> AtFrom, List<Position> AtTo) MatchesAfterSwap(
        Piece.Color[,] colors,
        TileScript from,
        TileScript to
    )
    {
        // The ref locals point into the array, so exchanging them changes the grid GetMatchList
        // reads. Exchanging them again restores the caller's grid.
        ref var fromColor = ref colors[from.activatedRow, from.activatedColumn];
        ref var toColor = ref colors[to.activatedRow, to.activatedColumn];
        (fromColor, toColor) = (toColor, fromColor);
        var atFrom = GetMatchList(from.activatedRow, from.activatedColumn, colors);
        var atTo = GetMatchList(to.activatedRow, to.activatedColumn, colors);
        (fromColor, toColor) = (toColor, fromColor);
        return (atFrom, atTo);
    }
}
