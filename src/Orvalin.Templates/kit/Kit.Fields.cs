/*
 * Builds the kit's gauge, text input, scroll views and reward slot out of plain boxes, pictures
 * and labels. Each method creates the child objects first and then adds the component that refers
 * to them, which it returns. Scroll and List share Window, which makes the clipped viewport and
 * its contents, and differ in what lays out the items: a LayoutList on the contents or a
 * RecyclingList on the view. Texts and icons without a key or sprite are left for the game to
 * fill.
 */
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

public static partial class Kit
{
    /// <summary>A gauge from 0 to 1 with a label over it, which is empty until the game fills it.</summary>
    public static Slider ProgressBar(this SceneObject parent, Hue hue, float width, float height = 64)
    {
        var trough = parent.Surface("ProgressBar", "ui_inset_dark", width, height);
        // The Track keeps the fill 9 pixels inside the trough's rim, so a full bar ends at the
        // Track's edge and not on the frame.
        var fill = trough
            .Box("Track")
            .Stretched(9, 9, 9, 9)
            .Picture($"ui_bar_fill_{hue.Word()}")
            .Named("Fill")
            .Stretched();
        // Added after the track so that the label lies over the fill. Its size follows the height:
        // 64 gives about 36.
        trough.Text(TextStyle.Outlined.Sized(height * 0.56f)).Stretched(20, 2, 20, 4);
        // Not interactable, because the value is set by code and not dragged by the player.
        return trough.Add(new Slider { Fill = fill.Rect, Interactable = false });
    }

    // Room at the field's right end for the mark of the language that the keys type.
    private const float MarkSize = 44;

    public static TextInput Input(
        this SceneObject parent,
        float width,
        string? placeholderKey,
        int limit = 0,
        float height = 96,
        bool multiline = false
    )
    {
        var field = parent.Surface("Input", "ui_input", width, height).Solid();
        // Several lines start at the top left; a single line is centred in the height.
        var style = TextStyle.Body.Sized(42) with { Alignment = multiline ? Alignment.TopLeft : Alignment.Left };
        var hint = style with { Color = style.Color.WithAlpha(0.45f) };
        // The typed text stops 26 + 44 = 70 pixels short of the right edge. The mark takes up 14
        // to 58 from that edge, which leaves a gap of 12 between them.
        return field.Add(
            new TextInput
            {
                Placeholder = Line(hint, 26).Named("Placeholder").Phrase(placeholderKey),
                TextLabel = Line(style, 26 + MarkSize),
                LanguageMark = field
                    .Text(
                        style.Sized(30) with
                        {
                            Alignment = Alignment.Center,
                            Color = style.Color.WithAlpha(0.7f),
                        },
                        MarkSize,
                        MarkSize
                    )
                    .Named("LanguageMark")
                    .Pivoted(multiline ? Alignment.TopRight : Alignment.Right)
                    .Pinned(multiline ? Alignment.TopRight : Alignment.Right, -14, multiline ? -18 : 0),
                CharacterLimit = limit,
                Multiline = multiline,
            }
        );

        // Wraps only in a multiline field, so that a single line never breaks into a second row.
        Label Line(TextStyle look, float right) =>
            field.Text(look).Stretched(26, 18, right, 14).With(label => label.Wrap = multiline);
    }

    /// <summary>A scroll view whose "Viewport/Contents" lines up whatever is put into it, and grows with that.</summary>
    public static ScrollView Scroll(
        this SceneObject parent,
        float width,
        float height,
        bool horizontal = false,
        float spacing = 12
    )
    {
        var view = parent.Window(width, height, horizontal);
        // Stacks the items along the scrolling direction, with the spacing repeated as padding
        // before the first and after the last.
        view.Content.Owner.Add(
            new LayoutList
            {
                Vertical = !horizontal,
                Spacing = spacing,
                Padding = horizontal ? new(spacing, 0, spacing, 0) : new(0, spacing, 0, spacing),
            }
        );
        // Fits just the scrolling direction. A vertical view of 600 by 400 keeps contents 600 wide
        // while their height follows the items.
        view.Content.Owner.Add(new SizeFitter { FitWidth = horizontal, FitHeight = !horizontal });
        return view;
    }

    /// <summary>A scroll view for <see cref="UIInfiniteScroll"/>, whose hidden "Element" the callback builds.</summary>
    public static ScrollView List<T>(
        this SceneObject parent,
        float width,
        float height,
        Vector2 elementSize,
        Action<T, SceneObject> build,
        bool horizontal = false,
        float spacing = 0
    )
        where T : UIListElement, new()
    {
        var view = parent.Window(width, height, horizontal);
        // Sits on the view itself, and the contents get no LayoutList or SizeFitter as they do in
        // Scroll.
        view.Owner.Add(new RecyclingList { Spacing = spacing, Padding = spacing });
        // A child of the view, beside the viewport and not in the contents, so it is not one of
        // the scrolled items.
        var element = view.Owner.Box("Element", elementSize.X, elementSize.Y).Hidden();
        // The component is added first, so the callback can create children on the object and
        // store them in the component's fields. It runs once, while the list is built, not once
        // per row.
        build(element.Add<T>(), element);
        return view;
    }

    /// <summary>A reward's icon with its amount, placed from its parent's upper left corner.</summary>
    public static RewardItemSlot RewardSlot(this SceneObject parent)
    {
        var slot = parent.Box("Slot").Pinned(Alignment.TopLeft);
        var icon = slot.Icon(null, 96);
        // Serves as both count and amountBottom below, so writing to either changes the same text.
        // Without wrapping, a long amount stays on one line.
        var below = slot.Text(TextStyle.Body.Sized(34), 116).At(0, -72).With(label => label.Wrap = false);
        return slot.Add(
            new RewardItemSlot
            {
                image = icon,
                count = below,
                amountBottom = below,
                amountRight = slot.Text(TextStyle.Body.Sized(38)).Fitted().Pivoted(Alignment.Left).At(62, 0),
                buff = slot.Icon("ui_icon_clock", 44).At(34, -30).Hidden().Owner,
                orText = slot.Text(TextStyle.Caption.Sized(26), 60).Phrase("ui.reward.or").At(60, 0).Hidden(),
            }
        );
    }

    /// <summary>
    /// Nests Contents in Viewport in ScrollView, the path that callers rely on, and scrolls along
    /// exactly one axis.
    /// </summary>
    private static ScrollView Window(this SceneObject parent, float width, float height, bool horizontal)
    {
        var view = parent.Box("ScrollView", width, height);
        // Solid, so that the pointer is also caught in the gaps between items.
        var viewport = view.Box("Viewport").Stretched().Solid();
        viewport.Add<ClipRect>();
        // Pinned and pivoted at the top left, so contents that grow extend right or down and the
        // first item stays in place.
        var contents = viewport.Box("Contents", width, height).Pivoted(Alignment.TopLeft).Pinned(Alignment.TopLeft);
        return view.Add(
            new ScrollView
            {
                Content = contents.Rect,
                Horizontal = horizontal,
                Vertical = !horizontal,
            }
        );
    }
}
