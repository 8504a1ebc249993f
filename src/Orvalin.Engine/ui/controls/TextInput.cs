/*
 * Joins a TextEditor, which holds the text and the caret, to labels, marker images and three
 * events. A press takes the focus and places the caret. While focused, each Tick lets the editor
 * read the keyboard, publishes the result, redraws the caret and only then decides whether the
 * focus ends. Typing and the Text setter both report through Publish, which needs a copy of the
 * editor taken before the change.
 */
namespace Orvalin.Engine;

/// <summary>
/// A field that takes the keyboard from a click on it until Enter, Escape or a click elsewhere. Right Alt, or a click
/// on its language mark, switches the keys between English and Korean.
/// </summary>
public class TextInput : Control, IPointerListener
{
    private const float BlinkSeconds = 0.5f;
    private const float CaretWidth = 3f;
    private const float SelectionAlpha = 0.25f;

    private readonly Listeners<Action<string>> changed = new();
    private readonly Listeners<Action<string>> editEnded = new();
    private readonly Listeners<Action<string>> submitted = new();
    private TextEditor editor = new() { Text = "" };
    private Image? caret;
    private Image? composed;
    /// <summary>
    /// The frame of the last Focus call. Tick disregards a press in that frame, since the click
    /// that gave the focus would otherwise end it at once.
    /// </summary>
    private long focusFrame;
    private float lastMoved;

    /// <summary>Raised by the player and by code alike.</summary>
    public event Action<string>? Changed
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    public event Action<string>? EditEnded
    {
        add => editEnded.Add(value);
        remove => editEnded.Remove(value);
    }

    /// <summary>Raised by Enter in a field of one line.</summary>
    public event Action<string>? Submitted
    {
        add => submitted.Add(value);
        remove => submitted.Remove(value);
    }

    public required Label TextLabel { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Tells, while the field has the keyboard, which language the keys type.</summary>
    public Label? LanguageMark { get; init; }

    /// <summary>What the language mark shows for each language.</summary>
    public static (string English, string Korean) LanguageMarks { get; } = ("A", "가");
    public bool IsFocused { get; private set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit
    {
        get => editor.Limit;
        set => editor.Limit = value;
    }

    public bool Multiline
    {
        get => editor.Multiline;
        set => editor.Multiline = value;
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            // TextEditor is a struct, so this copy keeps the old text and caret. Selecting
            // everything makes Insert replace the old text, and the limit and the ban on control
            // characters still apply, so Text can read back shorter than what was set.
            var before = editor;
            editor.IsAllSelected = true;
            editor.Insert(value ?? "");
            Publish(before);
        }
    }

    public void Focus() => (IsFocused, focusFrame, lastMoved) = (true, Clock.Frame, Clock.RealTime);

    public void Unfocus()
    {
        // Hiding an unfocused field must not raise EditEnded.
        if (!IsFocused)
            return;
        (IsFocused, editor.IsAllSelected) = (false, false);
        // Moving the caret to where it already stands ends the syllable being composed and leaves
        // the text as shown.
        editor.MoveTo(editor.Caret);
        caret?.Enabled = false;
        composed?.Enabled = false;
        LanguageMark?.Enabled = false;
        editEnded.All?.Invoke(Text);
    }

    public override void ClearListeners()
    {
        changed.ClearAdded();
        editEnded.ClearAdded();
        submitted.ClearAdded();
    }

    // Tags typed by the player stay plain text.
    protected override void OnCreated()
    {
        TextLabel.RichText = false;
        LanguageMark?.Enabled = false;
    }

    protected override void OnHidden() => Unfocus();

    protected override void Tick()
    {
        if (!IsFocused)
            return;
        var before = editor;
        editor.ReadKeyboard();
        Publish(before);
        ShowCaret();

        // Enter is noted before Unfocus, so the listeners run in the order Changed, EditEnded,
        // Submitted. Text is read again for Submitted, so it includes what an EditEnded listener
        // changed.
        var entered = !Multiline && Keyboard.WentDown(Key.Enter);
        if (
            entered
            || !Interactable
            || Keyboard.WentDown(Key.Escape)
            || (Pointer.WentDown && focusFrame != Clock.Frame)
        )
            Unfocus();
        if (entered)
            submitted.All?.Invoke(Text);
    }

    void IPointerListener.OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        Focus();
        // The mark is enabled only by ShowCaret, so a press on its place in an unfocused field
        // moves the caret instead of switching the language.
        if (LanguageMark is { Enabled: true } mark && mark.Rect.ContainsScreenPoint(pointer.Position))
        {
            editor.ToggleLanguage();
            return;
        }
        var point = TextLabel.Rect.FromScreen(pointer.Position) - TextLabel.Rect.Area.Min;
        // The caret may stop only where a whole character starts or at the end of the text: 0, 1
        // and 2 for "ab". The appended end also gives MinBy a candidate when the text is empty.
        var stops = System.Globalization.StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);
        editor.MoveTo(stops.MinBy(index => Vector2.DistanceSquared(TextLabel.Layout.CaretAt(index), point)));
    }

    private void Publish(TextEditor before)
    {
        TextLabel.Text = Text;
        Placeholder?.Enabled = Text.Length == 0;
        // A moved caret restarts the blink, so it stays visible while the player types.
        if (before.Caret != editor.Caret)
            lastMoved = Clock.RealTime;
        if (before.Text != Text)
            changed.All?.Invoke(Text);
    }

    private void ShowCaret()
    {
        var layout = TextLabel.Layout;
        caret ??= TextLabel.Owner.AddChild("Caret").Add<Image>();
        caret.Color = TextLabel.Color.WithAlpha(editor.IsAllSelected ? SelectionAlpha : 1f);
        // Visible for the first half of each one-second cycle: 1.2 seconds after a move the
        // remainder is 0.2 and it shows, at 1.7 it is 0.7 and it does not. A selection does not
        // blink.
        caret.Enabled =
            IsFocused && (editor.IsAllSelected || (Clock.RealTime - lastMoved) % (2 * BlinkSeconds) < BlinkSeconds);
        if (editor.IsAllSelected)
            caret.Rect.Stretch();
        else
            caret.Rect.Place(Vector2.Zero, layout.CaretAt(editor.Caret), new Vector2(CaretWidth, layout.FontSize));

        // The syllable being composed is shaded, as an input method marks what it may still change.
        composed ??= TextLabel.Owner.AddChild("Composed").Add<Image>();
        composed.Color = TextLabel.Color.WithAlpha(SelectionAlpha);
        composed.Enabled = editor.ComposedLength > 0 && !editor.IsAllSelected;
        if (composed.Enabled)
        {
            var start = layout.CaretAt(editor.Caret - editor.ComposedLength);
            var width = layout.CaretAt(editor.Caret).X - start.X;
            // Half the width is added because the position given is the middle of the syllable,
            // not its left edge.
            composed.Rect.Place(Vector2.Zero, start + new Vector2(width / 2f, 0f), new Vector2(width, layout.FontSize));
        }

        if (LanguageMark is { } mark)
        {
            mark.Enabled = true;
            mark.Text = TextEditor.Korean ? LanguageMarks.Korean : LanguageMarks.English;
        }
    }
}
