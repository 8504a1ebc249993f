/*
 * Fades, leans and shakes the pictures of a group while the gravity code moves it. During a
 * sideways chain, Fall calls LeanTowards with each new position, and the lean field keeps the
 * running turn from being started again. When the group comes to rest, Straighten undoes the lean
 * and plays the landing for a slide, or returns false so that Fall can play the plain one through
 * BouncePieces. The triggers go to the top piece alone, while fades reach the whole stack.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

// How a moving group looks. Nothing here changes the board.
public sealed partial class PieceGroupScript
{
    public const float fadeTime = 0.11f;
    private const float PortalPassSeconds = 0.14f;
    private const float LeanDegrees = 4f;
    private const float LeanSeconds = 0.1f;
    private const float StraightenSeconds = 0.35f;

    /// <summary>The side of the last slide.</summary>
    public Flow sideFlowDirection;

    /// <summary>
    /// The latest turn and the angle it aims at; null once Straighten has run.
    /// </summary>
    private (Tween Tween, float Degrees)? lean;

    public void FadeIn(float duration) => Fade(1f, duration);

    public void FadeOut(float duration) => Fade(0f, duration);

    /// <summary>
    /// Pieces of other classes give null in the cast and are passed over.
    /// </summary>
    public void PortalPass() =>
        pieces.ForEach(static piece => (piece as IdleSpecialScript)?.HoldPose(PortalPassSeconds));

    public void RotateWhileSideFlowing(SceneObject go, Vector3 prev, Vector3 next)
    {
        // A step is diagonal only if both coordinates change. Straight steps leave
        // sideFlowDirection alone, so a slide that ends in a straight fall still lands with the
        // side it last slid to.
        var diagonal = next.X != prev.X && next.Y != prev.Y;
        if (diagonal)
            sideFlowDirection = next.X > prev.X ? Flow.Right : Flow.Left;
        var degrees = diagonal && sideFlowDirection == Flow.Left ? LeanDegrees : -LeanDegrees;
        // This is called again as the group moves, and restarting a turn to the same angle each
        // time would keep it from finishing.
        if (lean?.Degrees == degrees)
            return;
        // Two turns running at once would pull the same picture to different angles.
        lean?.Tween.Cancel();
        lean = (Tween.RotateZ(go, degrees, LeanSeconds), degrees);
    }

    public void RestoreRotation(SceneObject go)
    {
        // An upright picture has nothing to undo, so it gets no landing trigger from here either.
        if (go.LocalAngle == 0f)
            return;
        Tween.RotateZ(go, 0f, StraightenSeconds).Ease(Easing.OutBack);
        Trigger(MoveTriggers.AfterSlide(sideFlowDirection, tile.tile.pieceFlowDirection, IsAlmondOnGoal));
    }

    public void BouncePieces(float speed) =>
        Trigger(MoveTriggers.Landing(tile.tile.pieceFlowDirection, IsAlmondOnGoal));

    /// <summary>Shakes away from a blast; the offsets are the group's from its centre.</summary>
    public IEnumerator BounceByForce(int rowDiff, int colDiff, float delay)
    {
        // The top piece is looked up after the wait, so the shake goes to whichever piece is on
        // top by then, or to none if the group is empty.
        yield return Wait.Seconds(delay);
        if (GetUpperMostPiece() is { } top)
            Trigger(MoveTriggers.Shake(top.piece, rowDiff, colDiff));
    }

    /// <summary>
    /// Only the top piece counts here, whereas IsInGoalTile accepts an almond anywhere in the
    /// stack.
    /// </summary>
    private bool IsAlmondOnGoal => GetUpperMostPiece() is AlmondScript && tile.tile.IsGoal();

    private void Trigger(string? name)
    {
        if (name is not null)
            GetUpperMostPiece()?.Animator.SetTrigger(name);
    }

    private void Fade(float alpha, float duration)
    {
        foreach (var piece in pieces)
        {
            var picture = piece.Picture;
            // A zero duration sets the alpha at once. Otherwise the tween starts from the present
            // alpha, so a half-faded picture goes on from 0.5 without a jump.
            if (duration == 0f)
                picture.Color = Rgba.White.WithAlpha(alpha);
            else
                Tween.Value(
                    picture.Owner,
                    picture.Color.A,
                    alpha,
                    duration,
                    now => picture.Color = Rgba.White.WithAlpha(now)
                );
        }
    }

    /// <summary>
    /// The cell is fixed when the delay starts, so PieceIn goes to that cell even if the group has
    /// moved on since.
    /// </summary>
    private void AppearAfter(float delay, TileScript cell) => Tween.Call(Owner, delay, () => AppearOn(cell));

    /// <summary>Fades in even behind a ring, as the group may have come from an entrance or a link without one.</summary>
    private void AppearOn(TileScript cell)
    {
        if (!sideFlowing)
            cell.PieceIn();
        FadeIn(fadeTime);
    }

    private void LeanTowards(Vector3 next)
    {
        // The picture turns, not the group's own object, whose position the fall is driving.
        if (sideFlowing && GetUpperMostPiece() is { } top)
            RotateWhileSideFlowing(top.Picture.Owner, Owner.LocalPosition, next);
    }

    /// <summary>True when there was a lean to undo, which has a landing of its own.</summary>
    private bool Straighten()
    {
        // A turn still running would tilt the picture again while RestoreRotation sets it upright.
        lean?.Tween.Cancel();
        lean = null;
        // A lean cancelled before it turned the picture leaves the angle at 0 and counts as no
        // lean, so the plain landing plays.
        if (GetUpperMostPiece()?.Picture.Owner is not { LocalAngle: not 0f } picture)
            return false;
        RestoreRotation(picture);
        return true;
    }
}
