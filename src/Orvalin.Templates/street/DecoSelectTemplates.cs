/*
 * Builds the popup for choosing a mood's decorations and connects its parts to DecoSelectScript.
 * Register gives the catalog a factory, through which Kit.Sheet runs Build. Build lays out the
 * panel and title at positions read from the script, and hands Cell to the sideways list as the
 * builder of its elements. Texts and icons that depend on a decoration are left empty here.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The decorations of a mood: a title board above a wooden panel of tabs and a sideways row of cells.</summary>
internal sealed class DecoSelectTemplates : ITemplateSet
{
    private const float Width = 1640;
    private const float Height = 700;
    /// <summary>
    /// Sizes only the card inside an element. The element's own width comes from the script's
    /// _scrollItemwidth, so the two need to be changed together.
    /// </summary>
    private const float CellWidth = 340;
    private const float CellHeight = 500;
    private const float TitleHeight = 70;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup(
            nameof(PopupService.UIPrefabName.PopupStreetDecoSelect),
            () => Kit.Sheet<DecoSelectScript>(Build)
        );

    private static void Build(DecoSelectScript popup, SceneObject root)
    {
        popup.panel = root.Box("Panel", Width, Height).At(0, popup.panelOnPos);
        var board = popup.panel.Board(Width, Height).Solid();
        popup.closeButton = board.CloseButton();
        // One tab per entry of the script's _tapIndex, so adding an entry there adds a tab here.
        popup._tapGroup = board.Tabs(DecoSelectScript._tapIndex.Length, 250);
        popup._tapGroup.Owner.Pinned(Alignment.Top, 0, -70);
        // The inset is 1520 by 540 and the list 1500 by 520 around the same centre, which leaves a
        // rim of 10 on each side.
        board.Inset(Width - 120, CellHeight + 40).At(0, -50);
        popup.scrollView = board
            .List<DecoSelectElement>(
                Width - 140,
                CellHeight + 20,
                new(popup._scrollItemwidth, CellHeight),
                Cell,
                horizontal: true,
                spacing: 10
            )
            .At(0, -50)
            .Owner;

        // The ribbon hangs from the top of this box: kept low, it rests on the panel's edge and keeps clear of the
        // HUD's coin and gem counters above it, whose buttons stay on during the popup.
        popup.title = root.Box("Title", 700, TitleHeight).At(0, popup.titleOnPos);
        popup.titleText = popup.title.Ribbon(null, Hue.Green, 640);
    }

    private static void Cell(DecoSelectElement cell, SceneObject root)
    {
        var card = root.Card(CellWidth - 20, CellHeight - 10);
        card.Glow(300, Rgba.Hex(0xfff2b0, 0.6f)).Owner.At(0, 70);
        cell.decoIcon = card.Icon(null, 230).Named("DecoIcon").At(0, 70).Require<Image>();
        // The foot holds the controls for a cell's different states, and several overlap. Nothing
        // is hidden here, so the code that fills a cell must switch off those that do not apply.
        var foot = card.Box("Foot", CellWidth - 40, 120).Pinned(Alignment.Bottom, 0, 80);

        cell._slideButton = foot.Switch();
        cell.lockIcon = foot.Icon("ui_icon_lock", 90).Owner.Named("Lock").At(0, 50);
        cell.infoText = foot.Text(TextStyle.Caption.Sized(32), CellWidth - 50, 80).Named("Info").At(0, -40);

        cell.buyButton = foot.Button(Hue.Green, null, width: 240, height: 96).Named("BuyButton");
        cell.priceText = cell.buyButton.Caption();
        // The 84 keeps the price clear of the currency icon, which is 60 wide around 48 and so
        // ends at 78.
        cell.priceText.Owner.Stretched(84, 6, 20, 18);
        // Coin and gem occupy the same spot, so only one of them can be shown at a time.
        cell.coinIcon = cell.buyButton.Owner.Icon(ConstantsData.CoinIconSpriteName, 60).Owner.Named("Coin");
        cell.coinIcon.Pinned(Alignment.Left, 48, 6);
        cell.gemIcon = cell.buyButton.Owner.Icon(ConstantsData.GemIconSpriteName, 60).Owner.Named("Gem");
        cell.gemIcon.Pinned(Alignment.Left, 48, 6);

        // Shares the buy button's place in the foot, as its alternative.
        cell.linkButton = foot.Button(Hue.Orange, null, width: 260, height: 96).Named("LinkButton");
        cell.linkText = cell.linkButton.Caption();
    }
}
