namespace Orvalin.Engine;

public enum BoxFace
{
    /// <summary>The face towards −z, which a camera looking along +z sees.</summary>
    Front,
    Back,
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>
/// A box made in code, such as a wall, a floor or a stretch of ground: each face in a colour of its own or covered by
/// a picture, seen from outside upright. It is <see cref="Renderer.Opaque"/> unless told otherwise.
/// </summary>
public sealed class BoxRenderer : Renderer
{
    /// <summary>For each face, its corners as fractions of the box from its lowest corner, in order around it.</summary>
    private static readonly Vector3[][] Corners =
    [
        [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
        [new(1, 0, 1), new(0, 0, 1), new(0, 1, 1), new(1, 1, 1)],
        [new(0, 0, 1), new(0, 0, 0), new(0, 1, 0), new(0, 1, 1)],
        [new(1, 0, 0), new(1, 0, 1), new(1, 1, 1), new(1, 1, 0)],
        [new(0, 1, 0), new(1, 1, 0), new(1, 1, 1), new(0, 1, 1)],
        [new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(0, 0, 0)],
    ];

    private readonly (Rgba Color, Sprite? Sprite)[] faces = [.. Enumerable.Repeat((Rgba.White, (Sprite?)null), 6)];

    /// <summary>Counts the changes of the faces.</summary>
    private int facesVersion;

    private (Vector3 Center, Vector3 Size, Rgba Color, int Faces) painted;

    public BoxRenderer() => Opaque = true;

    public Vector3 Center
    {
        get;
        set => Mark(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Mark(ref field, value);
    } = Vector3.One;

    public override Bounds? LocalBounds => Bounds.Around(Center, Size);

    /// <summary>Paints a face, multiplied by <see cref="Renderer.Color"/>. A clear face is left out.</summary>
    public BoxRenderer Face(BoxFace face, Rgba color, Sprite? sprite = null)
    {
        faces[(int)face] = (color, sprite);
        facesVersion++;
        MarkPaint();
        return this;
    }

    /// <summary>Paints every face alike.</summary>
    public BoxRenderer Faces(Rgba color, Sprite? sprite = null)
    {
        Array.Fill(faces, (color, sprite));
        facesVersion++;
        MarkPaint();
        return this;
    }

    public (Rgba Color, Sprite? Sprite) GetFace(BoxFace face) => faces[(int)face];

    internal override bool KeepsPaint => true;

    /// <summary>It always has something to draw.</summary>
    internal override bool AnnouncesLoss => true;

    internal override bool SettingsUnchanged() => painted == (painted = (Center, Size, Color, facesVersion));

    protected internal override void Draw(Painter painter)
    {
        var low = Center - Size / 2f;
        for (var face = 0; face < faces.Length; face++)
        {
            var (color, sprite) = faces[face];
            var packed = painter.Pack(Color * color);
            if (packed == 0)
                continue;
            var (picture, uv) = ((sprite ?? Sprite.White).Texture, (sprite ?? Sprite.White).Uv);
            var corners = Corners[face];
            painter.Quad(
                picture,
                At(0, uv.Min),
                At(1, new(uv.Max.X, uv.Min.Y)),
                At(2, uv.Max),
                At(3, new(uv.Min.X, uv.Max.Y))
            );

            Vertex At(int corner, Vector2 texel) => new(low + corners[corner] * Size, texel, packed);
        }
    }
}
