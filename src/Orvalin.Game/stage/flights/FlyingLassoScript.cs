/*
 * Throws the lasso along a low arc, facing its path, then hides the head; Land runs as a routine
 * of its own, so Fly ends on arrival without waiting for it.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>A lasso, thrown head first.</summary>
public sealed class FlyingLassoScript : ArcFlightScript
{
    public const float LASSO_FLYING_DURATION = Constants.STANDARD_TIME * 0.65f;
    public const float LASSO_FLYING_DURATION_COLORBOMB_FUSION = LASSO_FLYING_DURATION / 2f;
    public const float LASSO_LANDING_DURATION = Constants.STANDARD_TIME * 0.25f;
    public const float FLYING_LASSO_RETURN_TIME = Constants.STANDARD_TIME * 2f;
    public const float HEIGHT_FACTOR = 0.1f;

    public IEnumerator Fly(Vector3 Ps, Vector3 Pd, float lassoFlyingDuraion)
    {
        yield return FlyArc(Ps, Pd, lassoFlyingDuraion, HEIGHT_FACTOR, facing: true);
        StartRoutine(Land());
    }

    public IEnumerator Land()
    {
        var head = Owner.Child("01/Rope_Head");
        // The head vanishes from view at once, but its object stays active for the landing time.
        head.Require<Renderer>().Enabled = false;
        yield return Wait.Seconds(LASSO_LANDING_DURATION);
        head.SetActive(false);
    }

    public void Restore() => Owner.LocalAngles = Vector3.Zero;
}
