namespace Orvalin.Game.Stage;

/// <summary>The arc on which something flies from the board to the HUD: a cubic Bézier curve.</summary>
public readonly record struct FlightPath(Vector3 Start, Vector3 NearStart, Vector3 NearTarget, Vector3 Target)
{
    /// <summary>Flights are timed in these thirtieths of a second.</summary>
    public const float TimeUnit = 1f / 30f;

    private const float ShortestUnits = 10f;
    private const float GoalBulge = 0.4f;
    private const float ItemBulge = 0.6f;

    /// <summary>The arc of a goal or a coin, which bulges to one side of the straight line.</summary>
    public static FlightPath ToSlot(Vector3 start, Vector3 target)
    {
        var back = start - target;
        return Bulged(start, target, new Vector3(back.Y, -back.X, 0f) * GoalBulge);
    }

    /// <summary>The wider arc of a bought item on the way to its button.</summary>
    public static FlightPath ToItemButton(Vector3 start, Vector3 target)
    {
        var back = start - target;
        return Bulged(start, target, new Vector3(back.Y, back.X, 0f) * ItemBulge);
    }

    /// <summary>The length of the flight in time units: longest from as far away as <paramref name="reference"/>.</summary>
    public float Units(Vector3 reference, float longest)
    {
        var far = Vector3.Distance(Target, reference);
        var share = far > 0f ? MathF.Min(Vector3.Distance(Target, Start) / far, 1f) : 1f;
        return float.Lerp(ShortestUnits, longest, share);
    }

    private static FlightPath Bulged(Vector3 start, Vector3 target, Vector3 bulge) =>
        new(start, start + bulge, target + bulge, target);
}
