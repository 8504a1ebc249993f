/*
 * Moves its object along a ballistic path worked out once, when Fire is called, from the leaving
 * velocity, the offset to the target and the duration. DoFire then places the object on that path
 * frame by frame and turns it, either along its heading or by a spin that grows with speed. Firing
 * again stops the flight under way, so that two routines do not move the same object.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>Flies its object to a point in a fixed time, leaving at a given velocity, spinning or head first.</summary>
public class OwlMoveToTargetScript : Behaviour
{
    private Ballistics flight;
    private float peakTime;
    private Routine? flying;

    /// <summary>Whether a step reaches or crosses the target in x or in y.</summary>
    public static bool IsArrived(Vector3 from, Vector3 next, Vector3 final) =>
        next.IsAt(final) || final.X >= from.X != final.X >= next.X || final.Y >= from.Y != final.Y >= next.Y;

    public static bool PeakReached(float timeSpent, Vector3 prevSpeed, Vector3 currentSpeed) =>
        timeSpent > 0f && prevSpeed.Length() < currentSpeed.Length();

    /// <summary>Whether a step heads roughly at the target and goes past it.</summary>
    public static bool IsOnTheLine(Vector3 from, Vector3 next, Vector3 final) =>
        next.IsAt(final)
        || (
            Vector3.Round((next - from).Direction()) == Vector3.Round((final - from).Direction())
            && Vector3.DistanceSquared(from, next) > Vector3.DistanceSquared(from, final)
        );

    /// <summary>
    /// Velocity plus acceleration times t is zero at this t: leaving at 4 with acceleration -8
    /// gives 0.5. The result is negative when the turning point lies before the start.
    /// </summary>
    public float GetXPeakTime() => -flight.Velocity.X / flight.Acceleration.X;

    public float GetYPeakTime() => -flight.Velocity.Y / flight.Acceleration.Y;

    public float GetPeakTime() => peakTime;

    public virtual void Fire(
        Vector3 initialSpeed,
        Vector3 targetPosition,
        float duration,
        bool rotate,
        float rotateDirection,
        float rotateBaseSpeed,
        bool headed
    )
    {
        var offset = targetPosition - Owner.Position;
        flight = Ballistics.Leaving(initialSpeed, offset, duration);
        var rest = Vector3.Abs(offset - initialSpeed);
        // The axis on which offset and leaving velocity differ more supplies the peak, and x wins
        // a tie. A peak that is negative or not a number fails the pattern, and half the duration
        // is used instead. The getters read flight, so it must be set first.
        peakTime = (rest.X < rest.Y ? GetYPeakTime() : GetXPeakTime()) is > 0f and var time ? time : duration / 2f;
        StopRoutine(flying);
        flying = StartRoutine(
            DoFire(targetPosition, duration, rotate ? rotateDirection * rotateBaseSpeed : 0f, headed)
        );
    }

    private IEnumerator DoFire(Vector3 target, float duration, float spin, bool headed)
    {
        var start = Owner.Position;
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            // Each position is computed from the start, not from the last position, so frame
            // errors do not add up.
            var next = start + flight.OffsetAt(elapsed + Clock.Delta);
            var speed = flight.VelocityAt(elapsed + Clock.Delta);
            Owner.LocalAngle = headed
                ? MathF.Abs(VectorMath.TurnBetween(90f, speed.Heading()))
                : Owner.LocalAngle + flight.VelocityAt(elapsed).Length() * spin * Clock.Delta;
            // Against a previous speed of zero, PeakReached holds for a moving object from the
            // second step on, so only the first step is exempt from the overshoot test.
            if (PeakReached(elapsed, Vector3.Zero, speed) && IsOnTheLine(Owner.Position, next, target))
                break;
            Owner.Position = next;
            yield return CommonUtil.WFE;
        }
        // Both ways out of the loop stop short of the target or past it, so the object is set on
        // it exactly.
        Owner.Position = target;
    }
}
