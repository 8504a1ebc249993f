namespace Orvalin.Game.Tutorial;

/// <summary>
/// A hand that keeps dragging from one point to another: it pushes, drags, lifts and starts over. It keeps its own
/// time, so that a lesson that waits for the player makes no garbage.
/// </summary>
public sealed class SwappingFingerScript : FingerScript
{
    public const float PushSeconds = 0.767f;
    public const float LiftSeconds = 0.25f;

    // Rounding in the sum of frame times should not cost a whole extra frame.
    private const float TimeTolerance = 1e-5f;

    public Vector2 fromPosition;
    public Vector2 toPosition;
    public bool stopMove = true;
    public float MOVE_TIME = 0.5f;

    /// <summary>How far the hand is into its push, drag and lift.</summary>
    private float cycle;

    private float DragEnd => PushSeconds + MOVE_TIME;

    public void StartMove(Vector2 fromPosition, Vector2 toPosition)
    {
        (this.fromPosition, this.toPosition, stopMove) = (fromPosition, toPosition, false);
        DoStartMove();
    }

    public void StopMove()
    {
        stopMove = true;
        ShownHand?.Play("push_fade");
    }

    public void DoStartMove()
    {
        // Whatever the hand played last, its push starts afresh.
        ShownHand?.AnimationName = null;
        Swap();
    }

    public void Swap()
    {
        if (stopMove)
            return;
        cycle = 0f;
        Owner.Position = fromPosition.WithZ(0f);
        Show("push");
    }

    public void ChangeAlpha(float alpha) => Owner.Child(SkeletonName).Require<Skeleton>().Alpha = alpha;

    protected override void Tick()
    {
        if (stopMove)
            return;
        var before = cycle;
        cycle += Clock.Delta;
        if (Passed(before, PushSeconds))
            Show("push_ing");
        if (cycle >= PushSeconds - TimeTolerance && before < DragEnd - TimeTolerance)
        {
            var share = Math.Min(1f, (cycle - PushSeconds) / MOVE_TIME);
            Owner.Position = Vector2.Lerp(fromPosition, toPosition, Easing.InOutSine.At(share)).WithZ(0f);
        }
        if (Passed(before, DragEnd))
            Show("push_fade");
        if (cycle >= DragEnd + LiftSeconds - TimeTolerance)
            Swap();
    }

    private bool Passed(float before, float moment) =>
        before < moment - TimeTolerance && cycle >= moment - TimeTolerance;

    /// <summary>Clips change by name, which uses the skeleton's own entries again.</summary>
    private void Show(string clip)
    {
        if (ShownHand is not { } hand)
            return;
        hand.Loop = false;
        hand.AnimationName = clip;
    }
}
