namespace Orvalin.Game.DevTools;

/// <summary>
/// The character tool's speech bubble: a back sized to its text and margins, with its tail on the side of the
/// speaker, faded and scaled as a whole.
/// </summary>
public sealed class SpeechBubble : Behaviour
{
    public enum BubbleDirection
    {
        Left,
        Right,
    }

    private float preferredTextWidth = -1f;

    public Image? back;
    public Label? text;
    public SceneObject? tail;
    public CanvasGroup? group;

    /// <summary>Free for the next speech once it has been hidden.</summary>
    public bool IsAvailable { get; set; } = true;

    public float Alpha
    {
        get => group?.Alpha ?? 1f;
        set => group?.Alpha = value;
    }

    public BubbleDirection Direction { get; private set; }

    /// <summary>Finds the back, the text and the tail among its children.</summary>
    public void SetMember()
    {
        back = Owner.Find("Back")?.Get<Image>();
        text = Owner.Find("Back/Text")?.Get<Label>();
        tail = Owner.Find("Back/Tail");
        group = Owner.GetOrAdd<CanvasGroup>();
    }

    /// <summary>A width for the text to wrap at; -1 lets the text be as wide as it needs, up to the bubble's most.</summary>
    public void SetPrefferedTextWidth(float width) => preferredTextWidth = width;

    public void Init(
        BubbleDirection direction,
        string speech,
        int fontSize,
        Font? font,
        float maximumWidth,
        float verticalMargin,
        float horizontalMargin,
        float lineSpace
    )
    {
        Direction = direction;
        IsAvailable = false;
        if (text is null || back is null)
            return;
        (text.Text, text.FontSize, text.LineSpacing) = (speech, fontSize, lineSpace);
        text.Font = font ?? text.Font;
        var most = Math.Max(1f, maximumWidth - 2f * horizontalMargin);
        var width =
            preferredTextWidth > 0f ? Math.Min(preferredTextWidth, most) : Math.Min(text.Measure(speech).X, most);
        var size = text.Measure(speech, width) with { X = width };
        text.Rect.Size = size;
        back.Rect.Size = size + new Vector2(2f * horizontalMargin, 2f * verticalMargin);
        if (tail is not null)
        {
            var side = direction == BubbleDirection.Left ? -1f : 1f;
            tail.Rect.AnchoredPosition = tail.Rect.AnchoredPosition with { X = side * back.Rect.Size.X * 0.3f };
            tail.LocalScale = new(side, 1f, 1f);
        }
    }
}
