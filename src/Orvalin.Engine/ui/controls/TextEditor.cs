using System.Globalization;

namespace Orvalin.Engine;

/// <summary>
/// A text and a caret under the keyboard. It never splits what the player sees as one character. In Korean, the
/// Latin keys type Hangul, and the syllable being composed stands in the text just before the caret.
/// </summary>
internal struct TextEditor
{
    /// <summary>Right Alt stands where a Korean keyboard has its language key.</summary>
    public const Key LanguageKey = Key.RightAlt;

    private static readonly WorldLocal<bool> TypesKorean = new();

    public string Text;
    public int Caret;
    public bool IsAllSelected;

    /// <summary>The letters of the syllable being composed; empty when there is none.</summary>
    public string Composing;

    /// <summary>The most UTF-16 units that the text may have; 0 for any number.</summary>
    public int Limit;
    public bool Multiline;

    private readonly int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    private readonly int Previous => Caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(Text[..Caret])[^1];

    /// <summary>Whether the keys type Korean, in every field alike, as a phone's keyboard keeps its language.</summary>
    public static bool Korean
    {
        get => TypesKorean.Value;
        set => TypesKorean.Value = value;
    }

    /// <summary>How many units of the text before the caret show the syllable being composed.</summary>
    public readonly int ComposedLength => Hangul.Show(Composing ?? "").Length;

    public void ReadKeyboard()
    {
        if (Keyboard.WentDown(LanguageKey))
            ToggleLanguage();
        if (Keyboard.IsDown(Key.Control))
            ReadShortcuts();
        else
            Type(Keyboard.Text);

        if (Multiline && Keyboard.WentDown(Key.Enter))
            Insert("\n");
        if (Keyboard.WentDown(Key.Backspace) && ComposedLength > 0)
            Compose("", Composing[..^1]);
        else if (Keyboard.WentDown(Key.Backspace))
            Erase(Previous, Caret);
        if (Keyboard.WentDown(Key.Delete))
            Erase(Caret, Next);
        if (Keyboard.WentDown(Key.Left))
            MoveTo(Previous);
        if (Keyboard.WentDown(Key.Right))
            MoveTo(Next);
        if (Keyboard.WentDown(Key.Home))
            MoveTo(0);
        if (Keyboard.WentDown(Key.End))
            MoveTo(Text.Length);
    }

    /// <summary>Finishes the syllable being composed, which stays as it is shown.</summary>
    public void MoveTo(int index) => (Caret, IsAllSelected, Composing) = (index, false, "");

    /// <summary>Finishes the syllable, and keeps the caret and the selection.</summary>
    public void ToggleLanguage() => (Composing, Korean) = ("", !Korean);

    /// <summary>Inserts as much as the limit allows, leaving out control characters.</summary>
    public void Insert(string typed)
    {
        Composing = "";
        Erase(Caret, Caret);
        for (
            var characters = StringInfo.GetTextElementEnumerator(typed.ReplaceLineEndings("\n"));
            characters.MoveNext();

        )
        {
            var character = characters.GetTextElement();
            if (char.IsControl(character[0]) && !(Multiline && character == "\n"))
                continue;
            if (Limit > 0 && Text.Length + character.Length > Limit)
                return;
            Text = Text.Insert(Caret, character);
            Caret += character.Length;
        }
    }

    /// <summary>Keys typed this frame: in Korean, those of the layout's letters compose, and any other ends the syllable.</summary>
    private void Type(string typed)
    {
        var plain = 0;
        for (var at = 0; at < typed.Length; at++)
        {
            if (!Korean || Hangul.LetterOf(typed[at]) is not { } letter)
                continue;
            if (at > plain)
                Insert(typed[plain..at]);
            plain = at + 1;
            if (IsAllSelected)
                Erase(Caret, Caret);
            var (finished, composing) = Hangul.Add(Composing ?? "", letter);
            Compose(finished, composing);
        }
        if (typed.Length > plain)
            Insert(typed[plain..]);
    }

    /// <summary>Puts the finished text and the new syllable where the old syllable stood, if the limit leaves room.</summary>
    private void Compose(string finished, string composing)
    {
        var shown = finished + Hangul.Show(composing);
        var start = Caret - ComposedLength;
        var text = Text.Remove(start, ComposedLength).Insert(start, shown);
        if (Limit > 0 && text.Length > Limit)
            return;
        (Text, Caret, Composing) = (text, start + shown.Length, composing);
    }

    private void ReadShortcuts()
    {
        IsAllSelected |= Keyboard.WentDown(Key.A);
        if (IsAllSelected && (Keyboard.WentDown(Key.C) || Keyboard.WentDown(Key.X)))
            Keyboard.Clipboard = Text;
        if (Keyboard.WentDown(Key.X))
            Erase(Caret, Caret);
        if (Keyboard.WentDown(Key.V))
            Insert(Keyboard.Clipboard);
    }

    /// <summary>Erases the selection if there is one, and otherwise the range.</summary>
    private void Erase(int from, int to)
    {
        Text = IsAllSelected ? "" : Text.Remove(from, to - from);
        MoveTo(IsAllSelected ? 0 : from);
    }
}
