/*
 * Turns the state of the finger into game moves. OnTouchBegan selects a group through
 * StartSwapTouch, or swaps an existing selection with a tapped neighbour. OnTouchMoved and
 * OnTouchEnded pass the tile reached to SwipeTowards, which reduces it to a direction for
 * EndSwapTouch, and that starts Swap. The handlers rely on tileTouchBegan, tileTouchBeganBefore
 * and touchPosition being set before they run. A marker coroutine accompanies the selection and
 * clears the touch fields when its time runs out.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Turns taps and swipes into a selection, a swap or a special set off in place.
public sealed partial class StageScene
{
    // The directions of a swipe. They are not numbered like the flow directions.
    private const int SwipeLeft = 1;
    private const int SwipeRight = 2;
    private const int SwipeUp = 3;
    private const int SwipeDown = 4;

    /// <summary>The window tile under a point of the board.</summary>
    public TileScript? GetTileTouched(Vector3 position, bool emptyPossible = false)
    {
        if (GetEffectiveTile(0, 0) is not { } corner)
            return null;

        // The distance from the centre of the top-left tile, in tiles. Y grows upwards but rows
        // grow downwards, hence the minus in the row.
        var offset = (position - corner.Owner.Position) / tileDistance;
        // The half moves the borders between tiles midway between centres: an offset of (1.4,
        // -0.6) gives row 1, column 1. Floor matters left of the board, where -0.7 gives column
        // -1; a bare cast would give 0.
        var tile = GetEffectiveTile((int)MathF.Floor(0.5f - offset.Y), (int)MathF.Floor(0.5f + offset.X));
        return emptyPossible || (tile?.IsEmpty() == false && tile.pieceGroup!.touchEnabled) ? tile : null;
    }

    public void OnTouchBegan()
    {
        if (tileTouchBegan?.pieceGroup is not { } touched)
            return;

        // A marker on show means a selection still stands, so this touch may be the second tap of
        // a swap.
        if (touchPivot is not null && tileTouchBeganBefore is { } selected)
        {
            // A second touch on the selection is decided when the finger lifts.
            if (selected == tileTouchBegan)
                return;
            if (IsAdjacent(selected, tileTouchBegan))
            {
                SwipeTowards(selected, tileTouchBegan);
                return;
            }
            tileTouchBeganBefore = null;
        }

        // The old marker must go first. Done after StartSwapTouch, this would stop the new
        // marker's routine.
        StopTouchPivoting();
        StartSwapTouch(touched);
    }

    public void OnTouchMoved()
    {
        // Empty tiles count here, so that a piece can be dragged onto one.
        if (tileTouchBegan is not null && GetTileTouched(touchPosition, emptyPossible: true) is { } reached)
            SwipeTowards(tileTouchBegan, reached);
    }

    public void OnTouchEnded()
    {
        if (tileTouchBegan is not { } began || GetTileTouched(touchPosition, emptyPossible: true) is not { } reached)
            return;

        if (reached != began)
        {
            SwipeTowards(began, reached);
        }
        else if (tileTouchBeganBefore == began && began.TopPiece is SpecialCerealScript)
        {
            DoubleTouchDone(began.pieceGroup!);
            EndGesture();
        }
    }

    public void OnTouchCanceled() => ClearTouchInfo();

    /// <summary>Selects a group as the start of a swap.</summary>
    public void StartSwapTouch(PieceGroupScript pieceGroup)
    {
        // Besides the pauses, this refuses a group still travelling from an earlier swap, and any
        // touch while the board is not waiting for the player.
        if (pauseSwapping || stopChecking || !isWaiting || pieceGroup.swapped || !pieceGroup.IsMovable())
        {
            RemoveSwapInfo();
            return;
        }

        touchPivotingCoroutine = StartRoutine(
            StartTouchPivoting(pieceGroup.GetUpperMostPiece() is SpecialCerealScript)
        );
        swapFromPieceGroup = pieceGroup;
        swapFromTile = pieceGroup.tile;
        BoardObjects.PlaySound("snd_stg_fx_select");
    }

    /// <summary>Swaps the selected group with its neighbour: 1 left, 2 right, 3 up or 4 down.</summary>
    public void EndSwapTouch(PieceGroupScript pieceGroup, int to)
    {
        // Needs a selection made by StartSwapTouch that has not begun to travel.
        if (pauseSwapping || stopChecking || swapFromPieceGroup is not { swapped: false } || pieceGroup.swapped)
        {
            RemoveSwapInfo();
            return;
        }

        // Steps are (row, column), and rows grow downwards, so up is -1. Any number other than 1,
        // 2 or 3 means down.
        var step = to switch
        {
            SwipeLeft => (0, -1),
            SwipeRight => (0, 1),
            SwipeUp => (-1, 0),
            _ => (1, 0),
        };
        if (WindowNeighbour(pieceGroup.tile, step) is not { } target)
            return;

        swapToTile = target;
        if (!TutorialAllows(swapFromPieceGroup.tile) || !TutorialAllows(target) || !target.tile.IsPieceLocatable())
            return;
        // Null when the target is empty; Swap works from the tiles and allows that.
        swapToPieceGroup = target.pieceGroup;
        StartRoutine(Swap());
    }

    /// <summary>Sets off the selected special where it stands, for the price of a move.</summary>
    public void DoubleTouchDone(PieceGroupScript pieceGroup)
    {
        // Under the magic hand a special cannot be set off in place, and the group must be the one
        // selected.
        if (MagicHandWaits || pieceGroup != swapFromPieceGroup || pieceGroup.tile is not { } tile)
            return;
        if (pieceGroup.GetUpperMostPiece()?.piece is not SpecialCereal || !TutorialAllows(tile))
            return;

        StopShowHint();
        // Closes the board to new selections before the move is spent and the hit begins.
        isWaiting = false;
        UseTurn();
        RemoveSwapInfo();
        StartRoutine(tile.Hit(HitType.DirectAttack, new HitArgs { [HitArg.Spread] = tile.spread is not null }));
        StartUserTurn();
    }

    /// <summary>Shows the selection marker until the player does something, or loses interest.</summary>
    public IEnumerator StartTouchPivoting(bool pivotingSpecial)
    {
        touchPivot = BoardObjects.Attach(GameObjectPoolKey.TouchPivot, tileTouchBegan!.Owner);
        touchPivotingTime = 0;
        while (touchPivotingTime < (pivotingSpecial ? SPECIAL_PIVOTING_TIME_LIMIT : NORMAL_PIVOTING_TIME_LIMIT))
        {
            // Counted frame by frame in a field, so the wait ends at a limit that depends on
            // whether a special is selected.
            touchPivotingTime += Clock.Delta;
            yield return null;
        }

        // StopTouchPivoting would stop the very routine that is running here, so the marker is
        // cleared directly.
        ClearTouchPivoting();
        ClearTouchInfo();
    }

    public void StopTouchPivoting()
    {
        if (touchPivotingCoroutine is not null)
            StopRoutine(touchPivotingCoroutine);
        ClearTouchPivoting();
    }

    public void ClearTouchPivoting()
    {
        BoardObjects.GiveBack(ref touchPivot);
        touchPivotingTime = 0;
        touchPivotingCoroutine = null;
    }

    public void ClearTouchInfo()
    {
        touchFingerID = -1;
        touchPosition = Vector3.Zero;
        tileTouchBegan = null;
        tileTouchBeganBefore = null;
    }

    /// <summary>Only the direction counts: however far the finger went, the piece swaps with its neighbour.</summary>
    private void SwipeTowards(TileScript from, TileScript reached)
    {
        int? to = FlowDirections.Between(from, reached) switch
        {
            Flow.Left => SwipeLeft,
            Flow.Right => SwipeRight,
            Flow.Up => SwipeUp,
            Flow.Down => SwipeDown,
            _ => null,
        };
        // No clear direction, as when the finger is still on its first tile, leaves the gesture
        // open for later movement.
        if (to is null)
            return;
        if (from.pieceGroup is not null)
            EndSwapTouch(from.pieceGroup, to.Value);
        // Ends the gesture even if the swap was refused. With tileTouchBegan cleared, further
        // movement of the same finger does nothing.
        EndGesture();
    }

    private void EndGesture()
    {
        StopTouchPivoting();
        ClearTouchInfo();
    }

    /// <summary>
    /// No list means no restriction, whereas an empty list forbids every tile.
    /// </summary>
    private bool TutorialAllows(TileScript tile) => touchAvailableTileListInTutorial?.Contains(tile) ?? true;
}
