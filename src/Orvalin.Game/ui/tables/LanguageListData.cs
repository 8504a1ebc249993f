/*
 * Keys rows by LanguageKey; being seen and being clickable are separate flags, so a row can hold
 * one without the other.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

/// <summary>The languages that the language popup offers.</summary>
public sealed partial class LanguageListData() : TypedTable<string, LanguageListData.Data>(row => row.LanguageKey)
{
    public sealed partial class Data
    {
        public string LanguageKey;
        public string Image;
        public bool CanSee;
        public bool CanClick;
        public int ListOrder;
    }
}
