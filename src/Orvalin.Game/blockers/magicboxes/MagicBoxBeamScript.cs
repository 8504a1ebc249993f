using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>The trail of light that carries a magic box's content to a cereal.</summary>
public sealed class MagicBoxBeamScript : Behaviour
{
    public const float FLYING_DURATION = 0.75f;
    private const float StartSpeed = 5f;
    private const float Acceleration = 10f;
    private const float Gravity = -15f;
    private const float FadeSeconds = 0.65f;

    /// <summary>Speeds up along a straight line, and fades where it has passed the target.</summary>
    public IEnumerator Fly3(Vector3 startPos, Vector3 targetPos, TileScript targetTile, HitArgs hitArgs)
    {
        var way = targetPos - startPos;
        Aim(way);

        // Measured along the line: a test by axis never ends when two points are a rounding error apart on that axis.
        for (var time = Clock.Delta; ; time += Clock.Delta)
        {
            var flown = (StartSpeed + Acceleration * time / 2f) * time;
            Owner.Position = startPos + way.Direction() * flown;
            if (flown >= way.Length())
                break;
            yield return null;
        }
        var lights = Owner.GetAllInChildren<ParticleEmitter>();
        Tween.Value(Owner, 1f, 0f, FadeSeconds, alpha => lights.ForEach(light => Dim(light, alpha)));
        Arrive(targetTile, hitArgs);
    }

    /// <summary>Is lobbed in an arc.</summary>
    public IEnumerator Fly(Vector3 startPos, Vector3 targetPos, TileScript targetTile, HitArgs hitArgs)
    {
        for (var time = 0f; time < FLYING_DURATION; time += Clock.Delta)
        {
            var lift = Gravity / 2f * time * (time - FLYING_DURATION);
            Owner.Position = Vector3.Lerp(startPos, targetPos, time / FLYING_DURATION) + Vector3.UnitY * lift;
            yield return null;
        }
        Arrive(targetTile, hitArgs);
    }

    /// <summary>Glides at an even pace.</summary>
    public IEnumerator Fly2(Vector3 startPos, Vector3 targetPos, TileScript targetTile, HitArgs hitArgs)
    {
        Aim(targetPos - startPos);
        yield return Tween.Move(Owner, targetPos, FLYING_DURATION);
        Arrive(targetTile, hitArgs);
    }

    private static void Dim(ParticleEmitter light, float alpha) =>
        (light.StartColorMin, light.StartColorMax) = (
            light.StartColorMin.WithAlpha(alpha),
            light.StartColorMax.WithAlpha(alpha)
        );

    private void Aim(Vector3 way)
    {
        Turn("light_cloud_trail_01", 360f - way.Heading());
        Turn("light_cloud_trail_02", 180f - way.Heading());

        void Turn(string trail, float degrees) =>
            Owner.Child(trail).Require<ParticleEmitter>().StartRotation = float.DegreesToRadians(degrees);
    }

    private void Arrive(TileScript targetTile, HitArgs hitArgs) =>
        targetTile.stageSceneScript.MagicBoxBeamArrived(Owner, targetTile, hitArgs);
}
