/*
 * Adds a lean to the flight of the base class, which moves the object while a lean routine,
 * started by the caller, turns it according to the sideways movement it observes. Flights that
 * lean should be fired without rotation or heading, since the base then leaves the angle as it is.
 * The flag fired must be set before a lean routine starts, and EndFly stops the routine and
 * straightens the object.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>The accelerated flight of an object that also leans into its sideways drift.</summary>
public sealed class AcceleratedMoveToTargetScript : OwlMoveToTargetScript
{
    private const float LeastLeanStep = 0.5f;
    private const float LeanStepGrowth = 0.05f;
    private const float RightingStep = 0.4f;

    /// <summary>The lean routines run while this is set.</summary>
    public bool fired;

    public float rotZ;

    public override void Fire(
        Vector3 initialSpeed,
        Vector3 targetPosition,
        float duration,
        bool rotate,
        float rotateDirection,
        float rotateBaseSpeed,
        bool headed
    )
    {
        fired = true;
        base.Fire(initialSpeed, targetPosition, duration, rotate, rotateDirection, rotateBaseSpeed, headed);
    }

    public void EndFly() => (Owner.LocalAngles, fired, rotZ) = (Vector3.Zero, false, 0f);

    /// <summary>Leans clockwise while drifting right.</summary>
    public IEnumerator PieceHeadMove(float maxRot, float speed) => Lean(-1f, maxRot, speed);

    /// <summary>Leans anticlockwise while drifting right.</summary>
    public IEnumerator PieceHeadMoveDown(float maxRot, float speed) => Lean(1f, maxRot, speed);

    private IEnumerator Lean(float side, float maxRot, float speed)
    {
        var (previous, drift) = (Owner.Position, 0f);
        while (fired)
        {
            // An unmoved object keeps its last drift, so the lean goes on between position
            // updates.
            if (!Owner.Position.IsAt(previous))
                (drift, previous) = (Owner.Position.X - previous.X, Owner.Position);
            var lean = rotZ * side;
            // From upright with speed 0.1, the lean goes to 0.6 and then to 1.25 degrees. The
            // limit is tested before the step, so the last step may pass maxRot a little.
            if (drift > 0f && lean < maxRot)
                (lean, speed) = (lean + speed + LeastLeanStep, speed + LeanStepGrowth);
            else if (drift < 0f)
                (lean, speed) = (MathF.Max(lean - RightingStep, 0f), RightingStep);
            Owner.LocalAngle = rotZ = lean * side;
            yield return CommonUtil.WFS_001;
        }
    }
}
