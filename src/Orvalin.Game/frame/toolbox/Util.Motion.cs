namespace Orvalin.Game.Frame;

// One frame's step of a motion. Speeds are per second of game time.
public static partial class Util
{
    public static IEnumerator DelayCall(Action? action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    public static IEnumerator LoadCoroutine<T>(string path, Action<T?> callback, float wait)
        where T : Asset
    {
        var asset = Assets.Load<T>(path);
        yield return Wait.Seconds(wait);
        callback(asset);
        yield return null;
    }

    /// <summary>Seconds of local time since nine in the morning of 1 January 1970.</summary>
    public static int TimeStamp() => (int)Math.Round((Clock.LocalNow - DateTime.UnixEpoch.AddHours(9)).TotalSeconds);

    /// <summary>Steps towards a value and never past it.</summary>
    public static float FloatTo(float from, float to, float speed) =>
        from < to ? Math.Min(from + Clock.Delta * speed, to) : Math.Max(from - Clock.Delta * speed, to);

    /// <summary>Steps by a signed speed while that closes in (or, at a negative speed, draws away), then lands on the target.</summary>
    public static float FloatTo2(float from, float to, float speed)
    {
        var step = from + Clock.Delta * speed;
        var gain = Math.Abs(to - from) - Math.Abs(to - step);
        return (speed > 0f ? gain > 0f : gain < 0f) ? step : to;
    }

    public static int IntTo(int a, int b, int speed) => a < b ? Math.Min(a + speed, b) : Math.Max(a - speed, b);

    /// <summary>Closes a share of the distance, and tells whether none is left.</summary>
    public static bool Lerp(Vector3 current, Vector3 destination, out Vector3 result, float speed)
    {
        result = Vector3.Lerp(current, destination, Share(speed));
        return result.IsAt(destination);
    }

    public static bool Lerp(SceneObject target, Vector3 destination, float speed)
    {
        var arrived = Lerp(target.Position, destination, out var position, speed);
        target.Position = position;
        return arrived;
    }

    /// <summary>Moves at a steady speed, and tells whether the object has arrived. With no step to make it lands at once.</summary>
    public static bool MoveTo(SceneObject? target, Vector3 destination, float speed)
    {
        if (!target.IsAlive())
            return false;
        var lands = Goal(target.Position, destination, speed);
        target.Position = lands ? destination : target.Position + Step(target.Position, destination, speed);
        return lands || target.Position.IsAt(destination);
    }

    public static bool MoveTo(Vector3 from, Vector3 to, float speed, out Vector3 result)
    {
        var next = from + Step(from, to, speed);
        result = Vector3.Distance(from, to) <= Vector3.Distance(next, to) ? to : next;
        return result.IsAt(to);
    }

    public static bool MoveTo(Vector2 from, Vector2 to, float speed, out Vector2 result)
    {
        var arrived = MoveTo(from.WithZ(0f), to.WithZ(0f), speed, out var position);
        result = position.XY();
        return arrived;
    }

    /// <summary>Whether this frame's step would end the motion.</summary>
    public static bool Goal(Vector3 position, Vector3 destination, float speed)
    {
        var step = Step(position, destination, speed);
        return step.IsAt(Vector3.Zero) || Vector3.Distance(position, destination) <= step.Length();
    }

    public static void SmoothLook(SceneObject target, Vector3 point, float speed) =>
        target.Rotation = Quaternion.Slerp(target.Rotation, Rotations.Facing(point - target.Position), Share(speed));

    public static Vector3 Vector3Multi(Vector3 a, Vector3 b) => a * b;

    /// <summary>A point along an object's own axes, whatever its scale.</summary>
    public static Vector3 GetRelativePosition(SceneObject origin, Vector3 point) =>
        Vector3.Transform(point - origin.Position, Quaternion.Inverse(origin.Rotation));

    public static bool CheckDirection(Vector3 forward, Vector3 direction, float gap) =>
        CheckRange(forward, direction, gap);

    /// <summary>Whether a turn has come close enough to its direction, or has swung past it.</summary>
    public static bool CheckDirection(
        Vector3 forward,
        Vector3 direction,
        float previousDistance,
        out float distance,
        float gap
    )
    {
        distance = Vector3.Distance(forward, direction);
        return distance < gap || distance - previousDistance > gap;
    }

    public static bool CheckRange(Vector3 position, Vector3 destination, float range) =>
        Vector3.Distance(position, destination) < range;

    private static float Share(float speed) => Math.Clamp(Clock.Delta * speed, 0f, 1f);

    private static Vector3 Step(Vector3 from, Vector3 to, float speed) => (to - from).Direction() * Clock.Delta * speed;
}
