namespace Orvalin.Engine;

/// <summary>
/// Draws a turning paper from pictures of its two sides: the part that still lies flat, a shadow where the fold
/// lifts it off the page below, and the part turned over with its back up, shaded toward the fold.
/// </summary>
public sealed class PageCurl : Renderer
{
    private const float ShadowReach = 0.22f;
    private const float ShadowDepth = 0.45f;
    private const float FoldShade = 0.78f;

    /// <summary>The side of the paper that faced the reader when the turn began.</summary>
    public Texture? Lying { get; set; }

    /// <summary>The side that comes up as it turns.</summary>
    public Texture? Flap { get; set; }

    public CurlFold Fold { get; set; }

    /// <summary>A left-hand page turning over to the right; the fold is measured as if it were mirrored.</summary>
    public bool Leftward { get; set; }

    protected internal override bool HasContent => Lying is not null;

    protected internal override void Draw(Painter painter)
    {
        var fold = Fold;
        var size = fold.Size;
        var shadow = MathF.Min(Vector2.Distance(fold.Corner, fold.Lifted) * 0.35f, size.X * ShadowReach);
        Polygon(painter, Lying, fold.Lying(), fold, lying: true, _ => 1f, shade: false);
        if (fold.IsFlat)
            return;

        // The page below darkens along the fold, where the lifted paper still hangs over it.
        var turning = fold.Turning();
        var nearFold = CurlFold.Cut(turning, fold.Beyond, shadow, keepBelow: true);
        Polygon(painter, null, nearFold, fold, lying: true, p => ShadowDepth * (1f - fold.Beyond(p) / shadow), true);

        // The turned part is rounder, and so darker, along its fold.
        var rest = CurlFold.Cut(turning, fold.Beyond, shadow, keepBelow: false);
        float Curve(Vector2 p) => float.Lerp(FoldShade, 1f, Math.Clamp(fold.Beyond(p) / shadow, 0f, 1f));
        Polygon(painter, Flap, nearFold, fold, lying: false, Curve, shade: false);
        Polygon(painter, Flap, rest, fold, lying: false, _ => 1f, shade: false);
    }

    /// <param name="lying">Whether the points are drawn where they are, or turned over, with the other side up.</param>
    /// <param name="light">The brightness at a point; for a shadow, its darkness.</param>
    private void Polygon(
        Painter painter,
        Texture? texture,
        List<Vector2> outline,
        CurlFold fold,
        bool lying,
        Func<Vector2, float> light,
        bool shade
    )
    {
        if (outline.Count < 3 || (texture is null && !shade))
            return;
        var size = fold.Size;
        Vertex Corner(int i)
        {
            var point = outline[i];
            var shown = lying ? point : fold.TurnedOver(point);
            var across = point.X / size.X;
            var seenFromFront = lying != Leftward;
            var u = seenFromFront ? across : 1f - across;
            var position = new Vector3((Leftward ? -shown.X : shown.X), shown.Y - size.Y / 2, 0f);
            var amount = light(point);
            var color = shade ? new Rgba(0f, 0f, 0f, amount) : new Rgba(amount, amount, amount);
            return new Vertex(position, new Vector2(u, 1f - point.Y / size.Y), painter.Pack(Color * color));
        }
        var drawn = texture ?? Texture.White;
        for (var i = 1; i + 1 < outline.Count; i += 2)
            painter.Quad(drawn, Corner(0), Corner(i), Corner(i + 1), Corner(Math.Min(i + 2, outline.Count - 1)));
    }
}
