/*
 * Builds two object trees for the saving box and hands their parts to the scripts that run them.
 * Register gives the catalog a factory for the buy popup; Kit.Popup makes the board and passes it
 * to Build, which stores the changing parts in the popup's fields. Notice takes another path: it
 * is called directly with a layer and adds its own script to a box it makes there. Both leave the
 * amounts without text, so the scripts have to fill them in.
 */
using Orvalin.Game.Events;

namespace Orvalin.Templates;

/// <summary>
/// The saving box: the owl on a glow with its talk bubble of coins, the gauge of what it holds and the green buy
/// button; and the small board that drops into a won level to show the coins going in.
/// </summary>
internal sealed class SavingBoxTemplates : ITemplateSet
{
    private const float Width = 960f;
    private const float Height = 900f;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup("PopupStreetSavingBoxEvent", () => Kit.Popup<SavingBoxEventPopupScript>(Width, Height, Build));

    private static void Build(SavingBoxEventPopupScript popup, SceneObject board)
    {
        // Positions count from the board's centre with y going up, so the top edge is 900 / 2 =
        // 450 and the owl lands at y 100. Parts placed from here move along when Height changes.
        var top = Height / 2;
        popup.txtTitle = board.Ribbon(hue: Hue.Purple);
        popup.btnClose = board.CloseButton(popup.Close);

        popup.goFX = board.Box("FX", 600, 600).At(-100, top - 340).Hidden();
        popup.goFX.Burst(560, Rgba.Hex(0xffe08a, 0.55f));
        popup.goFX.Sparkles(460, 8);
        board.Glow(480, Rgba.Hex(0xfff0c0, 0.8f)).Owner.At(-100, top - 340);
        popup.imgOwl = board.Icon(SavingBoxEventPopupScript.OwlClosed, 320).Named("Owl").At(-100, top - 350);
        popup.imgOwl.Moving(new IdleMotion { Bob = 5, Period = 2.2f });

        popup.goTalkBubble = board.Bubble(300, 150).Named("TalkBubble").At(230, top - 290);
        popup.goTalkBubble.Icon("savingbox_coin", 64).At(-90, 8);
        popup.txtAmount = popup.goTalkBubble.Text(TextStyle.Heading.Sized(54), 190).Plain().Fitted(190).At(40, 8);

        var gauge = board.Inset(800, 150).At(0, top - 600);
        popup.sldGage = gauge.ProgressBar(Hue.Orange, 640, 64).At(0, 20);
        // At full width the row takes 220 + 6 + 30 + 6 + 220 = 482, which stays inside the bar's
        // 640. Only the slash has fixed text.
        var figures = popup.sldGage.Owner.Row("Figures", spacing: 6);
        popup.txtCurrentOnGage = figures.Text(TextStyle.On(Hue.Orange, 40), 220).Plain().Fitted(220);
        figures.Text(TextStyle.On(Hue.Orange, 40), 30).Saying("/");
        popup.txtMaxOnGage = figures.Text(TextStyle.On(Hue.Orange, 40), 220).Plain().Fitted(220);
        popup.sldGage.Owner.Icon("savingbox_coin", 90).Pinned(Alignment.Left, -20, 0);
        popup.txtMessage = gauge.Text(TextStyle.Body.Sized(32), 740, 60).At(0, -44);

        var buttons = board.ButtonRow();
        popup.btnPurchase = buttons.Button(Hue.Green, null, popup.Purchase, width: 400).Named("ButtonPurchase");
        popup.imgBtnPurchase = popup.btnPurchase.Owner.Require<Image>();
        popup.txtPrice = popup.btnPurchase.Caption();
        (popup.inkBuyable, popup.inkGray) = (Hue.Green.Ink(), Hue.Gray.Ink());
    }

    /// <summary>The notice that a won level shows on its top layer; hidden until then.</summary>
    public static SavingBoxNoticePopupScript Notice(SceneObject layer)
    {
        var root = layer.Box("SavingBoxNotice", 720, 420).Hidden();
        var notice = root.Add<SavingBoxNoticePopupScript>();
        var board = root.Board(720, 420);
        board.Ribbon("ui.title.savingbox", Hue.Purple, 520);
        board.Glow(300, Rgba.Hex(0xfff0c0, 0.8f)).Owner.At(-170, -30);
        notice.imgOwl = board.Icon(SavingBoxEventPopupScript.OwlClosed, 260).Named("Owl").At(-170, -40);
        // The hole is a child of the owl, so it and the burst on it go along when the owl is
        // moved.
        notice.trHole = notice.imgOwl.Owner.Box("Hole", 10, 10).At(0, 100);
        notice.goHoleFX = notice.trHole.Burst(160, Rgba.Hex(0xffe08a, 0.8f)).Owner.Hidden();

        notice.txtAmountToAdd = board.Text(TextStyle.Gold.Sized(64), 300).Plain().Named("ToAdd").At(150, 40);
        // The holder shares the place of the amount to add, (150, 40), so the coins start out from
        // that figure. The coins are not hidden one by one; hiding the holder hides them together.
        notice.flyingCoins = board.Box("FlyingCoins", 10, 10).At(150, 40).Hidden();
        for (var i = 0; i < 8; i++)
            notice.coinList.Add(notice.flyingCoins.Icon("savingbox_coin", 54).Named($"Coin{i}").Owner);

        notice.goTalkBubble = board.Bubble(300, 120).Named("TalkBubble").At(150, -90);
        notice.goTalkBubble.Icon("savingbox_coin", 56).At(-100, 6);
        notice.txtAmountTotal = notice
            .goTalkBubble.Text(TextStyle.Heading.Sized(48), 190)
            .Plain()
            .Fitted(190)
            .At(30, 6);
        return notice;
    }
}
