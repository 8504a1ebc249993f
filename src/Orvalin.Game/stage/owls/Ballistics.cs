namespace Orvalin.Game.Stage;

/// <summary>A throw under constant acceleration.</summary>
public readonly record struct Ballistics(Vector3 Velocity, Vector3 Acceleration)
{
    /// <summary>The throw that covers an offset in a given time under a given acceleration.</summary>
    public static Ballistics Under(Vector3 acceleration, Vector3 offset, float seconds) =>
        new(offset / seconds - acceleration * seconds / 2f, acceleration);

    /// <summary>The throw that leaves at a given velocity and still covers the offset in time.</summary>
    public static Ballistics Leaving(Vector3 velocity, Vector3 offset, float seconds) =>
        new(velocity, 2f * (offset - velocity * seconds) / (seconds * seconds));

    /// <summary>The throw whose middle lies <paramref name="lift"/> away from the straight line's.</summary>
    public static Ballistics Arching(Vector3 lift, Vector3 offset, float seconds) =>
        Under(-8f * lift / (seconds * seconds), offset, seconds);

    public Vector3 OffsetAt(float time) => Velocity * time + Acceleration * (time * time / 2f);

    public Vector3 VelocityAt(float time) => Velocity + Acceleration * time;

    /// <summary>Moves an object along the throw from where it is, one step a frame.</summary>
    public IEnumerator Carry(SceneObject target, float seconds, bool facing = false)
    {
        var start = target.Position;
        for (var time = 0f; time < seconds; )
        {
            time += Clock.Delta;
            target.Position = start + OffsetAt(time);
            if (facing)
                target.LocalAngle = VelocityAt(time).Heading() - 90f;
            yield return null;
        }
    }
}
