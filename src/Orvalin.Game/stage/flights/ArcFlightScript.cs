namespace Orvalin.Game.Stage;

/// <summary>A flight that bulges away from the straight line by a share of its length.</summary>
public abstract class ArcFlightScript : Behaviour
{
    public bool fired;

    protected IEnumerator FlyArc(Vector3 from, Vector3 to, float seconds, float heightFactor, bool facing)
    {
        var offset = to - from;
        var side = offset.X == 0f || offset.X * offset.Y < 0f ? 1f : -1f;
        var lift = heightFactor * new Vector3(side * MathF.Abs(offset.Y), MathF.Abs(offset.X), 0f);
        fired = true;
        Owner.Position = from;
        yield return Ballistics.Arching(lift, offset, seconds).Carry(Owner, seconds, facing);
        fired = false;
    }
}
