namespace Orvalin.Game.Tutorial;

/// <summary>A hand that keeps dragging from one point to another.</summary>
public sealed class SwappingFingerScript : FingerScript
{
    public const float PushSeconds = 0.767f;
    public const float LiftSeconds = 0.25f;

    public Vector2 fromPosition;
    public Vector2 toPosition;
    public bool stopMove;
    public float MOVE_TIME = 0.5f;

    public void StartMove(Vector2 fromPosition, Vector2 toPosition)
    {
        (this.fromPosition, this.toPosition, stopMove) = (fromPosition, toPosition, false);
        DoStartMove();
    }

    public void StopMove()
    {
        stopMove = true;
        Tween.Cancel(Owner);
        ShownHand?.Play("push_fade");
    }

    public void DoStartMove() => Swap();

    public void Swap()
    {
        if (stopMove)
        {
            Tween.Cancel(Owner);
            return;
        }
        Owner.Position = fromPosition.WithZ(0f);
        ShownHand?.Play("push");
        Tween.Call(Owner, PushSeconds, Drag);
    }

    public void ChangeAlpha(float alpha) => Owner.Child(SkeletonName).Require<Skeleton>().Alpha = alpha;

    private void Drag()
    {
        ShownHand?.Play("push_ing");
        Tween.Move(Owner, toPosition.WithZ(0f), MOVE_TIME).Ease(Easing.InOutSine).OnComplete(Lift);
    }

    private void Lift()
    {
        ShownHand?.Play("push_fade");
        Tween.Call(Owner, LiftSeconds, Swap);
    }
}
