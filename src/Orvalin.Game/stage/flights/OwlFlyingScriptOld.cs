/*
 * Holds the object at its start, carries it along an arc to the target, then starts the stage's
 * FireMissileCerealComplete with the firing arguments.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>A slower take-off, then an arc whose height the caller chooses.</summary>
public sealed class OwlFlyingScriptOld : Behaviour
{
    public const float OWL_CROUCH_DARATION = 0.8f;
    public const float OWL_FLYING_DURATION = 2f;

    private const float TakeOffTime = 46f / 60f;

    public IEnumerator Fly(Vector3 startPos, Vector3 highestPos, Vector3 targetPos, HitArgs firingArgs)
    {
        Owner.Position = startPos;
        yield return Wait.Seconds(TakeOffTime);

        // The wait counts towards the 2 seconds, which leaves about 1.23 for the arc.
        const float Seconds = OWL_FLYING_DURATION - TakeOffTime;
        // Only the height of highestPos matters; its x is ignored.
        var lift = Vector3.UnitY * (highestPos.Y - startPos.Y);
        yield return Ballistics.Arching(lift, (targetPos - startPos).WithZ(0f), Seconds).Carry(Owner, Seconds);
        StartRoutine(SceneService.Instance.stageScene.FireMissileCerealComplete(firingArgs));
    }
}
