using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>An owl's flight: it crouches, then swoops to its target in a high arc.</summary>
public sealed class OwlFlyingScript : Behaviour
{
    public const float OWL_CROUCH_DURATION = 0.4f;

    /// <summary>Crouch and flight together.</summary>
    public const float OWL_FLYING_DURATION = 2f;

    private const float T = OWL_FLYING_DURATION - OWL_CROUCH_DURATION;
    private const float ay = -15f;

    public IEnumerator Fly(Vector3 startPos, Vector3 targetPos, HitArgs firingArgs)
    {
        yield return Wait.Seconds(OWL_CROUCH_DURATION);
        yield return Ballistics.Under(Vector3.UnitY * ay, (targetPos - startPos).WithZ(0f), T).Carry(Owner, T);
        StartRoutine(SceneService.Instance.stageScene.FireMissileCerealComplete(firingArgs));
    }
}
