/*
 * Keys font rows by LanguageKey, so a language leads to its font name and the two parts of its
 * path.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

/// <summary>The font of each language.</summary>
public sealed partial class LanguageFontData() : TypedTable<string, LanguageFontData.Data>(row => row.LanguageKey)
{
    public sealed partial class Data
    {
        public string LanguageKey;
        public Constants.PathType MainPath;
        public string SubPath;
        public string FontName;
    }
}
