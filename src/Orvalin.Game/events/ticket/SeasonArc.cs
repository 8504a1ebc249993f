using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>The season popups' swing from one point to another, bowing out to one side of the straight line.</summary>
internal static class SeasonArc
{
    public static IEnumerator Fly(SceneObject target, Func<float, float> ratio, Vector3 from, Vector3 to, float seconds)
    {
        var v = (to - from) with { Z = 0 };
        return AnimUtils.BezierMove(
            target,
            ratio,
            from,
            from + v.Turned(150) * 0.25f,
            to + v.Turned(175) * 0.5f,
            to,
            seconds
        );
    }
}
