using System.Globalization;

namespace Orvalin.Engine;

/// <summary>A text and a caret under the keyboard. It never splits what the player sees as one character.</summary>
internal struct TextEditor
{
    public string Text;
    public int Caret;
    public bool IsAllSelected;

    /// <summary>The most UTF-16 units that the text may have; 0 for any number.</summary>
    public int Limit;
    public bool Multiline;

    private readonly int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    private readonly int Previous => Caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(Text[..Caret])[^1];

    public void ReadKeyboard()
    {
        if (Keyboard.IsDown(Key.Control))
            ReadShortcuts();
        else if (Keyboard.Text.Length > 0)
            Insert(Keyboard.Text);

        if (Multiline && Keyboard.WentDown(Key.Enter))
            Insert("\n");
        if (Keyboard.WentDown(Key.Backspace))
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

    public void MoveTo(int index) => (Caret, IsAllSelected) = (index, false);

    /// <summary>Inserts as much as the limit allows, leaving out control characters.</summary>
    public void Insert(string typed)
    {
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
