/*
 * Shows and clears the hint on one cell: a borrowed glow or frame kept in hintObject, an animator
 * trigger on the top piece, or both. StartShowHint and StartShowSwappableHint set showingHint, and
 * StopShowHint does nothing unless it is set. RestoreHints is the wider reset that Restore uses,
 * which also ends the tweens that the flow hints run on flowHint and bg.
 */
namespace Orvalin.Game.Board;

// The cell's part in pointing out a move to an idle player.
public sealed partial class TileScript
{
    public bool showingHint;

    /// <summary>The glow or frame on loan.</summary>
    public SceneObject? hintObject;

    /// <summary>The last trigger given to the piece.</summary>
    public string? hintAnimName;

    /// <summary>Lights the cell's piece, or frames a special piece together with the one to swap it with.</summary>
    public void StartShowHint(bool specialHint, bool notSwappable, TileScript? specialHintParticipant)
    {
        if (showingHint || IsEmpty())
            return;
        // Set before anything is borrowed, so a hint that ends up with no glow or frame still
        // counts as showing until StopShowHint.
        showingHint = true;
        if (specialHint && specialHintParticipant is not null)
        {
            FramePair(specialHintParticipant);
            return;
        }

        // A piece without a matchable colour yields no key, so it gets no glow but can still
        // bounce.
        var pool = specialHint
            ? GameObjectPoolKey.HintSpecialFrameSingle
            : GlowOf(pieceGroup.GetMatchablePiece()?.piece.color);
        if (pool is { } key)
        {
            hintObject = BoardObjects.Borrow(key, TopPiece.Owner);
            hintObject.LocalPosition = Vector3.Zero;
        }
        if (!specialHint && notSwappable)
            TriggerHint("hint_bounce");
    }

    /// <summary>Nudges the piece towards the cell that it should be swapped with.</summary>
    public void StartShowSwappableHint(TileScript targetTile)
    {
        if (TopPiece is not { piece.movable: true })
            return;
        showingHint = true;
        // Rows grow downwards: from row 3 to a target in row 2 of the same column the pair is (-1,
        // 0), which gives hint_up. A diagonal target gives no trigger.
        var trigger = (targetTile.tile.row - tile.row, targetTile.tile.column - tile.column) switch
        {
            (< 0, 0) => "hint_up",
            (> 0, 0) => "hint_down",
            (0, < 0) => "hint_left",
            (0, > 0) => "hint_right",
            _ => null,
        };
        if (trigger is not null)
            TriggerHint(trigger);
    }

    public void StopShowHint()
    {
        if (!showingHint)
            return;
        showingHint = false;
        BoardObjects.GiveBack(ref hintObject);
        StopShowSwappableHint();
    }

    public void StopShowSwappableHint()
    {
        if (IsEmpty())
            return;
        if (hintAnimName is not null)
            TopPiece.Animator.ResetTrigger(hintAnimName);
        hintAnimName = null;
        TopPiece.Animator.SetTrigger("Play");
    }

    /// <summary>
    /// With no top piece the argument is not evaluated either, so hintAnimName keeps its old value.
    /// </summary>
    private void TriggerHint(string trigger) => TopPiece?.Animator.SetTrigger(hintAnimName = trigger);

    private void FramePair(TileScript partner)
    {
        // Cells that share neither row nor column get no frame; otherwise it is centred halfway
        // between the two.
        var sameRow = partner.activatedRow == activatedRow;
        if (!sameRow && partner.activatedColumn != activatedColumn)
            return;
        hintObject = BoardObjects.Borrow(
            sameRow ? GameObjectPoolKey.HintSpecialFrameHor : GameObjectPoolKey.HintSpecialFrameVer,
            Owner
        );
        hintObject.Position = ((Owner.Position + partner.Owner.Position) / 2).WithZ(0f);
    }

    private static GameObjectPoolKey? GlowOf(Piece.Color? color) =>
        color switch
        {
            Piece.Color.Red => GameObjectPoolKey.HintRed,
            Piece.Color.Yellow => GameObjectPoolKey.HintYellow,
            Piece.Color.Green => GameObjectPoolKey.HintGreen,
            Piece.Color.Blue => GameObjectPoolKey.HintBlue,
            Piece.Color.Pink => GameObjectPoolKey.HintPink,
            Piece.Color.Orange => GameObjectPoolKey.HintCyan,
            _ => null,
        };

    /// <summary>
    /// Restore has already set pieceGroup to null by now, so the trigger name is dropped without
    /// touching an animator.
    /// </summary>
    private void RestoreHints()
    {
        BoardObjects.GiveBack(ref hintObject);
        (showingHint, hintAnimName, showingFlowHint) = (false, null, false);
        // Cancelled before the angle is reset, or a running tween could overwrite it; the same
        // goes for bg.
        Tween.Cancel(flowHint);
        flowHint.LocalAngle = 0f;
        Tween.Cancel(bg);
        bg.LocalAngles = Vector3.Zero;
    }
}
