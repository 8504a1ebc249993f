using Orvalin.Game.Events;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>
/// The daily gift with its seven day cards and the month's gauge of boxes, the notices with their paragraphs and
/// gifts, and the game's own sale with its character, product and contents.
/// </summary>
internal sealed class OfferTemplates : ITemplateSet
{
    private const int Days = 7;
    private const int Markers = 4;

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupStreetDailyAttend", () => Kit.Popup<DailyAttendPopupScript>(1500, 1000, DailyAttend));
        catalog.AddPopup(
            "PopupStreetNoticeMessage",
            () => Kit.MessagePopup<NoticeMessagePopup>(1100, 960, Hue.Blue, Notice)
        );
        catalog.AddPopup("PopupStreetSaleEvent", () => Kit.Popup<SaleEventPopupScript>(1200, 900, Sale));
    }

    private static void DailyAttend(DailyAttendPopupScript popup, SceneObject board)
    {
        board.Ribbon("ui.title.dailyattend", Hue.Orange);
        popup.character = board.Icon("dize_portrait", 190).Named("Character").Sized(190, 240).At(-560, 330).Owner;
        popup.character.Add(new IdleMotion { Bob = 4, Period = 2.4f });
        popup.abigailFX = popup.character.Parent!.Sparkles(260, 6).At(-560, 330).Hidden();
        popup.tapHint = board.Text(TextStyle.Body.Sized(40), 700).Phrase("ui.tip.dailyattend").At(0, 330).Owner;

        var days = board.Box("Days", 1300, 300).At(0, 80);
        for (var i = 0; i < Days; i++)
            Day(popup, days, i);

        var month = board.Inset(1300, 200).At(0, -190);
        month
            .Text(TextStyle.Caption.Sized(30), 400)
            .Phrase("ui.tip.dailyattend.longterm")
            .Pinned(Alignment.TopLeft, 220, -22);
        popup.slLongTermGage = month.ProgressBar(Hue.Orange, 1100, 50).At(0, -30);
        for (var k = 0; k < Markers; k++)
        {
            var marker = popup.slLongTermGage.Owner.Box($"Marker{k}", 110, 110).At(0, 10);
            popup.goLongTermAttend.Add(marker);
            var locked = marker.Icon(k == Markers - 1 ? "box_red_2" : "box_blue_2", 110).Named("Box").Owner;
            popup.goLongTermLocked.Add(locked);
            popup.imgLongTermOpened.Add(marker.Icon("check_1", 80).Named("Opened").Owner.Hidden());
            popup.txtLongTermDay.Add(marker.Text(TextStyle.Outlined.Sized(34), 100).At(0, -66));
        }
        popup.goTrail = board.Sparkles(120, 5).Named("Trail").Hidden();
        popup.goTrail.Glow(140, Rgba.Hex(0xfff0a0, 0.9f));

        var buttons = board.ButtonRow();
        popup.btnClaim = buttons.Button(Hue.Green, "ui.button.claim", width: 380).Named("ButtonClaim");
        popup.claimGroup = popup.btnClaim.Owner.Add<CanvasGroup>();
    }

    /// <summary>A day: a paper card with its number, its gifts, the lock that opens on the day and the tick after.</summary>
    private static void Day(DailyAttendPopupScript popup, SceneObject days, int i)
    {
        var last = i == Days - 1;
        var card = days.Card(170, 280, honey: last).Named($"Day{i + 1}").At((i - 3) * 184, 0);
        popup.btnShortTermAttend.Add(card.TapArea());
        popup.txtShortTermDay.Add(card.Tag(last ? Hue.Red : Hue.Orange, 150, 0, 118, 56));
        // The gifts' places are in the card's own units, and the cells' parts are drawn smaller than a usual reward
        // cell's. A pair, set apart by its places, then stands wider than its icons, so that the first gift's count
        // keeps clear of the second gift and both keep clear of the lock.
        var gifts = card.Box("Gifts", 170, 200).At(0, -26);
        var first = DayGift(gifts);
        var second = DayGift(gifts);
        popup.rse1.Add(first);
        popup.rse2.Add(second);
        popup.fx.Add(card.Glow(240, Rgba.Hex(0xfff0a0, 0.7f)).Owner.Hidden());
        var locked = card.Box("Lock", 170, 200).At(0, -20);
        locked.Add(new Image { Color = Rgba.Hex(0x3a1c05, 0.35f) });
        // The lock hangs in the corner, so that a closed day still shows what it holds and how much.
        popup.saShortTermLocked.Add(locked.Icon("offer_lock_gold", 60).At(52, 66).Owner);
        popup.goShortTermLocked.Add(locked);
        popup.goShortTermOpended.Add(card.Icon("check_1", 56).Named("Opened").At(58, -112).Owner.Hidden());
    }

    /// <summary>How much smaller than a usual reward cell's the parts of a day's gift are.</summary>
    private const float GiftScale = 0.62f;

    private static RewardSlotElement DayGift(SceneObject gifts)
    {
        var cell = gifts.RewardCell();
        foreach (var part in cell.Owner.Children)
        {
            part.LocalScale *= GiftScale;
            part.Rect.AnchoredPosition *= GiftScale;
        }
        return cell;
    }

    private static void Notice(NoticeMessagePopup popup, SceneObject board, Label title, Button _)
    {
        popup.titleText = title;
        popup.characterImage = board.Icon("ui_notice_letter", 220).Named("Picture").At(-340, 230);
        popup.characterImage.Moving(new IdleMotion { Bob = 5, Period = 2.2f });
        popup.headlineText = board.Text(TextStyle.Heading.Sized(50), 600, 140).At(110, 250);
        // The paragraphs hang from the area's top edge, one under the other.
        var area = board.Box("MessageArea", 900, 0).At(0, 130);
        for (var i = 0; i < 3; i++)
            popup.messageTexts.Add(
                area.Text(TextStyle.Body.Sized(36), 900, 90).Named($"Message{i}").Pivoted(Alignment.Top)
            );
        var rewards = board.Row("RewardArea", spacing: 30).At(0, -175);
        popup.rewardArea = rewards.Add<CanvasGroup>();
        for (var i = 0; i < 3; i++)
            popup.rewardElements.Add(rewards.RewardCell().With(cell => cell.Owner.LocalScale = new Vector3(0.7f)));
        var buttons = board.ButtonRow();
        popup.confirmButton = buttons.Button(Hue.Green, "ui.button.claim", width: 380).Named("ButtonConfirm");
        popup.confirmButtonText = popup.confirmButton.Caption();
    }

    private static void Sale(SaleEventPopupScript popup, SceneObject board)
    {
        board.Ribbon("ui.title.sale", Hue.Red);
        popup.closeButton = board.CloseButton();
        board.Glow(800, Rgba.Hex(0xffd9a0, 0.6f)).Sized(900, 560).At(120, 40);
        popup.characterImage = board.Portrait("dize_portrait", 300, 380, -300, -40);
        popup.characterImage.Moving(new IdleMotion { Bob = 4, Period = 2.6f });
        board.Text(TextStyle.Body.Sized(38), 600).Phrase("ui.tip.sale").At(140, 300);
        var timer = board.Tag(Hue.Blue, 360, 140, 230, 60);
        timer.Owner.Parent!.Icon("ui_icon_clock", 52).Pinned(Alignment.Left, 8, 4);
        popup.txtRemainingTime = timer;
        popup.productImage = board.Icon(null, 300).Named("Product").Sized(300, 240).At(140, 80);
        popup.productImage.Moving(new IdleMotion { Bob = 5, Period = 2f });
        popup.saleIcon = board.Box("Discount", 140, 140).At(330, 130);
        popup.saleIconImage = popup.saleIcon.Icon("ui_sale_badge", 140);
        popup.saleCount = popup.saleIcon.Text(TextStyle.Outlined.Sized(40), 120).Plain().Fitted(118);
        popup.saleIcon.LocalAngle = 12;
        var contents = board.Row("Contents", spacing: 4).At(140, -120);
        popup.coinSlot = Slot(contents);
        for (var i = 0; i < 6; i++)
            popup._slots.Add(Slot(contents));
        var buttons = board.ButtonRow();
        popup.buyButton = buttons.Button(Hue.Green, null, width: 380).Named("ButtonBuy");
        popup.buyButtonText = popup.buyButton.Caption();
    }

    private static PackageItemSlot Slot(SceneObject row)
    {
        var slot = row.Box("Slot", 90, 120);
        return slot.Add(
            new PackageItemSlot
            {
                image = slot.Icon(null, 76).At(0, 16),
                count = slot.Text(TextStyle.Body.Sized(28), 100).Plain().Fitted(100).At(0, -40),
            }
        );
    }
}
