namespace Orvalin.Game.Street;

/// <summary>
/// A tram that crosses the square on its straight track, waits at its stop, drives on to the end and starts over.
/// The one whose name ends in "left" comes from the left along the far track; the other from the right.
/// </summary>
public sealed class TramScript : Behaviour
{
    public const float STOP_DURATION = 5f;

    public float speed;
    public Vector3 initialPos;
    public float endXPos;
    public float stopXPos = 12f;
    public float stoppedTime;
    public bool stopped;

    protected override void OnStarted()
    {
        (speed, initialPos, endXPos) = Owner.Name.EndsWith("left", StringComparison.Ordinal)
            ? (3f, new Vector3(-30f, 0f, -24f), 80f)
            : (-5f, new Vector3(40f, 0f, -14.5f), -110f);
        Recycle();
    }

    public void Recycle()
    {
        Owner.LocalPosition = initialPos;
        (stopped, stoppedTime) = (false, 0f);
    }

    protected override void Tick()
    {
        Traffic.ShowIfInView(Owner.Get<SpriteRenderer>());
        var x = Owner.LocalPosition.X;
        var pastStop = speed > 0f ? x > stopXPos : x < stopXPos;
        if (!stopped && pastStop)
        {
            stoppedTime += Clock.Delta;
            stopped = stoppedTime >= STOP_DURATION;
            return;
        }
        x += speed * Clock.Delta;
        Owner.LocalPosition = Owner.LocalPosition with { X = x };
        if (speed > 0f ? x >= endXPos : x <= endXPos)
            Recycle();
    }
}
