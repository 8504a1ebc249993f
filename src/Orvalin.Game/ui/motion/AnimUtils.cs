/*
 * Offers motions in two forms. Progress and ProgressText hand their work to Tween and return at
 * once. The others return a routine that does nothing until it is run; they all go through Run,
 * which turns elapsed time into a progress from 0 to 1 and passes it to a small setter. The curve
 * or ratio given by the caller then bends that progress.
 */
namespace Orvalin.Game.Ui;

/// <summary>Small UI motions. The routines last until one frame after they reach their end.</summary>
public static class AnimUtils
{
    public static void Progress(Slider slider, float from, float to, float duration) =>
        Tween.Value(slider.Owner, from, to, duration, value => slider.Value = value);

    /// <summary>Counts a label from one number to another.</summary>
    public static void ProgressText(Label text, int from, int to, float duration) =>
        Tween.Value(text.Owner, from, to, duration, value => text.Text = ((int)value).ToString());

    public static IEnumerator BezierMove(
        SceneObject target,
        Curve curve,
        Vector3 start,
        Vector3 control1,
        Vector3 control2,
        Vector3 end,
        float duration,
        Action? onComplete = null
    ) => BezierMove(target, curve.At, start, control1, control2, end, duration, onComplete);

    public static IEnumerator BezierMove(
        SceneObject target,
        Func<float, float> ratio,
        Vector3 start,
        Vector3 control1,
        Vector3 control2,
        Vector3 end,
        float duration,
        Action? onComplete = null
    ) => Run(duration, t => target.Position = VectorMath.Bezier(start, control1, control2, end, ratio(t)), onComplete);

    /// <summary>
    /// With no finishing step, the object keeps the scale that the curve gives at 1.
    /// </summary>
    public static IEnumerator ScaleAnim(SceneObject target, Curve curve, float duration) =>
        Run(duration, t => target.LocalScale = new Vector3(curve.At(t)), finish: null);

    /// <summary>
    /// The last step sets the end itself, so the object lands there even if the ratio does not
    /// return 1 at the end.
    /// </summary>
    public static IEnumerator ScaleAnim(
        SceneObject target,
        Vector3 start,
        Vector3 end,
        Func<float, float> ratio,
        float duration
    ) => Run(duration, t => target.LocalScale = Blend(start, end, ratio(t)), () => target.LocalScale = end);

    public static IEnumerator MoveAnchoredPosition(
        UiRect target,
        Vector3 start,
        Vector3 end,
        Func<float, float> ratio,
        float duration
    ) =>
        Run(
            duration,
            t => target.AnchoredPosition = Blend(start, end, ratio(t)).XY(),
            () => target.AnchoredPosition = end.XY()
        );

    /// <summary>Unlike the others, it overshoots when its ratio does.</summary>
    public static IEnumerator AlphaAnim(
        CanvasGroup group,
        float start,
        float end,
        Func<float, float> ratio,
        float duration
    ) => Run(duration, t => group.Alpha = float.Lerp(start, end, ratio(t)), () => group.Alpha = end);

    /// <summary>
    /// The share is clamped, so a ratio of 1.2 gives the end and one of -0.1 the start.
    /// </summary>
    internal static Vector3 Blend(Vector3 start, Vector3 end, float share) =>
        Vector3.Lerp(start, end, Math.Clamp(share, 0f, 1f));

    /// <summary>
    /// The clock is read when the routine is first advanced, not when it is created.
    /// </summary>
    private static IEnumerator Run(float duration, Action<float> apply, Action? finish)
    {
        var startTime = Clock.Time;
        for (var progress = 0f; progress < 1f; )
        {
            // With a duration of 2, half a second gives 0.25. The cap at 1 makes a late frame land
            // on the end and stops the loop. A duration of 0 or less goes straight to 1, which
            // also avoids the division.
            progress = duration > 0f ? Math.Min(1f, (Clock.Time - startTime) / duration) : 1f;
            apply(progress);
            yield return null;
        }
        finish?.Invoke();
    }
}
