/*
 * Registers the popup that invites the player to join a club and lays out its board from top to
 * bottom. Kit.MessagePopup makes the frame, title and close button and passes them to Build, which
 * stores them with the message, the reward cards and the OK button in the popup's fields.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

/// <summary>The invitation to clubs: a club shield under the ribbon, the message, and three cards of what clubs give.</summary>
internal sealed class JoinClubTemplates : ITemplateSet
{
    private const float Width = 1000f;
    private const float Height = 960f;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup(
            "PopupStreetJoinClubMessage",
            () => Kit.MessagePopup<JoinClubMessagePopupScript>(Width, Height, Hue.Red, Build)
        );

    private static void Build(JoinClubMessagePopupScript popup, SceneObject board, Label title, Button close)
    {
        (popup.titleText, popup.closeButton) = (title, close);
        board.Glow(300, Rgba.Hex(0xffe08a, 0.7f)).Owner.At(0, Height / 2 - 200);
        board.Icon("ui_club_joining", 200).Moving(new IdleMotion { Bob = 5 }).Owner.At(0, Height / 2 - 200);
        popup.message = board.Text(TextStyle.Body.Sized(40), 860, 130).At(0, Height / 2 - 350);
        popup.rewardTitleText = board.Text(TextStyle.Heading.Sized(42), 860).At(0, Height / 2 - 445);
        // Three cards of 280 with two gaps of 24 take 888 of the 900, so a fourth would not fit.
        var cards = board.Row("Rewards", spacing: 24).Sized(900, 230).At(0, -140);
        popup.rewardSlot1Message = Slot(cards, "ui_lobby_icon_heart");
        popup.rewardSlot2Message = Slot(cards, "ui_event_key");
        popup.rewardSlot3Message = Slot(cards, "ui_lobby_icon_gold");
        popup.buttonOK = board.OkButton(popup.OnClickOk);
        popup.ButtonOkText = popup.buttonOK.Caption();
    }

    /// <summary>
    /// Only the label is returned, since the icon is fixed by the caller. The icon's lower edge at
    /// -10 stays above the text, which starts at -17.
    /// </summary>
    private static Label Slot(SceneObject cards, string icon)
    {
        var card = cards.Card(280, 230, honey: true);
        card.Icon(icon, 110).Moving(new IdleMotion { Pulse = 0.03f, Period = 1.5f }).Owner.At(0, 45);
        return card.Text(TextStyle.Body.Sized(32), 250, 90).At(0, -62);
    }
}
