/*
 * Applies one channel of a clip to one scene object and can undo it afterwards. Apply reads the
 * live value, settles which rest value lies under it, and writes what the channel makes of that;
 * Release puts the rest value back. Sprite channels take their own path, which swaps pictures by
 * name. Apply changes the struct's fields, so it must run on the stored element and not on a copy.
 */
namespace Orvalin.Engine;

/// <summary>
/// Ties a channel to a scene object and remembers the rest value. Whatever other code writes meanwhile becomes the
/// new rest value, so that an object can be placed or resized while it is animated.
/// </summary>
/// <param name="renderer">The target's renderer, if it has one.</param>
/// <param name="group">The target's canvas group, if it has one.</param>
internal struct Binding(Channel channel, SceneObject target, Renderer? renderer, CanvasGroup? group)
{
    private const float Tolerance = 1e-3f;

    private float rest;
    /// <summary>
    /// NaN is close to nothing, so the first Apply takes the current value as rest, and a Release
    /// before it writes nothing.
    /// </summary>
    private float written = float.NaN;
    private Sprite? restSprite;
    private string? shownSprite;

    private readonly bool IsAsWritten => MathF.Abs(Read() - written) < Tolerance;

    /// <summary>Writing the value that is read changes nothing for these.</summary>
    private readonly bool ReadsBackExactly =>
        channel.Trait is Trait.X or Trait.Y or Trait.ScaleX or Trait.ScaleY or Trait.Shown
        || (channel.Trait == Trait.Alpha && group is not null);

    private readonly Vector2 Place => target.UiRect?.AnchoredPosition ?? target.LocalPosition.XY();

    private readonly Rgba Color => renderer?.Color ?? Rgba.White;

    public void Apply(float time)
    {
        if (!target.IsAlive())
            return;
        if (channel.Trait == Trait.Sprite)
        {
            ShowSprite(channel.SpriteAt(time));
            return;
        }
        var now = Read();
        // With rest 5 and an X key of 2 this wrote 7; if other code then sets 10, rest becomes 10
        // and 12 is written. The negated test also holds for NaN, where a plain >= would not.
        if (!(MathF.Abs(now - written) < Tolerance))
            rest = now;
        var value = channel.At(time, rest);

        // A held key writes nothing, so that nothing below the object has to work out its place again.
        if (value == now && ReadsBackExactly)
        {
            written = now;
            return;
        }
        Write(value);
        // Reads back instead of keeping the value, since a property may return a slightly
        // different number, which the next call would take for a write by other code.
        written = Read();
    }

    public readonly void Release()
    {
        // A value that other code has changed since the last Apply is left as it is.
        if (shownSprite is not null)
            SwapSprite(restSprite);
        else if (target.IsAlive() && IsAsWritten)
            Write(rest);
    }

    private void ShowSprite(string name)
    {
        if (name == shownSprite)
            return;
        var before = SwapSprite(Art.Sprite(name));
        // Only the first swap hands back the picture from before the clip; later ones hand back
        // the clip's own.
        restSprite = shownSprite is null ? before : restSprite;
        shownSprite = name;
    }

    private readonly Sprite? SwapSprite(Sprite? sprite)
    {
        // After the swap the argument holds the replaced sprite; with another kind of renderer, or
        // none, it comes back unchanged.
        if (renderer is SpriteRenderer picture)
            (picture.Sprite, sprite) = (sprite, picture.Sprite);
        else if (renderer is Image image)
            (image.Sprite, sprite) = (sprite, image.Sprite);
        return sprite;
    }

    private readonly float Read() =>
        channel.Trait switch
        {
            Trait.X => Place.X,
            Trait.Y => Place.Y,
            Trait.Angle => target.LocalAngle,
            Trait.ScaleX => target.LocalScale.X,
            Trait.ScaleY => target.LocalScale.Y,
            Trait.Red => Color.R,
            Trait.Green => Color.G,
            Trait.Blue => Color.B,
            Trait.Alpha => group?.Alpha ?? Color.A,
            _ => target.IsActive ? 1f : 0f,
        };

    private readonly void Write(float value)
    {
        switch (channel.Trait)
        {
            case Trait.X or Trait.Y:
                // X and Y are separate channels, so each keeps the other coordinate as it stands
                // now.
                MoveTo(channel.Trait == Trait.X ? Place with { X = value } : Place with { Y = value });
                break;
            case Trait.Angle:
                target.LocalAngle = value;
                break;
            case Trait.ScaleX:
                target.LocalScale = target.LocalScale.WithX(value);
                break;
            case Trait.ScaleY:
                target.LocalScale = target.LocalScale.WithY(value);
                break;
            case Trait.Shown:
                target.SetActive(value > 0f);
                break;
            case Trait.Alpha when group is not null:
                group.Alpha = value;
                break;
            default:
                renderer?.Color = Recoloured(value);
                break;
        }
    }

    private readonly Rgba Recoloured(float value) =>
        channel.Trait switch
        {
            Trait.Red => Color with { R = value },
            Trait.Green => Color with { G = value },
            Trait.Blue => Color with { B = value },
            _ => Color.WithAlpha(value),
        };

    private readonly void MoveTo(Vector2 place)
    {
        if (target.UiRect is { } rect)
            rect.AnchoredPosition = place;
        else
            target.LocalPosition = place.WithZ(target.LocalPosition.Z);
    }
}
