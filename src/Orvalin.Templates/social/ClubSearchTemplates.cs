/*
 * Builds the club search popup: a line with tag, name field and button at the top, and an inset
 * below for the results. The message and the result list share that inset and both start hidden,
 * so the popup decides which one shows. Result rows come from ClubRowTemplates, as one hidden
 * template.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

/// <summary>The club search: a name field with its button, and the clubs found below.</summary>
internal sealed class ClubSearchTemplates : ITemplateSet
{
    private const float Width = 1560f;
    private const float Height = 900f;
    private const float RowWidth = 1400f;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup("PopupStreetClubSearch", () => Kit.Popup<ClubSearchPopupScript>(Width, Height, Build));

    private static void Build(ClubSearchPopupScript popup, SceneObject board)
    {
        popup.txtTitle = board.Ribbon();
        popup.btnClose = board.CloseButton();
        var top = Height / 2;
        // Pivoted at its left, the tag starts at exactly -700, and the search button ends at 700,
        // so the line is flush with the rows of width 1400.
        popup.txtClubNameTag = board
            .Text(TextStyle.Heading.Sized(38).Left, 300)
            .Pivoted(Alignment.Left)
            .At(-Width / 2 + 80, top - 190);
        popup.ifClubNameToSearch = board.Input(760, null, height: 96).At(-40, top - 190);
        popup.txtClubNameToSearchHolder = popup.ifClubNameToSearch.Placeholder!;
        popup.txtClubNameToSearch = popup.ifClubNameToSearch.TextLabel;
        // No handler is given here; the popup gets the button through its field.
        popup.btnSearchClub = board
            .Button(Hue.Blue, null, null, 300, 96)
            .Named("ButtonSearch")
            .At(Width / 2 - 230, top - 190);
        popup.btnSearchClub.WithIcon("ui_sign_search");
        popup.imgBtnSearchClub = popup.btnSearchClub.Image;
        popup.txtSearchClub = popup.btnSearchClub.Caption();

        var inset = board.Inset(RowWidth + 80, 560).At(0, -top + 330);
        popup.txtMessage = inset.Text(TextStyle.Body.Sized(40), 1200, 120).Hidden();
        var view = inset.Scroll(RowWidth + 40, 530, spacing: 10);
        // The view is 40 wider than a row, and the padding of 20 on each side uses that up,
        // leaving exactly RowWidth.
        view.Content.Owner.Get<Orvalin.Engine.LayoutList>()!.Padding = new(20, 10, 20, 10);
        popup.gaScrollRect = view.Owner.Hidden();
        popup.trClubList = view.Content.Owner;
        popup.clubEntryTemplate = ClubRowTemplates.ClubRow(inset, RowWidth).Hidden().Get<ClubEntryScript>()!;
    }
}
