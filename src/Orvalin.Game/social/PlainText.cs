using System.Globalization;
using System.Text;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// What players write, made fit to show: control characters become blanks (a message keeps its line breaks), and
/// anything longer than its place allows is cut between two letters and ends in an ellipsis. The labels that show
/// it read no markup.
/// </summary>
public static class PlainText
{
    /// <summary>Letters a name may show before it is cut.</summary>
    public const int NameLength = 40;

    /// <summary>Letters a name may show in the narrower rows of lists.</summary>
    public const int RowNameLength = 24;

    /// <summary>Letters a chat message may show, about twelve lines of its bubble.</summary>
    public const int MessageLength = 600;

    /// <summary>Lines a chat message may show.</summary>
    public const int MessageLines = 12;

    /// <summary>A name is one line: its breaks become blanks too.</summary>
    public static string Name(string? text, int letters = NameLength) =>
        Cut(text?.ReplaceLineEndings(" "), letters, lines: 1);

    /// <summary>A player's name as a row or a notice shows it; one who has not chosen a name yet is called so.</summary>
    public static string PlayerName(string? name, int letters = NameLength) =>
        string.IsNullOrWhiteSpace(name) ? LanguageService.Instance.Get("ui.tag.noname") : Name(name, letters);

    public static string Message(string? text) => Cut(text, MessageLength, MessageLines);

    public static string Cut(string? text, int letters, int lines)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var shown = new StringBuilder(Math.Min(text.Length, letters * 2));
        var (count, breaks) = (0, 0);
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (count == letters)
                return shown.Append('…').ToString();
            if (element is "\n" or "\r\n")
            {
                if (++breaks >= lines)
                    return shown.Append('…').ToString();
                shown.Append('\n');
            }
            else if (element.Length == 1 && char.IsControl(element[0]))
                shown.Append(' ');
            else if (char.IsSurrogate(element[0]) && !char.IsSurrogatePair(element, 0))
                shown.Append('\uFFFD');
            else
                shown.Append(element);
            count++;
        }
        return shown.ToString();
    }
}
