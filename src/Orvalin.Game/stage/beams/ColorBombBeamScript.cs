/*
 * Moves a beam in a straight line, one step per frame, by reading three curves at the seconds
 * since launch. It only draws: StageScene starts Fly when it launches the beam, and delivers the
 * hit after a delay of its own. Both sides use the same attack constants, so they shift together.
 */
using static Orvalin.Game.Stage.ColorBombCerealScript;

namespace Orvalin.Game.Stage;

/// <summary>A bright head that glides to its target while the trail behind it stretches and shrinks.</summary>
public sealed class ColorBombBeamScript : Behaviour
{
    private const float ArrivalTime = COLOR_BOMB_ATTACK_DURATION - COLOR_BOMB_ATTACK_DURATION_OFFSET;
    /// <summary>
    /// Must not be shorter than COLOR_BOMB_ATTACK_DURATION, or the loop would end before the trail
    /// has shrunk to nothing.
    /// </summary>
    private const float FlightSeconds = 1f;
    private const float LongestTrail = 0.45f;

    private static readonly Curve Progress = new((0f, 0f), (ArrivalTime, 1f));
    private static readonly Curve TrailWidth = new((0f, 1f), (ArrivalTime / 2f, 1.1f), (ArrivalTime, 1f));

    /// <summary>As a share of the distance.</summary>
    private static readonly Curve TrailLength = new(
        (0f, 0f),
        (ArrivalTime / 2f, LongestTrail),
        (ArrivalTime, LongestTrail * COLOR_BOMB_ATTACK_DURATION_OFFSET),
        (COLOR_BOMB_ATTACK_DURATION, 0f)
    );

    public IEnumerator Fly(Vector3 startPos, Vector3 targetPos)
    {
        var trail = Owner.Child("pivot/particle_trail");
        var distance = Vector2.Distance(startPos.XY(), targetPos.XY());
        for (var time = 0f; time <= FlightSeconds; time += Clock.Delta)
        {
            Owner.Position = Vector2.Lerp(startPos.XY(), targetPos.XY(), Progress.At(time)).WithZ(startPos.Z);
            // The length curve holds shares, so a distance of 8 gives a longest trail of 0.45 * 8
            // = 3.6.
            trail.LocalScale = new Vector3(TrailWidth.At(time), TrailLength.At(time) * distance, 0f);
            yield return null;
        }
    }
}
