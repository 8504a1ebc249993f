using Orvalin.Game.Ui;

namespace Orvalin.Templates;

public static partial class Kit
{
    // An outline makes letters look thinner, so those get more weight.
    private const float PlainWeight = 0.005f;
    private const float OutlinedWeight = 0.014f;

    /// <summary>A label named "Text" that wraps, and shrinks to fit its box.</summary>
    public static Label Text(this SceneObject parent, TextStyle style, float width = 400, float? height = null) =>
        parent
            .Box("Text", width, height ?? style.Size * Font.LineHeight)
            .Add(
                new Label
                {
                    FontSize = style.Size,
                    Color = style.Color,
                    Alignment = style.Alignment,
                    OutlineColor = style.Outline,
                    ShadowColor = style.Outline,
                    Weight = style.Outline.A > 0f ? OutlinedWeight : PlainWeight,
                    ShrinkToFit = true,
                }
            );

    /// <summary>Gives the label a phrase, in the current language, each time it is shown. Null leaves it to the game.</summary>
    public static Label Phrase(this Label label, string? key) =>
        key is null ? label : label.With(it => it.Owner.Add(new GetTextScript { key = key }));

    /// <summary>For numbers and signs, which need no translation.</summary>
    public static Label Saying(this Label label, string text) => label.With(it => it.Text = text);

    /// <summary>For what players write, which must not be read as tags.</summary>
    public static Label Plain(this Label label) => label.With(it => it.RichText = false);

    /// <summary>Sizes the label to its text instead of the text to the label.</summary>
    public static Label Fitted(this Label label, float maxWidth = float.PositiveInfinity) =>
        label.With(it => it.Owner.Add(new SizeFitter { MaxWidth = maxWidth }));

    /// <summary>The first label on or below a button, bar or other part.</summary>
    public static Label Caption(this Component part) => part.Owner.GetInChildren<Label>(includeHidden: true)!;

    /// <summary>A small coloured pill. Answers its label, whose parent is the pill: place it here.</summary>
    public static Label Tag(
        this SceneObject parent,
        Hue hue,
        float width,
        float x = 0,
        float y = 0,
        float height = 72
    ) =>
        parent
            .Surface("Tag", $"ui_tag_{hue.Word()}", width, height)
            .At(x, y)
            .Text(TextStyle.On(hue, height * 0.53f))
            .Stretched(18, 4, 18, 12);

    /// <summary>A round count on the lower right corner of an icon. Answers its label, whose parent is the badge.</summary>
    public static Label Badge(this SceneObject parent, Hue hue = Hue.Red, float size = 64) =>
        parent
            .Surface("Badge", $"ui_badge_{hue.Word()}", size, size)
            .Pinned(Alignment.BottomRight, -size / 3, size / 3)
            .Text(TextStyle.On(hue, size * 0.56f))
            .Stretched(8, 2, 8, 6)
            .With(count => count.Wrap = false);

    /// <summary>A pill with an icon on its left end. Answers its label, whose parent is the pill: place it here.</summary>
    public static Label Counter(this SceneObject parent, string icon, float width = 260, float x = 0, float y = 0)
    {
        var pill = parent.Surface("Counter", "ui_counter", width, 76).At(x, y);
        pill.Icon(icon, 104).Pinned(Alignment.Left, 16, 2);
        return pill.Text(TextStyle.Body.Sized(42))
            .Named("Count")
            .Stretched(72, 8, 24, 12)
            .With(count => count.Wrap = false);
    }
}
