namespace Orvalin.Engine;

/// <summary>What a renderer draws with. It arrives set up with the renderer's transform, fade and clip.</summary>
public sealed partial class Painter
{
    /// <summary>Takes the coordinates given to the drawing methods to the world.</summary>
    public Matrix4x4 Transform { get; set; }

    /// <summary>Multiplies every colour's alpha.</summary>
    public float Opacity { get; set; }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive { get; set; }

    /// <summary>Real pixels that one world unit covers in this camera.</summary>
    public float PixelsPerUnit { get; internal set; }

    public DrawList List { get; internal set; } = null!;

    internal Rect? Clip { get; set; }

    /// <summary>Light added to what is drawn, from the <see cref="Engine.Burn"/>s above the renderer.</summary>
    public Vector3 Burn { get; set; }

    /// <summary>How far the pass's own light reaches what is drawn, from the <see cref="Lit"/> above the renderer.</summary>
    public float Reach { get; set; }

    /// <summary>Whether the quads hide what is drawn behind them later in the pass.</summary>
    internal bool WritesDepth { get; set; }

    /// <summary>A colour as vertices hold it, after <see cref="Opacity"/> and <see cref="Additive"/>.</summary>
    public uint Pack(Rgba color)
    {
        var alpha = Math.Clamp(color.A * Opacity, 0f, 1f);
        var channels = Vector4.Clamp(
            new Vector4(color.R, color.G, color.B, Additive ? 0f : 1f),
            Vector4.Zero,
            Vector4.One
        );
        channels = channels * (alpha * 255f) + new Vector4(0.5f);
        return (uint)channels.X | (uint)channels.Y << 8 | (uint)channels.Z << 16 | (uint)channels.W << 24;
    }

    /// <summary>A quad of any shape, its corners in order around the edge. Repeat one for a triangle.</summary>
    public void Quad(Texture texture, Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var quad = List.AddQuad(texture, Clip, WritesDepth);
        (quad[0], quad[1], quad[2], quad[3]) = (a, b, c, d);
        foreach (ref var vertex in quad)
            vertex.Position = Vector3.Transform(vertex.Position, Transform);
        if (Burn != Vector3.Zero || Reach > 0f)
        {
            var reach = (uint)(Reach * 255f + 0.5f) << 24;
            foreach (ref var vertex in quad)
                vertex.Burn = PackBurn(vertex.Color >> 24) | reach;
        }
    }

    /// <summary>The burn as a corner of this opacity holds it. Light that is added anyway, with alpha 0, gets none.</summary>
    private uint PackBurn(uint alpha)
    {
        if (Burn == Vector3.Zero)
            return 0;
        var channels = Vector3.Clamp(Burn, Vector3.Zero, Vector3.One) * alpha + new Vector3(0.5f);
        return (uint)channels.X | (uint)channels.Y << 8 | (uint)channels.Z << 16;
    }

    /// <summary>A rectangle; <paramref name="uv"/> starts at the point shown in its bottom-left corner.</summary>
    public void Quad(Texture texture, Rect area, Rect uv, Rgba color)
    {
        var packed = Pack(color);
        if (packed == 0)
            return;
        var (min, max, uvMin, uvMax) = (area.Min, area.Max, uv.Min, uv.Max);
        Quad(
            texture,
            new Vertex(new Vector3(min.X, min.Y, 0f), uvMin, packed),
            new Vertex(new Vector3(max.X, min.Y, 0f), new Vector2(uvMax.X, uvMin.Y), packed),
            new Vertex(new Vector3(max.X, max.Y, 0f), uvMax, packed),
            new Vertex(new Vector3(min.X, max.Y, 0f), new Vector2(uvMin.X, uvMax.Y), packed)
        );
    }

    /// <summary>A sprite whose margins keep their size, given in units of the area per logical pixel.</summary>
    public void Sliced(Sprite sprite, Rect area, Rgba color, float marginScale = 1f)
    {
        if (sprite.Slice == default)
        {
            Sprite(sprite, area, color);
            return;
        }
        var low = new Vector2(sprite.Slice.Left, sprite.Slice.Bottom);
        var high = new Vector2(sprite.Slice.Right, sprite.Slice.Top);

        // Margins that do not fit shrink rather than overlap, both ways alike so that round corners stay round.
        var room = area.Size / Vector2.Max(low + high, new Vector2(1e-3f));
        var scale = MathF.Min(marginScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> points = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            if (Cell(points, cell) is { Width: > 0f, Height: > 0f } part)
                Quad(sprite.Texture, part, sprite.Uv.Part(Cell(cuts, cell)), color);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int cell)
    {
        var (row, column) = Math.DivRem(cell, 3);
        var min = new Vector2(lines[column].X, lines[row].Y);
        return new Rect(min, new Vector2(lines[column + 1].X, lines[row + 1].Y) - min);
    }
}
