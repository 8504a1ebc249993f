/*
 * Lays out the popups for running out of moves, giving up, having no move left and having no
 * further level. Register binds each name to a builder that runs when the popup is created and
 * stores the parts it makes in the popup script's fields, where the script finds them. ExtraMoves
 * and Giveup both end with AddWarning, which hides a card of what the player would lose until it
 * is needed.
 */
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>The popups of a level that is slipping away, and of the end of the road.</summary>
internal sealed class LosingTemplates : ITemplateSet
{
    /// <summary>
    /// Sets how many icons and counts AddWarning adds to the popup's lists.
    /// </summary>
    private const int StakeSlots = 5;

    /// <summary>
    /// The halves mirror each other: they part by 11 degrees and 6 units at 0.8 s, stay apart until
    /// 1.8 s and close by 2.2 s. Both ends of the loop are at 0, so it repeats without a jump.
    /// </summary>
    private static readonly Clip Heartbreak = new Clip(Animator.DefaultClip, 2.2f)
        .Loop()
        .On("Left")
        .Angle("0 .5:0 .8:11^ 1.8:11 0")
        .X("0 .5:0 .8:-6^ 1.8:-6 0")
        .On("Right")
        .Angle("0 .5:0 .8:-11^ 1.8:-11 0")
        .X("0 .5:0 .8:6^ 1.8:6 0");

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup(
            "PopupStageExtraMovesPurchase",
            () => Kit.Popup<ExtraMovesPurchasePopupScript>(940, 860, ExtraMoves)
        );
        catalog.AddPopup("PopupStageGiveup", () => Kit.Popup<GiveupPopupScript>(900, 760, Giveup));
        catalog.AddPopup("PopupStreetNoMoreLevels", () => Kit.Popup<NoMoreLevelsPopupScript>(940, 820, NoMoreLevels));
        // Has no buttons and no script fields to fill, only a message.
        catalog.AddPopup(
            "PopupStageImpossibleToMove",
            () =>
                Kit.Popup<ImpossibleToMovePopupScript>(
                    900,
                    300,
                    (_, board) => board.Paragraph("stage.cannot_move", 60, 70)
                )
        );
    }

    private static void ExtraMoves(ExtraMovesPurchasePopupScript popup, SceneObject board)
    {
        // Parts are stored in fields as they are made; a field left out here would leave the
        // script without that part.
        popup.txtTitle = board.Ribbon();
        board.CloseButton(popup.Close);

        var tray = board.Inset(780, 160).At(0, 236);
        var goals = tray.Row("Goals", spacing: 56).At(-14, 2);
        goals.Text(TextStyle.Body.Sized(42)).Fitted(300).Phrase("ui.tag.goalsleft");
        (popup.imgGoal1, popup.txtGoal1) = goals.GoalSlot("Goal1", 120);
        (popup.imgGoal2, popup.txtGoal2) = goals.GoalSlot("Goal2", 120);

        // The moves and three possible extras stand in one row.
        var offer = board.Row("Offer", spacing: 14).At(0, 18);
        var moves = offer.Box("Moves", 250, 250);
        moves.Burst(340);
        moves.Sparkles(320);
        popup.imgMove = moves.Icon(null, 240).Moving(new IdleMotion { Pulse = 0.035f, Period = 1.4f });
        // The field holds the whole box, so the plus sign and the picture are shown or hidden as
        // one.
        popup.booster1 = Extra(offer, "Booster1", "special_default_owl_2");
        popup.booster2 = Extra(offer, "Booster2", "special_default_color");
        popup.item2 = Extra(offer, "Item2", "hammer_gold");
        popup.txtMessage = board.Paragraph(top: 550, bottom: 205);

        // Both buttons are built without a text key, and their captions go to the script, which
        // can then word them for the offer.
        var buttons = board.ButtonRow();
        popup.btnPurchase = buttons
            .Button(Hue.Green, null, popup.Purchase, 400)
            .Named("ButtonPurchase")
            .WithIcon("ui_lobby_icon_gold");
        popup.btnOK = buttons.Button(Hue.Green, null, popup.OK, 400).Named("ButtonOK");
        (popup.txtBtnPurchase, popup.txtBtnOK) = (popup.btnPurchase.Caption(), popup.btnOK.Caption());

        // Stands beside the board: the board is 940 wide and ends at 470, the panel is 380 wide
        // around 680 and begins at 490. The local and the field name the same object, hidden from
        // the start.
        var ticket = popup._ticketBuy = board.Panel(380, 520).Named("TicketBuy").At(680, -60).Solid().Hidden();
        popup._ticketBuyBackground = ticket.Icon(null, 320).At(0, 20);
        ticket.Icon("buff_gold_ticket", 230).At(0, 30).Moving(new IdleMotion { Sway = 5 });
        popup._ticketBuyTitle = ticket.Text(TextStyle.Gold.Sized(48), 320).At(0, 190);
        popup._ticketBuyButton = ticket.Button(Hue.Orange, null, popup.OnClickTicketBuy, 290, 104).At(0, -160);
        popup._ticketBuyButtonText = popup._ticketBuyButton.Caption();

        // Comes last, to lie over the tray and the offer. The card reaches from 322 down to -214,
        // and the message ends at -225, so the buttons below stay in reach.
        AddWarning(popup, board.Card(810, 536).At(0, 54));
    }

    /// <summary>
    /// Makes an offer's extra: a plus sign on the left, the item on a plate to its right.
    /// </summary>
    private static SceneObject Extra(SceneObject offer, string name, string sprite)
    {
        var extra = offer.Box(name, 230, 200);
        extra.Text(TextStyle.Gold, 60).Saying("+").At(-88, 0);
        extra.Picture("ui_plate").At(34, 0).Owner.Icon(sprite, 124).At(0, 4);
        return extra;
    }

    private static void Giveup(GiveupPopupScript popup, SceneObject board)
    {
        popup.txtTitle = board.Ribbon();
        board.CloseButton(popup.Close);

        var heart = board.Box("Heart").At(0, -2);
        heart.Glow(420, Rgba.Hex(0xffc2b0)).At(0, 116);
        // Both halves turn about their lower end, so the heart splits from the top while its tip
        // holds together. Heartbreak finds them by the names Left and Right.
        heart.Picture("ui_heart_left").Named("Left").Pivoted(Alignment.Bottom);
        heart.Picture("ui_heart_right").Named("Right").Pivoted(Alignment.Bottom);
        // Attached to the heart itself, since the clip's paths start from there.
        heart.Animate(Heartbreak);
        popup.txtMessage = board.Paragraph(top: 410, bottom: 210);

        // Red gives up; green closes the popup, just as the corner button does.
        var buttons = board.ButtonRow();
        popup.txtBtnQuit = buttons.Button(Hue.Red, null, popup.GiveUp, 330).Named("ButtonQuit").Caption();
        buttons.Button(Hue.Green, "ui.button.playon", popup.Close, 330).Named("ButtonStay");
        // Covers the heart and the message from 272 down to -168, and leaves the buttons free.
        AddWarning(popup, board.Card(770, 440).At(0, 52));
    }

    /// <summary>
    /// Takes the base type that both popups share, so one layout serves them.
    /// </summary>
    private static void AddWarning(DissuadingPopupScript popup, SceneObject card)
    {
        // Hidden until the popup has something to warn about.
        popup.goDissuade = card.Named("Dissuade").Hidden();
        popup.txtDissuadeMessage = card.Text(TextStyle.Warning.Sized(50), 680, 150).At(0, 104);
        var row = card.Inset(710, 190).At(0, -92).Row("Stakes", spacing: 4);
        // Slots are named from Booster1 to Booster5 but land in the lists at 0 to 4.
        for (var i = 1; i <= StakeSlots; i++)
        {
            var (icon, count) = row.GoalSlot($"Booster{i}", 132);
            // The phase grows by 0.2 per slot, so the icons do not sway in step.
            popup.imgBoosters.Add(
                icon.Moving(
                    new IdleMotion
                    {
                        Sway = 5,
                        Period = 0.7f,
                        Phase = i * 0.2f,
                    }
                )
            );
            // Added in the same pass as the icon, so one index gives an icon and its own count.
            // Skipping either would shift the pairs after it.
            popup.txtCounts.Add(count);
        }
    }

    private static void NoMoreLevels(NoMoreLevelsPopupScript popup, SceneObject board)
    {
        popup.txtTitle = board.Ribbon();
        board.CloseButton(popup.Close);
        var show = board.Box("Show").At(0, 135);
        show.Burst(440);
        show.Sparkles(440);
        show.Icon("ui_icon_trophy", 300).Moving(new IdleMotion { Bob = 6 });

        // Message and remaining time share a column, so the time stays below the message.
        var words = board.Column("Words", spacing: 0).At(0, -108);
        popup.txtMessage = words.Text(TextStyle.Body, 790, 140).Named("Message");
        popup.txtRmnTime = words.Text(TextStyle.Warning, 790).Named("TimeLeft");
        // OK does the same as the corner button: it closes the popup.
        popup.txtBtnOK = board.ButtonRow().Button(Hue.Green, null, popup.Close).Named("ButtonOK").Caption();
    }
}
