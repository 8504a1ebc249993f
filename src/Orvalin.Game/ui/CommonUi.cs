/*
 * Declares the "ui" area, with its tables and its children for Intro, Street and Stage, and gives
 * TableService a typed property for each of those tables.
 */
using Orvalin.Game.Frame;
using static Orvalin.Game.Ui.SceneUi;

namespace Orvalin.Game.Ui;

/// <summary>The popup frame's own children: the dimming panel, the closer, the message popup and the tooltip.</summary>
public static class CommonUi
{
    /// <summary>
    /// Must stay above Area: static fields are initialised in textual order, and Area spreads this
    /// array, which would still be null if it were declared later.
    /// </summary>
    private static readonly Child[] Frame = [new("Fader", 1, Placement.Overlay), new("Closer", 2, Placement.Overlay)];

    public static readonly Area Area = new("ui")
    {
        Order = 70,
        Tables = [() => new DefaultLanguageData(), () => new LanguageFontData(), () => new LanguageListData()],
        Intro = [.. Frame, new("PopupCommonGeneral")],
        Street = [.. Frame, new("CommonToolTip", 3, Placement.Hidden), new("PopupCommonGeneral", 3)],
        Stage = [.. Frame, new("CommonToolTip", 3, Placement.Hidden), new("PopupCommonGeneral")],
    };

    extension(TableService tables)
    {
        public DefaultLanguageData DefaultLanguageDataTable => tables.Table<DefaultLanguageData>();
        public LanguageFontData LanguageFontDataTable => tables.Table<LanguageFontData>();
        public LanguageListData LanguageListDataTable => tables.Table<LanguageListData>();
    }
}
