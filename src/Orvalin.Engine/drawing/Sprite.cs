namespace Orvalin.Engine;

/// <summary>A picture within a texture.</summary>
/// <param name="texels">Where it lies in the texture, counted from the top-left corner.</param>
/// <param name="size">Its size in logical pixels, whatever the density of the texture.</param>
public sealed class Sprite(string name, Texture texture, Rect texels, Vector2 size) : Asset(name)
{
    public const float PixelsPerUnit = 100f;

    /// <summary>A sprite of a whole texture, one texel to a pixel.</summary>
    public Sprite(Texture texture)
        : this(
            texture.Name,
            texture,
            new Rect(0f, 0f, texture.Width, texture.Height),
            new Vector2(texture.Width, texture.Height)
        ) { }

    public static Sprite White { get; } = new(Texture.White);

    public Texture Texture { get; } = texture;
    public Vector2 Size { get; } = size;

    /// <summary>The point that sits on the object's position, as fractions from the bottom-left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The margins that keep their size when the sprite is stretched, in logical pixels.</summary>
    public Margins Slice { get; init; }

    public Ink Ink { get; init; } = Ink.Everywhere;

    /// <summary>Texture coordinates from the picture's bottom-left corner; the height is negative, as v runs down.</summary>
    public Rect Uv { get; } =
        new(
            texels.X / texture.Width,
            texels.Max.Y / texture.Height,
            texels.Width / texture.Width,
            -texels.Height / texture.Height
        );

    /// <summary>The rectangle it covers around its pivot, in logical pixels.</summary>
    public Rect Bounds => new(-Pivot * Size, Size);
}

public readonly record struct Margins(float Left, float Top, float Right, float Bottom);
