namespace Orvalin.Engine;

// Only the inked part of a sprite is drawn. A shock wave across the whole board is mostly hole and corners.
public sealed partial class Painter
{
    private const int RingSides = 12;

    /// <summary>The real pixels that a ring must spare to be worth its many quads.</summary>
    private const float RingWorthPixels = 8000f;

    /// <summary>Turned by half a side, so that the ring's sides touch the sprite's edges and no corner crosses them.</summary>
    private static readonly Vector2[] RingCorners = MakeRingCorners();

    /// <summary>A sprite stretched evenly over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Rgba color)
    {
        var ink = sprite.Ink;
        if (ink.SparedByRing * PixelsCovered(area) > RingWorthPixels)
            Ring(sprite, area, Pack(color));
        else
            Quad(sprite.Texture, area.Part(ink.Box), sprite.Uv.Part(ink.Box), color);
    }

    private float PixelsCovered(Rect area)
    {
        var stretch = Transform.M11 * Transform.M22 - Transform.M12 * Transform.M21;
        return MathF.Abs(stretch * area.Width * area.Height) * PixelsPerUnit * PixelsPerUnit;
    }

    private void Ring(Sprite sprite, Rect area, uint color)
    {
        if (color == 0)
            return;
        var (inner, outer) = (sprite.Ink.InnerRadius, sprite.Ink.OuterRadius / RingCorners[0].X);
        var from = RingCorners[^1];
        foreach (var to in RingCorners)
        {
            Quad(sprite.Texture, At(from * inner), At(from * outer), At(to * outer), At(to * inner));
            from = to;
        }

        Vertex At(Vector2 fromMiddle)
        {
            var fractions = (fromMiddle + Vector2.One) / 2f;
            return new Vertex(area.At(fractions).WithZ(0f), sprite.Uv.At(fractions), color);
        }
    }

    private static Vector2[] MakeRingCorners()
    {
        var corners = new Vector2[RingSides];
        for (var corner = 0; corner < RingSides; corner++)
        {
            var (sin, cos) = float.SinCosPi((2f * corner + 1f) / RingSides);
            corners[corner] = new Vector2(cos, sin);
        }
        return corners;
    }
}
