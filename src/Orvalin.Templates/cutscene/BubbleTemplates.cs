using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>
/// The bubble in which a character in the street says something: a paper frame that the game sizes to the words,
/// with a tail under it on either side that leans toward the speaker.
/// </summary>
internal sealed class BubbleTemplates : ITemplateSet
{
    // Under the dialogue window, above the street's HUD.
    private const int Order = 130;
    private static readonly TextStyle Saying = new(TalkBubble.DefaultFontSize, TextStyle.Brown);

    // The tail's tip, as a share of its picture's width from the left; the tip is what the game puts on the speaker.
    private const float TipX = 10f / 60f;

    public void Register(TemplateCatalog catalog) =>
        catalog.Add(Constants.STREETSCENE_UI_PREFAB_PATH + nameof(TalkBubble), Bubble);

    private static SceneObject Bubble() =>
        Kit.Sheet<TalkBubble>(
            (_, root) =>
            {
                root.Sorted(Order);
                var frame = root.Surface(TalkBubble.BUBBLE_KEY, "ui_bubble", 300, 120);
                // It fades in and out as it grows and shrinks.
                frame.Add<CanvasGroup>();
                // Drawn over the frame, so that each tail's paper covers the frame's edge where the two meet.
                Tail(frame, TalkBubble.BubbleDirection.Right);
                Tail(frame, TalkBubble.BubbleDirection.Left);
                frame.Text(Saying).Named("Text").With(text => (text.Wrap, text.ShrinkToFit) = (false, false));
            }
        );

    /// <summary>The left tail leans out to the left; the right one is its mirror image.</summary>
    private static void Tail(SceneObject frame, TalkBubble.BubbleDirection side)
    {
        var tail = frame.Picture("ui_bubble_tail_side").Named(TalkBubble.TailName(side)).Owner;
        tail.Rect.Pivot = new Vector2(TipX, 0f);
        tail.Pinned(Alignment.Bottom, 0, -TalkBubble.TailDrop);
        if (side == TalkBubble.BubbleDirection.Right)
            tail.LocalScale = new Vector3(-1f, 1f, 1f);
    }
}
