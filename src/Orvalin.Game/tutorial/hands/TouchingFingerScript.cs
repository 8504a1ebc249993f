/*
 * Replays a click clip from a routine while chained tweens carry the object through four stops;
 * either motion can run without the other. Tapping starts after a short delay and ends by a flag.
 * Floating has no flag and goes on until its tweens are cancelled.
 */
namespace Orvalin.Game.Tutorial;

/// <summary>A hand that keeps tapping, and can float to and fro along the way it points.</summary>
public sealed class TouchingFingerScript : FingerScript
{
    private const float LoopDelay = 0.25f;
    private const float TapInterval = 1.5f;

    /// <summary>How far ahead of its rest the hand floats at the end of each leg, and how long the leg takes.</summary>
    private static readonly (float Ahead, float Seconds)[] Legs =
    [
        (-7.25f, 0.86f),
        (-0.5f, 0.134f),
        (6.1f, 0.266f),
        (1.65f, 0.066f),
    ];

    public float x1,
        x2,
        x3,
        x4;
    public float y1,
        y2,
        y3,
        y4;
    public bool stopTouchLoop;

    private Tween? pendingLoop;

    public void StartTouch()
    {
        ShownHand?.Play("click");
        pendingLoop = Tween.Call(
            Owner,
            LoopDelay,
            () =>
            {
                if (Owner.IsShown)
                    StartRoutine(TouchLoop());
            }
        );
    }

    public void StopTouch()
    {
        // The flag alone would not hold back a start that is still pending, since TouchLoop clears
        // it on starting; hence the cancel as well.
        stopTouchLoop = true;
        pendingLoop?.Cancel();
        ShownHand?.Queue("click_fade");
    }

    public IEnumerator TouchLoop()
    {
        for (stopTouchLoop = false; !stopTouchLoop; )
        {
            ShownHand?.Play("click");
            yield return Wait.Seconds(TapInterval);
        }
    }

    public void StartFloating(IngameTutorialService.PointingDirection direction)
    {
        var step = Pointing.Step(direction);
        // Stops are fixed from where the hand is now: pointing Down from y = 0 gives 7.25, 0.5,
        // -6.1 and -1.65.
        var stops = Array.ConvertAll(Legs, leg => Owner.LocalPosition.XY() + step * leg.Ahead);
        if (step.X != 0f)
        {
            (x1, x2, x3, x4) = (stops[0].X, stops[1].X, stops[2].X, stops[3].X);
            DoStartFloatingX();
        }
        // Not an else: a diagonal floats on both axes at once, with equal leg times.
        if (step.Y != 0f)
        {
            (y1, y2, y3, y4) = (stops[0].Y, stops[1].Y, stops[2].Y, stops[3].Y);
            DoStartFloatingY();
        }
    }

    public void DoStartFloatingX() => Float(Tween.MoveLocalX, [x1, x2, x3, x4]);

    public void DoStartFloatingY() => Float(Tween.MoveLocalY, [y1, y2, y3, y4]);

    public void StopFloating()
    {
        Tween.Cancel(Owner);
        Owner.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Leg 3 wraps round to leg 0, so a full round takes 1.326 seconds.
    /// </summary>
    private void Float(Func<SceneObject, float, float, Tween> move, float[] stops, int leg = 0) =>
        move(Owner, stops[leg], Legs[leg].Seconds).OnComplete(() => Float(move, stops, (leg + 1) % Legs.Length));
}
