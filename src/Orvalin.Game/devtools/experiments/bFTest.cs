using Orvalin.Game.Frame;

namespace Orvalin.Game.DevTools;

/// <summary>Moves its object along a curve through its points from a button; two routines try turning paths.</summary>
public sealed class bFTest : Behaviour
{
    private static readonly Rect MoveButton = new(200, 300, 200, 100);

    public Vector3[] v = [];

    /// <summary>How long the move along the points takes, in seconds.</summary>
    public float speed = 1f;

    public float f;

    protected override void OnStarted() => f = Clock.Time;

    protected override void OnDrawGui()
    {
        if (Gui.Button(MoveButton, "AA"))
            Tween.Path(Owner, v, speed);
    }

    /// <summary>Swings the object from one point to the other about a centre below them; it needs three points.</summary>
    public IEnumerator Move(Vector3 sunrise, Vector3 sunset, float time)
    {
        var center = (sunrise + sunset) * 0.5f - v[2];
        Debug.Log($"riseRelCenter:{sunrise - center}\t/\tsetRelCenter:{sunset - center}");
        var elapsed = 0f;
        float fraction;
        do
        {
            elapsed += Clock.Delta;
            fraction = elapsed / time;
            Owner.Position = VectorMath.Slerp(sunrise, sunset, fraction) + center;
            yield return Wait.Seconds(Clock.Delta);
        } while (fraction <= 1f);
        yield return null;
    }

    /// <summary>Turns the object to each point in turn, a step each frame.</summary>
    public IEnumerator MultipleLerp(Vector3[] pos, float speed)
    {
        foreach (var point in pos)
        {
            var start = Owner.Position;
            var timer = 0f;
            while (timer <= 1f)
            {
                timer += Clock.Delta * speed;
                Owner.Position = VectorMath.Slerp(start, point, timer);
                yield return Wait.EndOfFrame;
            }
            Owner.Position = point;
        }
        yield return false;
    }
}
