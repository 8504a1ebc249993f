/*
 * Builds the ready-made tweens, each as a closure that writes one property from the eased
 * progress. The constructor registers the tween with the current world, so calling a factory is
 * enough to set it going, and the handle returned is for options such as a delay. Where the start
 * value is not an argument, a begin action reads it when the delay is over, just before the first
 * write. That action runs once, so repeated passes start from the same value. The object passed
 * along decides what cancels the tween and whose destruction ends it.
 */
namespace Orvalin.Engine;

public sealed partial class Tween
{
    /// <summary>
    /// With no object to belong to, the call is stopped only through its handle or by `CancelAll`.
    /// </summary>
    public static Tween Call(float afterSeconds, Action action) => Call(null, afterSeconds, action);

    /// <summary>A delayed call that is cancelled with the object's other tweens.</summary>
    public static Tween Call(SceneObject? target, float afterSeconds, Action action) =>
        new Tween(target, afterSeconds, apply: null).OnComplete(action);

    /// <summary>
    /// Both ends are fixed when the tween is made, so a delay does not change where it starts.
    /// </summary>
    public static Tween Value(SceneObject? target, float from, float to, float seconds, Action<float> apply) =>
        new(target, seconds, t => apply(Mix(from, to, t)));

    public static Tween Value(SceneObject? target, Vector3 from, Vector3 to, float seconds, Action<Vector3> apply) =>
        new(target, seconds, t => apply(Mix(from, to, t)));

    public static Tween Value(SceneObject? target, Rgba from, Rgba to, float seconds, Action<Rgba> apply) =>
        new(target, seconds, t => apply(Rgba.Lerp(from, to, t)));

    public static Tween Move(SceneObject target, Vector3 to, float seconds) =>
        To(target, to, seconds, static o => o.Position, static (o, v) => o.Position = v);

    /// <summary>
    /// Each step takes the current position and replaces X alone, so this can run beside a `MoveY`
    /// on the same object without undoing it.
    /// </summary>
    public static Tween MoveX(SceneObject target, float to, float seconds) =>
        To(target, to, seconds, static o => o.Position.X, static (o, x) => o.Position = o.Position.WithX(x));

    public static Tween MoveY(SceneObject target, float to, float seconds) =>
        To(target, to, seconds, static o => o.Position.Y, static (o, y) => o.Position = o.Position.WithY(y));

    public static Tween MoveLocal(SceneObject target, Vector3 to, float seconds) =>
        To(target, to, seconds, static o => o.LocalPosition, static (o, v) => o.LocalPosition = v);

    public static Tween MoveLocalX(SceneObject target, float to, float seconds) =>
        To(
            target,
            to,
            seconds,
            static o => o.LocalPosition.X,
            static (o, x) => o.LocalPosition = o.LocalPosition.WithX(x)
        );

    public static Tween MoveLocalY(SceneObject target, float to, float seconds) =>
        To(
            target,
            to,
            seconds,
            static o => o.LocalPosition.Y,
            static (o, y) => o.LocalPosition = o.LocalPosition.WithY(y)
        );

    /// <summary>
    /// The anchored position is widened with a zero Z to share the `Vector3` helper, and the Z is
    /// dropped again on writing.
    /// </summary>
    public static Tween MoveAnchored(SceneObject target, Vector2 to, float seconds) =>
        To(
            target,
            to.WithZ(0f),
            seconds,
            static o => o.Rect.AnchoredPosition.WithZ(0f),
            static (o, v) => o.Rect.AnchoredPosition = v.XY()
        );

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) =>
        To(target, to, seconds, static o => o.LocalScale, static (o, v) => o.LocalScale = v);

    public static Tween Scale(SceneObject target, float to, float seconds) => Scale(target, new Vector3(to), seconds);

    /// <summary>Turns about the view axis, the short way round.</summary>
    public static Tween RotateZ(SceneObject target, float degrees, float seconds)
    {
        var from = 0f;
        // The start is counted back from the target angle, so the run may begin outside the usual
        // range but ends on exactly the degrees given. From 350 to 10 the short turn is 20, so it
        // runs from -10 to 10.
        return new Tween(
            target,
            seconds,
            t => target.LocalAngle = Mix(from, degrees, t),
            () => from = degrees - VectorMath.TurnBetween(target.LocalAngle, degrees)
        );
    }

    /// <summary>Runs the local angles to the given ones, through whole turns if they are that far away.</summary>
    public static Tween Rotate(SceneObject target, Vector3 degrees, float seconds) =>
        To(target, degrees, seconds, static o => o.LocalAngles, static (o, v) => o.LocalAngles = v);

    public static Tween Tint(Renderer renderer, Rgba to, float seconds)
    {
        // White is never painted from: the begin action replaces it with the renderer's colour
        // before the first step.
        var from = Rgba.White;
        return new Tween(
            renderer.Owner,
            seconds,
            t => renderer.Color = Rgba.Lerp(from, to, t),
            () => from = renderer.Color
        );
    }

    /// <summary>Runs the light added to an object and all below it to a colour; to black, it ends.</summary>
    public static Tween Burn(SceneObject target, Rgba to, float seconds)
    {
        // The component is fetched or added at the call, even if a delay follows, while its colour
        // is read only at the start.
        var (burn, from) = (target.GetOrAdd<Burn>(), Rgba.Black);
        return new Tween(target, seconds, t => burn.Color = Rgba.Lerp(from, to, t), () => from = burn.Color);
    }

    /// <summary>
    /// The value sits on the renderer, so the lambdas ignore the object they are handed; the owner
    /// is passed only to tie the tween to it.
    /// </summary>
    public static Tween Alpha(Renderer renderer, float to, float seconds) =>
        To(renderer.Owner, to, seconds, _ => renderer.Alpha, (_, alpha) => renderer.Alpha = alpha);

    public static Tween Alpha(CanvasGroup group, float to, float seconds) =>
        To(group.Owner, to, seconds, _ => group.Alpha, (_, alpha) => group.Alpha = alpha);

    /// <summary>Moves through the world along a cubic Bezier curve.</summary>
    public static Tween Bezier(
        SceneObject target,
        Vector3 start,
        Vector3 control1,
        Vector3 control2,
        Vector3 end,
        float seconds
    ) => new(target, seconds, t => target.Position = VectorMath.Bezier(start, control1, control2, end, t));

    /// <summary>Moves through the world along <see cref="VectorMath.Spline"/>.</summary>
    public static Tween Spline(SceneObject target, IReadOnlyList<Vector3> points, float seconds) =>
        new(target, seconds, t => target.Position = VectorMath.Spline(points, t));

    /// <summary>
    /// Moves through the world along a smooth curve through every point, at an even speed. One point is a jump, two
    /// a straight line.
    /// </summary>
    public static Tween Path(SceneObject target, IReadOnlyList<Vector3> points, float seconds)
    {
        // The tween still lasts its full time, so completion comes when expected. With no points
        // it writes the position back unchanged instead of indexing an empty list.
        if (points.Count < 2)
            return new(target, seconds, _ => target.Position = points.Count == 0 ? target.Position : points[0]);
        // Repeating the ends gives the spline a neighbour beyond the first and last points, so
        // that the path takes those in too: a, b, c becomes a, a, b, c, c. This is also a copy, so
        // later changes to the list do not bend a running path.
        Vector3[] padded = [points[0], .. points, points[^1]];
        // The second argument grows with the gaps between points, 16 for each, so three points
        // give 32.
        var path = new EvenPath(t => VectorMath.Spline(padded, t), 16 * Math.Max(1, points.Count - 1));
        return new(target, seconds, t => target.Position = path.At(t));
    }

    /// <summary>
    /// Returning the target itself at 1 avoids rounding: from 100,000,000 to 1, the sum would end
    /// at 0. Progress is not limited to 0 to 1, so easings that overshoot carry through: from 10 to
    /// 20, 1.1 gives 21.
    /// </summary>
    private static float Mix(float from, float to, float t) => t == 1f ? to : from + (to - from) * t;

    private static Vector3 Mix(Vector3 from, Vector3 to, float t) => t == 1f ? to : from + (to - from) * t;

    private static Tween To(
        SceneObject target,
        Vector3 to,
        float seconds,
        Func<SceneObject, Vector3> get,
        Action<SceneObject, Vector3> set
    )
    {
        // Both lambdas share this variable: the begin action fills it before the first write. A
        // move with a two-second delay therefore starts from wherever the object is after those
        // two seconds.
        var from = Vector3.Zero;
        return new Tween(target, seconds, t => set(target, Mix(from, to, t)), () => from = get(target));
    }

    private static Tween To(
        SceneObject target,
        float to,
        float seconds,
        Func<SceneObject, float> get,
        Action<SceneObject, float> set
    )
    {
        var from = 0f;
        return new Tween(target, seconds, t => set(target, Mix(from, to, t)), () => from = get(target));
    }
}
