/*
 * Builds the language popup around a scrolling list whose rows hold three language cards apiece.
 * Popup gives the list the method Row as its row builder; Row calls Language three times and
 * stores the toggles in the row element's fields. The script receives the list's object and the
 * row height.
 */
using Orvalin.Game.Player;

namespace Orvalin.Templates;

/// <summary>The language choice popup.</summary>
internal sealed class LanguageTemplates : ITemplateSet
{
    private const int RowHeight = 280;

    public void Register(TemplateCatalog catalog) => catalog.AddPopup("PopupStreetLanguageSelect", Popup);

    private static SceneObject Popup() =>
        Kit.Popup<ChangeLanguagePopupScript>(
            1120,
            540,
            (popup, body) =>
            {
                popup.titleText = body.Ribbon();
                popup.closeButton = body.CloseButton();
                // The script and the list's row size take the same constant, so the two heights
                // cannot drift apart.
                popup._elementHeight = RowHeight;
                popup._scrollViewObject = body.Inset(990, 330)
                    .At(0, -25)
                    .List<ChangeLanguagePopupElement>(980, 310, new(980, RowHeight), Row, spacing: 15)
                    .Owner;
            }
        );

    private static void Row(ChangeLanguagePopupElement element, SceneObject root)
    {
        // Three cards of 296 and two gaps of 24 make 936, which fits the row's 980.
        var row = root.Row("Languages", spacing: 24);
        (element.toggle1, element.toggle2, element.toggle3) = (Language(row, 1), Language(row, 2), Language(row, 3));
    }

    private static ChangeLanguageToggle Language(SceneObject row, int place)
    {
        var card = row.Card(296, 240).Named($"Language{place}");
        card.Pressable();
        var toggle = card.Add(new ChangeLanguageToggle { toggleImage = card.Icon(null, 260).At(0, 4) });

        toggle.selected = card.CardOutline();
        toggle.selected.Icon("ui_icon_check", 92).Pinned(Alignment.TopRight, -34, -30);
        // The lock added below is a child of this veil, so showing or hiding blocked switches both
        // at once.
        toggle.blocked = card.Picture("ui_rounded")
            .Stretched()
            .With(veil => veil.Color = Rgba.Hex(0x6f6a78, 0.55f))
            .Owner;
        toggle.blocked.Icon("ui_icon_lock", 96);
        return toggle;
    }
}
