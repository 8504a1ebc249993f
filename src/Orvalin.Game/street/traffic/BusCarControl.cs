namespace Orvalin.Game.Street;

/// <summary>
/// A car or bus that drives round its road. Every tenth frame it looks ten units ahead, and stands still behind
/// another vehicle until the way is free, then takes five seconds to reach its speed again.
/// </summary>
public sealed class BusCarControl : Behaviour
{
    public const string TrafficLayer = "Vehicles";
    private const float LookAhead = 10f;
    private const float Tilt = 0.007f;
    private const float SecondsToFullSpeed = 5f;

    public enum BusCarState
    {
        dead,
        running,
        stopping,
        hit,
    }

    public RoadPath? roadPath;
    public BusCarState state = BusCarState.running;
    public float carSpeed = 1f;
    public float carTopSpeed;
    public int charId;
    public float ptIter;
    public bool wasUpdated;

    /// <summary>A layer's number never changes once it is given.</summary>
    private static readonly int TrafficMask = Layers.Mask(TrafficLayer);

    /// <summary>The vehicle's picture, looked for again only while it has none.</summary>
    private SpriteRenderer? picture;

    private SpriteRenderer? Picture => picture.IsAlive() ? picture : picture = Owner.Get<SpriteRenderer>();

    /// <summary>How many vehicles have been made so far.</summary>
    private static readonly WorldLocal<int> carCounter = new(() => 0);

    /// <summary>Puts the vehicle on its road at a share of its length, at nine units a second.</summary>
    public void init(float start, RoadPath path, BusCarFleet fleet)
    {
        _ = fleet;
        roadPath = path;
        ptIter = start;
        carTopSpeed = 1000f / path.length * 0.009f;
        charId = carCounter.Value++;
        Owner.Name = "vehicle" + charId;
    }

    public void crash() => state = BusCarState.dead;

    protected override void Tick()
    {
        wasUpdated = false;
        if (roadPath is null || state == BusCarState.dead)
            return;
        if (state == BusCarState.running)
            Drive(roadPath);
        if (Clock.Frame % 10 == charId % 10)
            LookOut();
    }

    private void Drive(RoadPath path)
    {
        Owner.Position = path.PointAt(ptIter);
        var picture = Picture;
        Traffic.ShowIfInView(picture);
        if (picture is { IsVisible: true })
        {
            // A flat picture faces the camera, and turns round with the way it goes.
            picture.FlipX = path.DirectionAt(ptIter).X < 0f;
            wasUpdated = true;
        }
        if (carSpeed < 1f)
            carSpeed = Math.Min(1f, carSpeed + Clock.Delta / SecondsToFullSpeed);
        ptIter += Clock.Delta * carTopSpeed * carSpeed;
        if (ptIter > 1f)
            ptIter = 0f;
    }

    private void LookOut()
    {
        var ahead = roadPath!.DirectionAt(ptIter) + Tilt * Vector3.UnitY;
        var hit = Physics.Raycast(new Ray(Owner.Position, ahead), LookAhead, TrafficMask);
        if (hit is null)
            state = BusCarState.running;
        else if (hit.Value.Target.Name.Contains("vehicle", StringComparison.Ordinal))
            (state, carSpeed) = (BusCarState.stopping, 0f);
    }
}
