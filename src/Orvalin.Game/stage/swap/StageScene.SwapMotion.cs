/*
 * Animates exchanges and updates the board when they end. Both DoUserSwap overloads hand a move to
 * BeginExchange, which marks the groups and runs the move at once, or after the magic hand's
 * reach. SlideOnto puts a group on its new tile when the slide completes, while RollbackSwap goes
 * through VisitAndReturn, which leaves the tiles' contents alone. A group's swapped flag is up
 * from the start of its journey to the end, and the touch code refuses such a group.
 */
using Orvalin.Game.Board;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// How swapped pieces travel: across, or over and back.
public sealed partial class StageScene
{
    private const float SwapPulseScale = 1.6f;
    private const float SwapFrontDepth = -1f;
    private const float MagicHandScale = 0.75f;
    /// <summary>
    /// Delays both the pieces' move and the hand's own, so that they travel together.
    /// </summary>
    private const float MagicHandReachSeconds = 0.667f;
    private const float MagicHandLetGoSeconds = 0.4f;

    /// <summary>Exchanges what stands on two tiles; the second may be empty.</summary>
    public void DoUserSwap(TileScript fromTile, TileScript toTile)
    {
        var (from, to) = (fromTile.pieceGroup!, toTile.pieceGroup);

        // A piece moved onto an empty tile must not fall on before its match is seen, or before it is set off.
        var hold = toTile.IsEmpty() && (from.IsMatchable() || !MagicHandWaits);
        BeginExchange(
            fromTile,
            toTile,
            () =>
            {
                // A piece without an Animator is skipped and still slides.
                from.GetUpperMostPiece()?.Owner.Get<Animator>()?.SetTrigger("swap_from");
                to?.GetUpperMostPiece()?.Owner.Get<Animator>()?.SetTrigger("swap_to");
                SlideOnto(toTile, from, depth: 0, hold);
                // With no second group to slide back, a timer as long as the slide empties the
                // starting tile when the moved group arrives.
                if (to is not null)
                    SlideOnto(fromTile, to, depth: 0);
                else
                    Tween.Call(Owner, SWAP_DURATION, () => fromTile.PutPieceGroupImmediately(null, true, true));
            }
        );
    }

    /// <summary>Exchanges a special with its partner; the dragged piece swells and passes in front.</summary>
    public void DoUserSwap(PieceGroupScript from, PieceGroupScript to, bool isSpecialMove)
    {
        var (fromTile, toTile) = (from.tile, to.tile);
        BeginExchange(
            fromTile,
            toTile,
            () =>
            {
                Pulse(from.Owner, times: 1);
                SlideOnto(toTile, from, SwapFrontDepth);
                SlideOnto(fromTile, to, depth: 0);
            }
        );
    }

    /// <summary>Shows a swap that makes no match: over and back, with nothing changed.</summary>
    public void RollbackSwap(TileScript fromTile, TileScript toTile)
    {
        BoardObjects.PlaySound("snd_stg_fx_swap_rollback");
        SlideOverAndBack(fromTile, toTile);
    }

    /// <summary>
    /// Needs a group on both sides, whereas the overload for tiles accepts an empty target.
    /// </summary>
    public void RollbackSwap(PieceGroupScript from, PieceGroupScript to)
    {
        BoardObjects.PlaySound("fx_ingame_swap_rollback");
        SlideOverAndBack(from.tile, to.tile);
    }

    /// <summary>Exchanges two groups by the motion of a fall.</summary>
    public static void DoSwap(PieceGroupScript from, PieceGroupScript to)
    {
        // Both tiles are noted before the first SwapTo, so the second call still gets the tile
        // that from started on.
        var (fromTile, toTile) = (from.tile, to.tile);
        from.SwapTo(toTile);
        to.SwapTo(fromTile);
    }

    /// <summary>Moves a group by one tile at an even pace.</summary>
    public IEnumerator AnimateSwapMove(PieceGroupScript pieceGroup, Flow directionTo, float duration, Action? callback)
    {
        var target = pieceGroup.Owner.LocalPosition + directionTo.ToVector() * tileDistance;
        yield return Tween.MoveLocal(pieceGroup.Owner, target, duration);
        callback?.Invoke();
    }

    private void BeginExchange(TileScript fromTile, TileScript toTile, Action move)
    {
        // While this is false StartSwapTouch selects nothing, so no new swap can be picked during
        // the exchange.
        isWaiting = false;
        // Each group gets its own direction of travel: if the first moves right, its partner is
        // marked as moving left.
        var direction = FlowDirections.Between(fromTile, toTile);
        MarkSwapped(fromTile.pieceGroup, direction);
        MarkSwapped(toTile.pieceGroup, direction.Reversed());

        var (start, end) = (fromTile.Centre, toTile.Centre);
        // Comparing rows is enough because swapped tiles are neighbours: those not in the same row
        // share a column.
        var trail =
            fromTile.activatedRow == toTile.activatedRow
                ? GameObjectPoolKey.PieceMoveHor
                : GameObjectPoolKey.PieceMoveVer;
        if (MagicHandWaits)
            StartRoutine(ShowMagicHandSwap(start, end));
        // The choice of delay is made now, while the hand still waits; by the time the move runs,
        // Swap may have switched it off.
        Tween.Call(
            Owner,
            MagicHandWaits ? MagicHandReachSeconds : 0,
            () =>
            {
                BoardObjects.PlaySound("snd_stg_fx_swap");
                move();
                BoardObjects.Place(trail, ((start + end) / 2).WithZ(FRAGMENT_EFFECT_Z));
            }
        );
    }

    private static void MarkSwapped(PieceGroupScript? group, Flow direction)
    {
        if (group is null)
            return;
        group.swapped = true;
        group.directionFromPrevPosition = direction;
    }

    /// <summary>
    /// The board changes on completion, not at the start. The hold flag is added with an or, so a
    /// match check already asked for is kept.
    /// </summary>
    private static void SlideOnto(TileScript tile, PieceGroupScript group, float depth, bool hold = false) =>
        Slide(group, tile, depth)
            .OnComplete(() =>
            {
                group.swapped = false;
                group.matchCheckNeeded |= hold;
                tile.PutPieceGroupImmediately(group, true, true);
            });

    private void SlideOverAndBack(TileScript fromTile, TileScript toTile)
    {
        // Blocks new selections until the dragged group is back, when the callback below allows
        // them again.
        isWaiting = false;
        var from = fromTile.pieceGroup!;
        // Two beats, because the way over and the way back take two slides.
        Pulse(from.Owner, times: 2);
        if (toTile.pieceGroup is { } to)
            VisitAndReturn(to, fromTile, depth: 0, null);
        VisitAndReturn(
            from,
            toTile,
            SwapFrontDepth,
            () =>
            {
                isWaiting = true;
                RemoveSwapInfo();
            }
        );
    }

    private static void VisitAndReturn(PieceGroupScript group, TileScript visited, float depth, Action? back)
    {
        group.swapped = true;
        // The group's tile is not changed by the visit, so the second slide takes it home.
        Slide(group, visited, depth).OnComplete(() => Slide(group, group.tile, depth).OnComplete(Settle));

        void Settle()
        {
            // Undoes the depth used for the slide; otherwise the dragged piece would stay in front
            // of its neighbours.
            group.Owner.LocalPosition = group.Owner.LocalPosition.WithZ(0);
            group.swapped = false;
            back?.Invoke();
        }
    }

    private static Tween Slide(PieceGroupScript group, TileScript to, float depth)
    {
        // Depth is set at the start and in the target alike, so it stays constant along the way.
        group.Owner.LocalPosition = group.Owner.LocalPosition.WithZ(depth);
        return Tween.MoveLocal(group.Owner, to.Owner.LocalPosition.WithZ(depth), SWAP_DURATION);
    }

    /// <summary>Swells and shrinks once for each tile travelled. One tween, so that it ends with the slide.</summary>
    private static void Pulse(SceneObject target, int times)
    {
        // Each beat is scaled from the size noted here, not from the current one, so the swelling
        // does not build up. At beat 0 the factor is 1, at 0.25 it is 1.3, at 0.5 it peaks at 1.6,
        // and at 1 it is 1 again.
        var scale = target.LocalScale;
        Tween.Value(
            target,
            0,
            times,
            SWAP_DURATION * times,
            beat => target.LocalScale = scale * float.Lerp(SwapPulseScale, 1, MathF.Abs(beat % 1 * 2 - 1))
        );
    }

    /// <summary>
    /// Runs beside the exchange. The hand rests for 0.667 seconds, moves for one slide, and is
    /// given back 0.4 seconds after letting go. The item is taken from the player unless a tutorial
    /// is using it.
    /// </summary>
    private IEnumerator ShowMagicHandSwap(Vector3 start, Vector3 end)
    {
        var hand = BoardObjects.Place(GameObjectPoolKey.MagicHand, start.WithZ(ITEM_SIMULATION_Z));
        hand.LocalScale = Vector3.One * MagicHandScale;
        var skeleton = hand.GetInChildren<Skeleton>();
        skeleton?.Play("magic_a");
        BoardObjects.PlaySound("snd_stg_fx_item_magichand");
        yield return Tween.Move(hand, end.WithZ(ITEM_SIMULATION_Z), SWAP_DURATION).Delay(MagicHandReachSeconds);

        skeleton?.Play("magic_c");
        if (!ItemService.Instance.IsItemInUseInTutorial(ItemType.MagicHand))
            Player.UseItem(ItemType.MagicHand);
        yield return Wait.Seconds(MagicHandLetGoSeconds);
        BoardObjects.GiveBack(hand);
    }
}
