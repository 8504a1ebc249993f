/*
 * Shows where the player should look or touch, with an arrow, a tapping hand or a swiping hand.
 * PointAndSpeak runs after Highlight and places the pointer by the bounds found there, then opens
 * the message box. Both hands come up through Raise and go down through Lower, which hides them a
 * moment after their scripts are stopped.
 */
namespace Orvalin.Game.Tutorial;

// The arrow and the two hands.
public sealed partial class IngameTutorialService
{
    private const float HandFadeSeconds = 0.25f;

    /// <summary>How far from a target's middle towards its edge the fingertip rests, so as not to hide it.</summary>
    private const float FingertipOffset = 0.35f;

    public SceneObject arrow;
    public SceneObject touchFinger;
    public SceneObject swapFinger;

    public void ShowArrow(Vector2 position)
    {
        arrow.Position = position.WithZ(0f);
        arrow.SetActive(true);
    }

    public void HideArrow() => arrow.SetActive(false);

    public void ShowSwapFinger(Vector2 fromPosition, Vector2 toPosition) =>
        Raise(swapFinger, fromPosition, 0f).Require<SwappingFingerScript>().StartMove(fromPosition, toPosition);

    public void HideSwapFinger()
    {
        swapFinger.Require<SwappingFingerScript>().StopMove();
        Lower(swapFinger);
    }

    public void ShowTouchFinger(Vector2 position, PointingDirection direction) =>
        Raise(touchFinger, position, Pointing.HandAngle(direction)).Require<TouchingFingerScript>().StartTouch();

    public void HideTouchFinger()
    {
        touchFinger.Require<TouchingFingerScript>().StopTouch();
        Lower(touchFinger);
    }

    private static SceneObject Raise(SceneObject hand, Vector2 position, float angle)
    {
        // Drops the hiding that Lower may have queued on this hand, which would otherwise switch
        // it off shortly after it came up for the next step.
        Tween.Cancel(hand);
        (hand.Position, hand.LocalAngle) = (position.WithZ(0f), angle);
        hand.MoveToFront();
        hand.SetActive(true);
        return hand;
    }

    private static void Lower(SceneObject hand) => Tween.Call(hand, HandFadeSeconds, () => hand.SetActive(false));

    private void PointAndSpeak(TutorialSeqInfo step)
    {
        // Without a highlight there is nothing to point at, but the message is still shown.
        if (maxBounds.Size != Vector2.Zero)
            Point(step);
        if (step.popupType == popupType.Flow)
            ShowPopup(step.message, BoxHeightFor(step), step.withOKButton);
    }

    private void Point(TutorialSeqInfo step)
    {
        var direction = step.pointingDirection;
        switch (step.poitingWay)
        {
            // An arrow without a direction goes to the origin and keeps the angle it last had.
            case PointingWay.Arrow when direction == PointingDirection.None:
                ShowArrow(Vector2.Zero);
                break;
            case PointingWay.Arrow:
                arrow.LocalAngle = Pointing.ArrowAngle(direction);
                ShowArrow(Pointing.TipOn(maxBounds, direction));
                break;
            // The swipe runs between the first two boxes, so the order of the step's highlights
            // sets its direction; with fewer than two boxes no hand is shown.
            case PointingWay.SwapFinger when boundsList is [var from, var to, ..]:
                ShowSwapFinger(from.Center, to.Center);
                break;
            case PointingWay.TouchFinger:
                // An item's second step lights up its button too, but it is the tile that wants the tap.
                var target = step.TouchableTiles is [var tile, ..]
                    ? SeenFromUi(tile.bg.Require<SpriteRenderer>())
                    : maxBounds;
                // The fingertip goes 0.35 of the way from the middle to the tip: with the middle
                // at x = 0 and the tip at x = 2, it rests at 0.7.
                ShowTouchFinger(
                    Vector2.Lerp(target.Center, Pointing.TipOn(target, direction), FingertipOffset),
                    direction
                );
                break;
        }
    }
}
