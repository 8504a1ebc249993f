namespace Orvalin.Engine;

/// <summary>
/// How a page lies while one of its outer corners is carried toward the spine. The paper folds along the line halfway
/// between the corner's rest and where it is now, and what lies beyond that line is turned over onto the near side.
/// Points are measured from the foot of the spine, with the page to its right: x toward the outer edge, y up.
/// </summary>
public readonly record struct CurlFold(Vector2 Size, Vector2 Corner, Vector2 Lifted)
{
    private const float Still = 1e-3f;

    /// <summary>A fold for a corner carried toward a point, kept where paper held at the spine can reach.</summary>
    public static CurlFold Toward(Vector2 size, bool topCorner, Vector2 wanted)
    {
        var (near, far) = topCorner ? (new Vector2(0, size.Y), Vector2.Zero) : (Vector2.Zero, new Vector2(0, size.Y));
        var lifted = Within(near, size.X, wanted);
        lifted = Within(far, size.Length(), lifted);
        return new CurlFold(size, new Vector2(size.X, topCorner ? size.Y : 0), lifted);
    }

    public bool IsFlat => Vector2.DistanceSquared(Corner, Lifted) < Still * Still;

    private Vector2 Middle => (Corner + Lifted) / 2;

    private Vector2 Normal => IsFlat ? Vector2.UnitX : Vector2.Normalize(Corner - Lifted);

    /// <summary>How far beyond the fold a point lies: above 0 on the part that turns over.</summary>
    public float Beyond(Vector2 point) => Vector2.Dot(point - Middle, Normal);

    /// <summary>Where a point of the turning part comes to lie once it is turned over.</summary>
    public Vector2 TurnedOver(Vector2 point) => point - 2 * Beyond(point) * Normal;

    /// <summary>The page as a corner list, bottom left first.</summary>
    public Vector2[] Page => [Vector2.Zero, new(Size.X, 0), Size, new(0, Size.Y)];

    /// <summary>The part of the page that still lies flat.</summary>
    public List<Vector2> Lying() => IsFlat ? [.. Page] : Cut(Page, Beyond, 0f, keepBelow: true);

    /// <summary>The part that is lifted, where it was before it turned; empty while the page lies flat.</summary>
    public List<Vector2> Turning() => IsFlat ? [] : Cut(Page, Beyond, 0f, keepBelow: false);

    /// <summary>Cuts a convex outline along a level of a linear measure and keeps one side of it.</summary>
    public static List<Vector2> Cut(
        IReadOnlyList<Vector2> outline,
        Func<Vector2, float> measure,
        float level,
        bool keepBelow
    )
    {
        List<Vector2> kept = [];
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            var (a, b) = (measure(from) - level, measure(to) - level);
            var (keepsFrom, keepsTo) = keepBelow ? (a <= 0, b <= 0) : (a >= 0, b >= 0);
            if (keepsFrom)
                kept.Add(from);
            if (keepsFrom != keepsTo && a != b)
                kept.Add(Vector2.Lerp(from, to, a / (a - b)));
        }
        return kept;
    }

    private static Vector2 Within(Vector2 centre, float radius, Vector2 point)
    {
        var away = point - centre;
        return away.Length() <= radius ? point : centre + Vector2.Normalize(away) * radius;
    }
}
