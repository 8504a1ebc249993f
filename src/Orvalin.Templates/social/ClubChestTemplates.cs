/*
 * Builds the club chest popup on a square wooden board and hands the parts that change to the
 * popup script through its fields. Build makes the ribbon and close button, then four content
 * boxes of full board size, each filled by its own method, and last the shared row of claim and OK
 * buttons. The four contents lie on top of one another and start hidden, so the popup has to
 * switch one on before anything but the frame and buttons shows. The two contents that compare
 * clubs get their cards from Side.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

/// <summary>
/// The club chest: on the wooden board the club's emblem and name, the keys against the goal beside the chest, the
/// members who brought them, and the claim; the other contents show which club the chest belongs to.
/// </summary>
internal sealed class ClubChestTemplates : ITemplateSet
{
    /// <summary>
    /// Positions below are measured from the centre of the board, so its edges lie at 500 and -500
    /// both ways. The offsets in OwnClub follow from these numbers, while those in the other
    /// contents are fixed.
    /// </summary>
    private const float Width = 1000f;
    private const float Height = 1000f;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup("PopupStreetClubChestEvent", () => Kit.Popup<ClubChestEventPopupScript>(Width, Height, Build));

    private static void Build(ClubChestEventPopupScript popup, SceneObject board)
    {
        popup.txtTitle = board.Ribbon();
        popup.btnClose = board.CloseButton(popup.Close);
        OwnClub(popup, board.Box("ContentType1", Width, Height).Hidden());
        OtherClub(popup, board.Box("ContentType2", Width, Height).Hidden());
        NoClub(popup, board.Box("ContentType3", Width, Height).Hidden());
        Unbound(popup, board.Box("ContentType4", Width, Height).Hidden());

        var buttons = board.ButtonRow();
        // Both buttons are built visible with their captions already set. The caption labels are
        // stored as well, so the popup can still change the wording.
        popup.btnClaim = buttons.Button(Hue.Green, "ui.button.claim", popup.Claim, width: 380).Named("ButtonClaim");
        popup.txtBtnClaim = popup.btnClaim.Caption();
        popup.btnOK = buttons.Button(Hue.Green, "ui.button.ok", popup.OK).Named("ButtonOK");
        popup.txtBtnOK = popup.btnOK.Caption();
    }

    private static void OwnClub(ClubChestEventPopupScript popup, SceneObject content)
    {
        popup.contentType1 = content;
        // The heading hangs from the top edge at 500: the emblem lands at (-370, 320), the name at
        // y 340 and the remaining time at y 285.
        var top = Height / 2;
        popup.imgClubEmblem = content.Icon("ui_club_team_a", 130).At(-Width / 2 + 130, top - 180);
        popup.imgClubEmblem.Moving(new IdleMotion { Bob = 4 });
        popup.txtClubName = content.Text(TextStyle.Heading.Sized(52), 560).Plain().Fitted(560).At(40, top - 160);
        popup.txtRmnTime1 = content.Text(TextStyle.Caption.Sized(34), 560).At(40, top - 215);

        var progress = content.Inset(860, 210).At(0, top - 370);
        popup.imgChest = progress.Icon("ui_event_key", 170).At(-320, 0);
        popup.imgChest.Moving(new IdleMotion { Pulse = 0.03f, Period = 1.4f });
        // The two marks are children of the chest icon and share one spot on it, so they move with
        // its pulse. Neither is hidden here, and they overlap unless the popup turns one off.
        popup.imgChestClaimed = popup.imgChest.Owner.Icon("check_1", 90).At(50, -45);
        popup.imgChestNotClaimed = popup.imgChest.Owner.Icon("ui_club_mark_no", 80).At(50, -45);
        popup.sldGage = progress.ProgressBar(Hue.Orange, 520, 60).At(110, 30);
        progress.Icon("ui_event_key", 80).At(-170, 30);
        // The count belongs to the gauge's own object, so it stays centred on the bar wherever the
        // bar is moved.
        popup.txtKeyCount = popup.sldGage.Owner.Text(TextStyle.On(Hue.Orange, 40), 300);
        popup.txtMessage1 = progress.Text(TextStyle.Body.Sized(32), 560, 80).At(110, -50);

        var list = content.Scroll(860, 270, spacing: 10).Owner.At(0, -140);
        // Rows must go under the view's content object rather than the view itself, so it is the
        // content that the popup receives as its list.
        popup.trClubMemberList = list.Get<ScrollView>()!.Content.Owner;
        // The template hangs on the content box, outside the scrolled list, so it takes no place
        // among the rows.
        popup.clubMemberEntryTemplate = ClubRows.MemberRow(content, 820).Hidden();
    }

    /// <summary>
    /// Two cards of width 400 at -220 and 220 cover -420 to -20 and 20 to 420, which leaves a gap
    /// of 40 between them.
    /// </summary>
    private static void OtherClub(ClubChestEventPopupScript popup, SceneObject content)
    {
        popup.contentType2 = content;
        (popup.imgClubEmblemCurrent2, popup.txtClubNameCurrent2, popup.txtTagCurrent2, _) = Side(content, -220);
        (popup.imgClubEmblemBound2, popup.txtClubNameBound2, popup.txtTagBound2, popup.imgClubDestroyed2) = Side(
            content,
            220
        );
        popup.txtMessage2 = content.Text(TextStyle.Body.Sized(38), 820, 200).At(0, -230);
    }

    private static void NoClub(ClubChestEventPopupScript popup, SceneObject content)
    {
        popup.contentType3 = content;
        var (emblem, _, tag, _) = Side(content, -220);
        emblem.Sprite = null;
        // The broken mark is a child of the emblem's object, so this one switch hides both, while
        // the card and its tag remain.
        emblem.Owner.SetActive(false);
        popup.txtTagCurrent3 = tag;
        (popup.imgClubEmblemBound3, popup.txtClubNameBound3, popup.txtTagBound3, popup.imgClubDestroyed3) = Side(
            content,
            220
        );
        popup.txtMessage3 = content.Text(TextStyle.Body.Sized(38), 820, 200).At(0, -230);
    }

    /// <summary>One club of two side by side: its tag ribbon, emblem and name, and the mark of a club that is gone.</summary>
    private static (Image, Label, Label, Image) Side(SceneObject content, float x)
    {
        var card = content.Card(400, 460).At(x, 90);
        var tag = card.Tag(Hue.Blue, 320, 0, 190);
        var emblem = card.Icon("ui_club_team_a", 220).At(0, 30);
        emblem.Moving(new IdleMotion { Bob = 4 });
        // Made a child of the emblem and of the same size, the mark covers it exactly and bobs
        // along with it.
        var destroyed = emblem.Owner.Icon("ui_club_mark_broken", 220);
        var name = card.Text(TextStyle.Heading.Sized(40), 360).Plain().Fitted(360).At(0, -170);
        return (emblem, name, tag, destroyed);
    }

    private static void Unbound(ClubChestEventPopupScript popup, SceneObject content)
    {
        popup.contentType4 = content;
        content.Glow(420, Rgba.Hex(0xffe08a, 0.7f)).Owner.At(0, 180);
        content.Icon("ui_club_notjoining", 260).Moving(new IdleMotion { Bob = 6 }).Owner.At(0, 180);
        popup.txtMessage4 = content.Text(TextStyle.Body.Sized(42), 820, 200).At(0, -90);
        popup.txtRmnTime4 = content.Text(TextStyle.Caption.Sized(36), 600).At(0, -230);
    }
}
