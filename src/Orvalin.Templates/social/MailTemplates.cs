/*
 * Builds the mail page of hearts, the popup for asking or sending, and the row that shows a
 * friend. Page and SendMessage each make a scroll list, store the parent of its rows, and add one
 * inactive entry as the template for them. MessageRow and FriendRow make these entries and wire
 * their buttons and tick boxes to the entry's own script. FriendRow also serves the friends page
 * of the club popup, so its size and fields matter there too.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

/// <summary>
/// The hearts in the mail and the popup that asks friends for hearts or sends them some: rows of portraits on paper
/// cards, with one button each.
/// </summary>
internal sealed class MailTemplates : ITemplateSet
{
    private const float RowWidth = 1000f;
    private const float RowHeight = 150f;

    public void Register(TemplateCatalog catalog)
    {
        catalog.Add(
            "dynamic/common/ui/prefab/UIMailBook",
            () => Page(new SceneObject("UIMailBook") { Layer = Layers.Ui })
        );
        catalog.AddPopup(
            "PopupStreetSendMessage",
            () => Kit.MessagePopup<SendMessagePopupScript>(1300, 1000, Hue.Blue, SendMessage)
        );
    }

    /// <summary>The page as the book holds it: a line on top, the rows below, or the word that there is no mail.</summary>
    public static SceneObject Page(SceneObject page)
    {
        page.Sized(RowWidth + 60, 860);
        var book = page.Add<UIMailBook>();
        book.descriptionText = page.Text(TextStyle.Body.Sized(40), RowWidth, 60).Pinned(Alignment.Top, 0, -40);
        book.message = page.Text(TextStyle.Body.Sized(44), RowWidth, 200).At(0, -20).Hidden();
        // The offset of 370 is half the height of 740, so the inset rests on the page's lower
        // edge. Of the 860 this leaves 120 at the top for the description.
        var inset = page.Inset(RowWidth + 40, 740).Pinned(Alignment.Bottom, 0, 370);
        var scroll = inset.Scroll(RowWidth + 20, 720, spacing: 12);
        book.trMessageEntryList = scroll.Content.Owner;
        book.messageEntryTemplate = MessageRow(page);
        // The template hangs on the page as a finished row, so it would show over the list if it
        // stayed active.
        book.messageEntryTemplate.Owner.SetActive(false);
        return page;
    }

    /// <summary>The heart with its arrow, five portraits, the line of who and what, and the button.</summary>
    private static MessageEntryScript MessageRow(SceneObject parent)
    {
        var row = parent.Box("MessageEntry", RowWidth, RowHeight);
        var entry = row.Add<MessageEntryScript>();
        var card = row.Card(RowWidth, RowHeight).Named("Slide");
        entry.slide = card;
        var left = -RowWidth / 2;
        entry.imgIcon = card.Icon("ui_quest_mail_heart", 100).At(left + 80, 6);
        entry.imgIcon.Moving(new IdleMotion { Pulse = 0.05f, Period = 1.3f });
        entry.imgArrow = card.Icon("ui_quest_mail_get", 56).At(left + 126, -36);
        entry.imgProfiles =
        [
            .. Enumerable
                .Range(0, UIMailBook.BundleSize)
                .Select(i =>
                {
                    var face = card.Box($"Profile{i}", 72, 72).At(left + 205 + i * 62, 28);
                    var picture = face.Icon(null, 62).Named("Picture");
                    // The frame is a child of the picture, so hiding the picture's object hides
                    // its frame too. The script receives the picture, not the box around it.
                    picture.Owner.Icon("ui_portrait_frame_wood", 72);
                    return picture;
                }),
        ];
        entry.txtDesc = card.Text(TextStyle.Body.Sized(32).Left, 560, 50).Plain().Pinned(Alignment.Left, 450, -38);
        entry.txtDesc.Wrap = false;
        // Send and receive buttons share one spot and one handler. Process is not told which was
        // pressed and has to know it from the entry, and the entry has to show just one of them.
        entry.btnSend = card.Button(Hue.Blue, null, entry.Process, 250, 104)
            .Named("ButtonSend")
            .At(RowWidth / 2 - 150, 0);
        entry.txtBtnSend = entry.btnSend.Caption();
        entry.btnReceive = card.Button(Hue.Green, null, entry.Process, 250, 104)
            .Named("ButtonReceive")
            .At(RowWidth / 2 - 150, 0);
        entry.txtBtnReceive = entry.btnReceive.Caption();
        return entry;
    }

    private static void SendMessage(SendMessagePopupScript popup, SceneObject board, Label title, Button _)
    {
        popup.txtTitle = title;
        var inset = board.Inset(1160, 640).At(0, 60);
        var scroll = inset.Scroll(1140, 620, spacing: 10);
        popup.trFriendEntryList = scroll.Content.Owner;
        popup.friendEntryTemplate = FriendRow(board, popup);
        popup.friendEntryTemplate.Owner.SetActive(false);

        // The box spans -600 to -240, below the inset, which ends at -260. Its tick field is 84
        // wide and pinned 42 from the left, so it starts right at the box's edge.
        var all = board.Box("SelectAll", 360, 100).At(-420, -365);
        popup.btnSelectAll = all.Picture("ui_input")
            .Sized(84, 84)
            .Owner.Pinned(Alignment.Left, 42, 0)
            .Pressable(popup.ToggleSelectAll);
        // The check mark is a separate object on top of the button, so the popup can switch it
        // without touching the tick field.
        popup.gaSelectAllCheckmark = popup.btnSelectAll.Owner.Icon("ui_icon_check", 92).At(10, 10).Owner;
        popup.txtSelectAll = all.Text(TextStyle.Body.Sized(38).Left, 260).Pinned(Alignment.Left, 230, 0);

        popup.btnRequestHeart = board
            .Button(Hue.Blue, null, popup.RequestHeart, 360)
            .WithIcon("ui_lobby_icon_heart")
            .Named("ButtonRequest")
            .At(300, -365);
        (popup.imgBtnRequestHeart, popup.txtBtnRequestHeart) = (
            popup.btnRequestHeart.Image,
            popup.btnRequestHeart.Caption()
        );
        // Lies exactly over the request button, so the popup has to show only the one that suits
        // its purpose.
        popup.btnSendHeart = board
            .Button(Hue.Green, null, popup.SendHeart, 360)
            .WithIcon("ui_lobby_icon_heart")
            .Named("ButtonSend")
            .At(300, -365);
        (popup.imgBtnSendHeart, popup.txtBtnSendHeart) = (popup.btnSendHeart.Image, popup.btnSendHeart.Caption());
    }

    /// <summary>A friend: the tick box, rank, portrait, both names, the club and the level.</summary>
    internal static FriendEntryScript FriendRow(SceneObject parent, SendMessagePopupScript? popup)
    {
        const float width = 1100f;
        var row = parent.Box("FriendEntry", width, 130);
        var entry = row.Add<FriendEntryScript>();
        var card = row.Card(width, 130).Named("Slide");
        // Tick box, rank, portrait and names hang on this group, while club and level hang on the
        // card. Moving the group therefore shifts the first lot and leaves the right side in
        // place.
        var group = card.Box("LeftGroup", width, 130);
        entry.rectTLeftGroup = group;
        entry.selected = group.CheckBox(76).Named("Selected").Pinned(Alignment.Left, 60, 0);
        entry.selected.Changed += entry.ToggleSelected;
        (entry.imgRankBG, entry.txtRank) = ClubRows.RankBadge(group, -width / 2 + 170);
        var portrait = group.Box("Profile", 104, 104).At(-width / 2 + 290, 0);
        entry.imgProfile = portrait.Icon(null, 92);
        entry.imgFrameNormal = portrait.Icon("ui_portrait_frame_wood", 104).Owner;
        // Both frames surround the same portrait. The wooden one is the default and the gold one
        // starts hidden, so the script has to swap them as a pair.
        entry.imgFrameGold = portrait.Icon("ui_portrait_frame_gold", 108).Hidden().Owner;
        // Pinned by its centre, the 380-wide name starts at 560 - 190 = 370, in line with the left
        // edge of the small icon below it, 388 - 18 = 370.
        entry.txtPlayerName = group.Text(TextStyle.Body.Sized(38).Left, 380).Plain().Pinned(Alignment.Left, 560, 24);
        entry.imgFBIcon = group.Icon("logo_Facebook", 36).Pinned(Alignment.Left, 388, -28);
        entry.txtFBName = group.Text(TextStyle.Caption.Sized(28).Left, 330).Plain().Pinned(Alignment.Left, 580, -28);
        entry.imgClubEmblem = card.Icon("ui_club_team_a", 56).At(width / 2 - 390, 0);
        entry.txtClubName = card.Text(TextStyle.Caption.Sized(30).Left, 220).Plain().At(width / 2 - 235, 0);
        entry.txtlevelTag = card.Text(TextStyle.Caption.Sized(26), 100).At(width / 2 - 70, 22);
        entry.txtLevel = card.Text(TextStyle.Heading.Sized(40), 100).At(width / 2 - 70, -16);
        // The two names stand only 52 apart, so a second line in one would run into the other.
        foreach (var label in new[] { entry.txtPlayerName, entry.txtFBName, entry.txtClubName })
            label.Wrap = false;
        return entry;
    }
}
