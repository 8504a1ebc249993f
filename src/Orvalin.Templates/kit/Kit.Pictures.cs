namespace Orvalin.Templates;

public static partial class Kit
{
    /// <summary>A sprite at the size it was drawn. Sliced ones can then be given any size.</summary>
    public static Image Picture(this SceneObject parent, string sprite) =>
        parent.AddChild(sprite).Add(new Image { Sprite = Art.Sprite(sprite) }).With(image => image.UseSpriteSize());

    /// <summary>A sprite fitted into a square. Without one it stays blank until the game gives it a sprite.</summary>
    public static Image Icon(this SceneObject parent, string? sprite, float size) =>
        parent
            .Box("Icon", size, size)
            .Add(new Image { Sprite = sprite is null ? null : Art.Sprite(sprite), KeepAspect = true });

    /// <summary>A cream board in a thin wooden frame.</summary>
    public static SceneObject Panel(this SceneObject parent, float width, float height) =>
        parent.Surface("Panel", "ui_panel_small", width, height);

    /// <summary>A sunken field on a panel.</summary>
    public static SceneObject Inset(this SceneObject parent, float width, float height) =>
        parent.Surface("Inset", "ui_inset", width, height);

    /// <summary>
    /// A character's bust, which leans on a sill in front of its lower edge instead of ending in mid-air. The sill is
    /// the bust's own child, so that it moves, bobs and hides with it wherever the game puts the character.
    /// </summary>
    public static Image Portrait(this SceneObject parent, string sprite, float width, float height, float x, float y)
    {
        var bust = parent.Icon(sprite, width);
        bust.Owner.Named("Character").Sized(width, height).At(x, y);
        bust.Owner.Surface("Sill", "ui_sill", width + 60, 60).Pinned(Alignment.Bottom, 0, 16);
        return bust;
    }

    /// <summary>A raised card, for a row or an offer. The honey-coloured one stands out.</summary>
    public static SceneObject Card(this SceneObject parent, float width, float height, bool honey = false) =>
        parent.Surface("Card", honey ? "ui_card_honey" : "ui_card_paper", width, height);

    /// <summary>The bright rim of a card that is chosen.</summary>
    public static SceneObject CardOutline(this SceneObject card) =>
        card.Picture("ui_card_outline").Stretched(-6, -6, -6, -4).Owner;

    /// <summary>A speech bubble that stands on its tail, whose tip is at the bubble's position.</summary>
    public static SceneObject Bubble(this SceneObject parent, float width, float height)
    {
        var bubble = parent.Surface("Bubble", "ui_bubble", width, height);
        bubble.Rect.Pivot = new Vector2(0.5f, -TailHeight / height);
        bubble.Tail().Pinned(Alignment.Bottom, 0, -TailHeight);
        return bubble;
    }

    /// <summary>How far below a bubble the tip of its tail lies.</summary>
    internal const float TailHeight = 25f;

    internal static Image Tail(this SceneObject parent) => parent.Picture("ui_bubble_tail").Pivoted(Alignment.Bottom);

    /// <summary>A soft light to put behind something.</summary>
    public static Image Glow(this SceneObject parent, float size, Rgba? color = null) =>
        parent.Picture("ui_glow").Sized(size, size).With(glow => glow.Color = color ?? Rgba.Hex(0xfff0a0));

    /// <summary>Slowly turning rays to put behind a prize.</summary>
    public static Image Burst(this SceneObject parent, float size, Rgba? color = null) =>
        parent
            .Picture("ui_burst")
            .Sized(size, size)
            .With(burst => burst.Color = color ?? Rgba.Hex(0xffd23d))
            .Moving(new IdleMotion { Spin = -16 });

    /// <summary>Stars that twinkle in turn around the edge of a circle.</summary>
    public static SceneObject Sparkles(this SceneObject parent, float diameter, int count = 6)
    {
        const float GoldenAngle = 137.5f;
        var ring = parent.Box("Sparkles", diameter, diameter);
        for (var i = 0; i < count; i++)
        {
            var place = new Vector3(diameter * (0.36f + 0.07f * (i % 3)), 0, 0).Turned(40 + i * GoldenAngle);
            ring.Icon("ui_sparkle", 26 + 9 * (i % 2))
                .At(place.X, place.Y)
                .Moving(new IdleMotion { Pulse = 1, Phase = (float)i / count });
        }
        return ring;
    }

    /// <summary>Keeps something turning, bobbing or breathing for as long as it is shown.</summary>
    public static T Moving<T>(this T part, IdleMotion motion)
        where T : Component => part.With(it => it.Owner.Add(motion));

    /// <summary>Lifts something to a sorting order of its own, above the effects or figures near it.</summary>
    public static Canvas Sorted(this SceneObject target, int? order = null) =>
        target.Add(new Canvas { SortingOrder = order });

    /// <summary>A named picture of a sprite at a size: the face of most of the kit's parts.</summary>
    public static SceneObject Surface(this SceneObject parent, string name, string sprite, float width, float height) =>
        parent.Picture(sprite).Named(name).Sized(width, height).Owner;
}
