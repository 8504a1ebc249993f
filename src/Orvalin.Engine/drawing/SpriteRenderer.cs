/*
 * Draws one sprite at its natural size, or sliced when Size is set. Area gives the unflipped
 * rectangle around the pivot in local units and Flip mirrors it about that pivot; the bounds and
 * Draw both combine the two, so they must change together. Setters report changes as they happen,
 * while SettingsUnchanged compares against a stored snapshot.
 */
namespace Orvalin.Engine;

/// <summary>Draws a sprite in the world, a hundred of its pixels to a unit.</summary>
public sealed class SpriteRenderer : Renderer
{
    private (Sprite? Sprite, bool FlipX, bool FlipY, Vector2? Size, Rgba Color) painted;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field == value)
                return;
            // Swapping one sprite for another takes neither branch below; it only marks the paint.
            var (appears, goes) = (field is null && value is not null, field is not null && value is null);
            field = value;
            MarkPaint();
            if (appears)
                Announce();
            else if (goes)
                Owner?.MarkSortDirty();
        }
    }

    public bool FlipX
    {
        get;
        set => Mark(ref field, value);
    }

    public bool FlipY
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>Stretches the sprite to this many units, keeping its sliced margins.</summary>
    public Vector2? Size
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>The upright box around the picture in the world.</summary>
    public Rect WorldBounds
    {
        get
        {
            var (area, matrix) = (Area, Flip * Owner.WorldMatrix);
            // The matrix rows are the local axes in the world, so a 2 by 1 area turned 90 degrees
            // gives (0, 2) + (1, 0), a box 1 wide and 2 high.
            var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * area.Width;
            var up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * area.Height;
            return Rect.Around(Vector2.Transform(area.Center, matrix), across + up);
        }
    }

    public override Bounds? LocalBounds =>
        Sprite is null ? null : new Bounds(Area.Min.WithZ(0f), Area.Max.WithZ(0f)).Transform(Flip);

    protected internal override bool HasContent => Sprite is not null && Color.A > 0f;

    internal override bool AnnouncesContent => true;

    internal override bool AnnouncesLoss => true;

    internal override Texture? Picture => Sprite?.Texture;

    internal override bool KeepsPaint => true;

    private Matrix4x4 Flip => Matrix4x4.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f);

    private Rect Area
    {
        get
        {
            if (Sprite is null)
                return default;
            // With no Size, 200 by 100 pixels become 2 by 1 units, and a centred pivot puts the
            // corner at (-1, -0.5).
            var size = Size ?? Sprite.Size / Sprite.PixelsPerUnit;
            return new Rect(-Sprite.Pivot * size, size);
        }
    }

    /// <summary>
    /// The left operand is read before the assignment, so each call compares with the previous
    /// call's values and replaces them.
    /// </summary>
    internal override bool SettingsUnchanged() => painted == (painted = (Sprite, FlipX, FlipY, Size, Color));

    protected internal override void Draw(Painter painter)
    {
        if (FlipX || FlipY)
            painter.Transform = Flip * painter.Transform;
        if (Size is null)
            painter.Sprite(Sprite!, Area, Color);
        else
            painter.Sliced(Sprite!, Area, Color, 1f / Sprite.PixelsPerUnit);
    }
}
