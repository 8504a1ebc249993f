/*
 * Builds the small popups around the season ticket and fills the fields that their scripts work
 * with. Register hands the catalog one factory for each popup. Five of them go through Small,
 * which makes the shared frame at a given height and then calls the popup's own method to fill it;
 * Reward builds its sheet without that frame. Message, InnerText, Ok and MedalRow make the pieces
 * that several layouts or rows share. Positions count from the centre of the parent, so the
 * layouts take half the panel's height as the top edge.
 */
using Orvalin.Game.Events;

namespace Orvalin.Templates;

/// <summary>
/// The season's small popups: a panel in the season's colours under its title plate, a message, a field of smaller
/// text and an OK. The gold ticket's offer adds its price, and the view of its gifts stands on the dimmed screen.
/// </summary>
internal sealed class TicketNoticeTemplates : ITemplateSet
{
    private const float Width = 1000f;
    /// <summary>
    /// Prefix of the frame's pictures and of the medal. Each name built from it, such as the one
    /// ending in _title, has to exist for whatever prefix stands here.
    /// </summary>
    private const string Art = "ui_ticket_0001";

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupCommonTicketEventInfo", () => Small<TicketEventInfoPopupScript>(920, Info));
        catalog.AddPopup(
            "PopupCommonTicketEventPurchaseNotice",
            () => Small<TicketEventPurchaseNoticePopupScript>(720, PurchaseNotice)
        );
        catalog.AddPopup("PopupCommonTicketEventReward", Reward);
        catalog.AddPopup("PopupStreetTicketEventHowTo", () => Small<TicketEventHowToPopupScript>(900, HowTo));
        catalog.AddPopup(
            "PopupCommonTicketEventBoosterInfo",
            () => Small<TicketEventBoosterInfoPopupScript>(820, BoosterInfo)
        );
        catalog.AddPopup(
            "PopupCommonTicketEventDoubleMedal",
            () => Small<TicketEventDoubleMedalPopupScript>(880, DoubleMedal)
        );
    }

    /// <summary>
    /// The constraint on T is what lets this method fill the frame's fields for different popups.
    /// The frame comes first and build runs last, because the layouts reach into popup.inner and
    /// would find nothing there if they ran earlier.
    /// </summary>
    private static SceneObject Small<T>(float height, Action<T, SceneObject> build)
        where T : TicketSeasonPopupScript, new() =>
        Kit.Sheet<T>(
            (popup, root) =>
            {
                var panel = root.Surface("Panel", $"{Art}_bg", Width, height).Solid();
                popup.panel = panel.Get<Image>()!;
                popup.title = panel
                    .Picture($"{Art}_title")
                    .Named("Title")
                    .Sized(760, 150)
                    .Pinned(Alignment.Top, 0, -22);
                popup.titleText = popup
                    .title.Owner.Text(TextStyle.On(Hue.Red, 56))
                    .Named("TitleText")
                    .Stretched(100, 14, 100, 48);
                popup.closeButton = panel
                    .Picture($"{Art}_x")
                    .Named("CloseButton")
                    .Sized(112, 112)
                    .Pinned(Alignment.TopRight, -34, -36);
                popup.closeButton.Owner.Pressable(popup.OnClickClose);
                // The height of 200 is only a start: each of the five layouts sets its own size
                // and place for this box, and a new layout should do the same.
                popup.inner = panel.Picture($"{Art}_inner").Named("Inner").Sized(Width - 160, 200);
                build(popup, panel);
            }
        );

    private static Label Message(SceneObject panel, float y, float height = 110) =>
        panel.Text(TextStyle.Body.Sized(44), Width - 160, height).Named("Message").At(0, y);

    private static Label InnerText(Image inner, float height) =>
        inner.Owner.Text(TextStyle.Outlined.Sized(40), Width - 220, height).Named("InnerText");

    /// <summary>
    /// The button gets no text here. It is returned so that the caller can take its caption and
    /// hand that label to the popup.
    /// </summary>
    private static Button Ok(SceneObject panel, Action onClick) =>
        panel.ButtonRow().Button(Hue.Green, null, onClick).Named("ButtonOK");

    private static void Info(TicketEventInfoPopupScript popup, SceneObject panel)
    {
        // For the height of 920 given in Register this is 460, so the message is centred at 270
        // and the gifts at 100. The inner box has a fixed place instead, so a new height moves the
        // upper parts towards it or away from it.
        var top = panel.Rect.Size.Y / 2;
        popup.message = Message(panel, top - 190);
        var gifts = panel.Row("Gifts", spacing: 60).At(0, top - 360);
        gifts.Icon("ui_ticket_base_buy", 160).Named("Ticket").Moving(new IdleMotion { Bob = 5 });
        var hearts = gifts.Icon("ui_lobby_icon_heart", 130).Named("Heart");
        hearts.Owner.Text(TextStyle.Outlined.Sized(44), 80).At(40, -40).Saying("8");
        gifts.Icon("item_move_5", 140).Named("Moves").Moving(new IdleMotion { Pulse = 0.05f, Period = 1.3f });
        popup.inner.Owner.Sized(Width - 160, 230).At(0, -100);
        popup.innerText = InnerText(popup.inner, 220);
        var buttons = panel.ButtonRow();
        buttons.RoundButton(Hue.Blue, "info", popup.ShowTicketEventBoosterInfoPopup, 110).Named("BoosterInfo");
        popup.buyButton = buttons.Button(Hue.Green, null, popup.OnClickBuyButton, 360).Named("BuyButton");
        popup.buyButtonText = popup.buyButton.Caption();
    }

    private static void PurchaseNotice(TicketEventPurchaseNoticePopupScript popup, SceneObject panel)
    {
        popup.inner.Owner.Sized(Width - 160, 260).At(0, 40);
        popup.inner.Owner.Icon("ui_ticket_base_buy", 150).At(-300, 0).Moving(new IdleMotion { Bob = 4 });
        // InnerText would make a label 780 wide, which would run under the icon. This one is 540
        // wide at x 90, so it starts at -180, clear of the icon, whose right edge is at -300 + 75
        // = -225.
        popup.innerText = popup.inner.Owner.Text(TextStyle.Outlined.Sized(42), 540, 200).Named("InnerText").At(90, 0);
        popup.buttonOK = Ok(panel, popup.OnClickButtonOK);
        popup.buttonText = popup.buttonOK.Caption();
    }

    private static void HowTo(TicketEventHowToPopupScript popup, SceneObject panel)
    {
        var top = panel.Rect.Size.Y / 2;
        popup.messageText1 = Message(panel, top - 180, 80);
        popup.messageText2 = Message(panel, top - 270, 80);
        popup.inner.Owner.Sized(Width - 160, 300).At(0, -90);
        // Two rows of 110 with 30 between them take 250 of the box's 300, so a third row would not
        // fit without a taller box.
        var rows = popup.inner.Owner.Column("Rows", spacing: 30);
        (popup.innerText1, var medal1) = MedalRow(rows, "2");
        (popup.innerText2, var medal2) = MedalRow(rows, "x2");
        popup.medalIcon = [medal1, medal2];
        var ok = Ok(panel, popup.OnClickClose);
        popup.txtBtnOK = ok.Caption();
    }

    private static (Label, Image) MedalRow(SceneObject rows, string sign)
    {
        var row = rows.Box("Row", Width - 220, 110);
        // The row is 780 wide, so the medal is centred at -390 + 60 = -330 and ends at -280. The
        // text, 600 wide at x 60, starts at -240, which leaves a gap of 40.
        var medal = row.Icon($"{Art}_medal", 100).Named("Medal").At(-(Width - 220) / 2 + 60, 0);
        medal.Owner.Text(TextStyle.Outlined.Sized(36), 90).At(34, -34).Saying(sign);
        var text = row.Text(TextStyle.Outlined.Sized(40) with { Alignment = Alignment.Left }, Width - 400, 100)
            .At(60, 0);
        return (text, medal);
    }

    private static void BoosterInfo(TicketEventBoosterInfoPopupScript popup, SceneObject panel)
    {
        var top = panel.Rect.Size.Y / 2;
        popup.messageText = Message(panel, top - 200, 140);
        popup.inner.Owner.Sized(Width - 160, 220).At(0, -70);
        popup.inner.Owner.Icon("item_move_5", 140).At(-300, 0);
        popup.innerText = popup.inner.Owner.Text(TextStyle.Outlined.Sized(40), 520, 180).Named("InnerText").At(90, 0);
        var ok = Ok(panel, popup.OnClickClose);
        popup.buttonText = ok.Caption();
    }

    private static void DoubleMedal(TicketEventDoubleMedalPopupScript popup, SceneObject panel)
    {
        var top = panel.Rect.Size.Y / 2;
        // With a height of 880 the box is centred at 440 - 270 = 170 and reaches down to 50. The
        // message below it spans -10 to -150, and the time tag begins at -158, so little room is
        // left for taller text.
        popup.inner.Owner.Sized(Width - 160, 240).At(0, top - 270);
        popup.imgMedal = popup.inner.Owner.Icon($"{Art}_medal", 150).Named("Medal").At(-80, 0);
        popup.inner.Owner.Text(TextStyle.Gold.Sized(80), 160).At(90, 0).Saying("x2");
        popup.txtMessage = Message(panel, -80, 140);
        popup.txtRmnTime = panel.Tag(Hue.Blue, 300, 0, -190, 64).Named("RemainingTime");
        var buttons = panel.ButtonRow();
        popup.btnPlay = buttons.Button(Hue.Green, null, popup.Play).Named("ButtonPlay");
        popup.txtBtnPlay = popup.btnPlay.Caption();
        popup.btnOK = buttons.Button(Hue.Green, null, popup.OK).Named("ButtonOK");
        popup.txtBtnOK = popup.btnOK.Caption();
    }

    /// <summary>The gold ticket's gifts, which grow in the middle one by one and settle in a row.</summary>
    private static SceneObject Reward() =>
        Kit.Sheet<TicketEventRewardPopupScript>(
            (popup, root) =>
            {
                root.Burst(900).Named("Rays").At(0, 60);
                popup.congratulationText = root.Text(TextStyle.Gold.Sized(96), 1200, 130)
                    .Named("Congratulation")
                    .At(0, 330);
                popup.descriptionText = root.Text(TextStyle.Outlined.Sized(56), 1200, 90)
                    .Named("Description")
                    .At(0, -220);
                popup.continueText = root.Text(TextStyle.Outlined.Sized(44), 900, 70).Named("Continue").At(0, -400);
                (string Sprite, string Text, float X)[] gifts =
                [
                    ("ui_ticket_base_buy", "ui.goldticketreward.gold", -380),
                    ("ui_lobby_icon_heart", "ui.goldticketreward.heart", 380),
                    ("item_move_5", "ui.goldticketreward.moves", 0),
                ];
                // The three lists are filled in step, so one index gives a gift's place, its text
                // and its icon. The texts are added as keys, not as finished wording. The order of
                // the table matters too: the line after the loop moves the place at index 2, which
                // has to remain the gift with x 0.
                foreach (var (sprite, text, x) in gifts)
                {
                    var place = root.Box("Place", 10, 10).At(x, 110);
                    popup._movePos.Add(place);
                    popup._rewardTexts.Add(text);
                    // The icons are left at the root's centre rather than at their places; the
                    // places are separate empty boxes that only mark where to go.
                    var icon = root.Box("Gift", 220, 220).Hidden();
                    icon.Glow(300);
                    icon.Icon(sprite, 200);
                    popup._rewardIcons.Add(icon);
                }
                // The third gift's place is also the middle, where every gift first grows.
                popup._movePos[2].At(0, 60);
                // The tap area covers the whole sheet but starts inactive, so a tap cannot close
                // the popup until the area is switched on.
                popup.closer = root.Box("Closer").Stretched().TapArea();
                popup.closer.Owner.SetActive(false);
            }
        );
}
