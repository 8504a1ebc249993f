/*
 * Turns linear progress into eased progress by pure formulas. `At` sends the easings that stand
 * alone to `Alone`, and makes the three variants of each family from the one curve in `In`, which
 * leans on `Bounce` for its last family. The arithmetic rests on the order of the enum, so a new
 * family must come as in, out, both, and stand before `Spring`.
 */
namespace Orvalin.Engine;

public static class Easings
{
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;

    /// <summary>
    /// The eased progress: exactly 0 at the start, and exactly 1 at the end except for the shake, the punch and the
    /// ping-pong, which end where they began.
    /// </summary>
    public static float At(this Easing easing, float t)
    {
        if (easing >= Easing.Spring)
            return Alone(easing, Math.Clamp(t, 0f, 1f));
        // The ends are settled here because not every formula reaches them: in-expo would start at
        // 2^-10, about 0.001. Linear must leave here too, as its offset below would be -1.
        if (t is <= 0f or >= 1f || easing == Easing.Linear)
            return Math.Clamp(t, 0f, 1f);
        // OutCubic is 4 places after InQuad, so its variant is 1 and its family InCubic.
        var variant = (easing - Easing.InQuad) % 3;
        var family = easing - variant;
        return variant switch
        {
            0 => In(family, t, Overshoot),
            1 => 1f - In(family, 1f - t, Overshoot),
            _ when t < 0.5f => In(family, 2f * t, InOutOvershoot) / 2f,
            _ => 1f - In(family, 2f - 2f * t, InOutOvershoot) / 2f,
        };
    }

    private static float Alone(Easing easing, float t) =>
        easing switch
        {
            Easing.Spring => t >= 1f
                ? 1f
                : (float.SinPi(t * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t)),
            Easing.Shake => (0.6f * float.SinPi(8f * t) + 0.4f * float.SinPi(14f * t)) * (1f - t),
            Easing.Punch => float.SinPi(3f * t) * (1f - t),
            Easing.PingPong => 1f - MathF.Abs(2f * t - 1f),
            _ => t,
        };

    private static float In(Easing family, float t, float overshoot) =>
        family switch
        {
            Easing.InQuad => t * t,
            Easing.InCubic => t * t * t,
            Easing.InQuart => t * t * t * t,
            Easing.InQuint => t * t * t * t * t,
            Easing.InSine => 1f - float.CosPi(t / 2f),
            Easing.InExpo => float.Exp2(10f * t - 10f),
            Easing.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Easing.InBack => t * t * ((overshoot + 1f) * t - overshoot),
            Easing.InElastic => -float.Exp2(10f * t - 10f) * float.SinPi((10f * t - 10.75f) * 2f / 3f),
            _ => 1f - Bounce(1f - t),
        };

    /// <summary>A fall and three ever smaller hops, each a parabola.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        // Neighbouring pieces meet at 1, so there is no jump: at x = 2, both 0.5² + 0.75 and 0.25²
        // + 0.9375 give 1.
        var (apex, height) = x switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
