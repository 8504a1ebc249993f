/*
 * Flies the owl along an arc while its body bobs up and down.
 */
namespace Orvalin.Game.Stage;

/// <summary>An owl that stays upright and flutters on its way.</summary>
public sealed class FlyingOwlScript : ArcFlightScript
{
    public const float HEIGHT_FACTOR = 0.25f;

    private const float WingBeatSeconds = 0.1f;

    public IEnumerator Fly(Vector3 Ps, Vector3 Pd, float owlFlyingDuration, float flutteringFactor)
    {
        var body = Owner.Child("SuperCereal_Owl");
        // The body is a child, so its bobbing adds to the arc that moves Owner; it repeats until
        // cancelled below.
        Tween.MoveLocalY(body, flutteringFactor, WingBeatSeconds).PingPong();
        yield return FlyArc(Ps, Pd, owlFlyingDuration, HEIGHT_FACTOR, facing: false);
        Tween.Cancel(body);
        body.LocalPosition = Vector3.Zero;
    }
}
