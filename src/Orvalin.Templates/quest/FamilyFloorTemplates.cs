/*
 * Builds a sheet with one wooden panel at the right edge, holding a scrolling list of floors.
 * Build creates the panel and gives the list the method Row, which fills one
 * FamilyFloorListElement at a time. A row carries the parts for both an open and a closed floor,
 * and the script picks which of them to show.
 */
using Orvalin.Game.Quest;

namespace Orvalin.Templates;

/// <summary>The list of the street's floors: a wooden panel that slides in at the right edge.</summary>
internal static class FamilyFloorTemplates
{
    private const float Width = 660;
    private const float Height = 1010;
    private const float RowHeight = 196;

    public static SceneObject Build() =>
        Kit.Sheet<FamilyFloorPopupScript>(
            (popup, root) =>
            {
                // The offset counts to the panel's centre: half of 660 plus 20 is 350, which
                // leaves 20 between the panel and the screen's edge.
                var panel = root.Board(Width, Height).Pinned(Alignment.Right, -Width / 2 - 20, -20).Solid();
                popup.rectBG = panel.Rect;
                popup.PopupTilteText = panel.Ribbon(null, Hue.Blue, 500);
                popup.closeButton = panel.CloseButton();
                popup._elementHeight = RowHeight;
                panel
                    .List<FamilyFloorListElement>(
                        Width - 90,
                        Height - 220,
                        new(Width - 110, RowHeight - 12),
                        Row,
                        spacing: 10
                    )
                    .At(0, -55);
            }
        );

    private static void Row(FamilyFloorListElement row, SceneObject element)
    {
        var card = element.Card(Width - 110, RowHeight - 12).Stretched();
        row.frameImage = card.Pressable();
        var frame = card.Inset(230, 150).At(-150, 0);
        row.bgImage = frame.Picture("ui_family_floor_11").Named("Room").Stretched(8, 8, 8, 8);
        // The dark cover has the same margins of 8 as the room picture, so it hides exactly the
        // picture and leaves the frame free.
        row.closeImage = frame.Box("Closed").Stretched(8, 8, 8, 8);
        row.closeImage.Add(new Image { Color = new Rgba(0.18f, 0.1f, 0.05f, 0.72f) });
        row.lockIcon = frame.Icon("ui_icon_lock", 90).Named("Lock").Owner;
        // This uses the same sprite as the lock, in the same place, but starts hidden, so at first
        // only one lock is seen.
        row.unlockIcon = frame.Icon("ui_icon_lock", 90).Named("Unlock").Hidden();
        row.floorNameBgImage = card.Picture("ui_tag_orange").Named("NamePlate").Sized(290, 76).At(120, 0).Owner;
        // Both name plates share one size and place and neither is hidden here, so the script must
        // show one and hide the other. The title below belongs to the card, not to a plate, and so
        // serves both.
        row.floorNameBgImageClose = card.Picture("ui_tag_gray")
            .Named("NamePlateClosed")
            .Sized(290, 76)
            .At(120, 0)
            .Owner;
        row.floorTitleText = card.Text(TextStyle.Outlined.Sized(36), 260, 60).At(120, 4);
    }
}
