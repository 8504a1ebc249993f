/*
 * Draws one chat message in a reusable row and carries the row's two buttons to the club popup.
 * Setup picks a layout from the message type, Only switches the other layouts off and sets the
 * height, and the layout's own method fills in the rest, some of it after a wait. Refresh later
 * brings a row already set up in line with a newer copy, without laying it out again. Help and
 * Reward start a routine on the popup, and HelpCallback and RewardCallback take its outcome. These
 * steps share clubMessage, which says whose message it is and which side of the row is used.
 */
using System.Globalization;
using System.Text.Json;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// One row of the club chat, laid out for its message: a speech bubble, a heart request with its gauge and help, a
/// golden ticket with its reward, or a line saying who came or went. Rows are pooled, so every layout sets all it
/// shows, and a message the row cannot read leaves it empty rather than showing what it held before.
/// </summary>
public sealed class ChatMessageEntryScript : Behaviour
{
    /// <summary>
    /// Setup chooses the layout by these values. For a golden ticket and a membership line the
    /// message text is JSON, read by Content; for plain text it is shown as written, through
    /// PlainText.
    /// </summary>
    public const int TypeText = 0;
    public const int TypeHeartRequest = 1;
    public const int TypeGoldenTicket = 9;
    public const int TypeMembership = 10;

    /// <summary>
    /// Null until the first Setup, then replaced by Setup and Refresh. The chat's paging compares
    /// its ID with the log to find where the shown rows stand, so it must name the message that the
    /// row really shows.
    /// </summary>
    public ClubMessage? clubMessage;
    public UiRect rectTEntry;
    /// <summary>
    /// Only takes just the height from these sizes and keeps the row's own width. For a text bubble
    /// the height is a minimum, and longer text makes the row taller.
    /// </summary>
    public Vector2 sizeEntryBubble = new(960, 135);
    public Vector2 sizeEntryBubbleHeart = new(960, 150);
    public Vector2 sizeEntryJoinOrLeave = new(960, 85);
    public Vector2 sizeEntryBubbleTicket = new(960, 200);

    /// <summary>The height of a row whose message it cannot read.</summary>
    public float heightEntryNeutral = 12f;

    public SceneObject goBubble;
    public SceneObject goBubbleRight;
    public Label txtNameRight;
    public Label txtTimeRight;
    public Label txtMessageRight;
    public SceneObject goBubbleLeft;
    public Label txtNameLeft;
    public Label txtTimeLeft;
    public Label txtMessageLeft;

    public SceneObject goBubbleHeart;
    public SceneObject goBubbleHeartRight;
    public Label txtInfoRight;
    public Label txtNameRightHeart;
    public Label txtTimeRightHeart;
    public Slider sldHeartRequestRight;
    public Label txtHeartReceivedRight;
    public Button btnHelpRight;
    public SceneObject goBubbleHeartLeft;
    public Label txtInfoLeft;
    public Label txtNameLeftHeart;
    public Label txtTimeLeftHeart;
    public Slider sldHeartRequestLeft;
    public Label txtHeartReceivedLeft;
    public Button btnHelpLeft;
    public Label txtBtnHelpLeft;

    public SceneObject goProfileRight;
    public Image imgProfileRight;
    public Image imgProfileFrameNormalRight;
    public Image imgProfileFrameGoldRight;
    public SceneObject goProfileLeft;
    public Image imgProfileLeft;
    public Image imgProfileFrameNormalLeft;
    public Image imgProfileFrameGoldLeft;

    public SceneObject goBubbleTicket;
    public Label txtBuyer;
    public Label txtProduct;
    public Label txtReward;
    public Label txtCoin;
    public Button btnReward;
    public Label txtBtnReward;
    public Image imgTicket;
    /// <summary>
    /// The player's own bell for the ticket shown, found by SetupTicket in the server's answer.
    /// Only clears it when the row takes another layout.
    /// </summary>
    public ClubGoldenBell? clubGoldenBell;

    public Image imgJoinOrLeave;
    public Label txtJoinOrLeaveMessage;

    /// <summary>
    /// Hearts that fill a request. It scales the gauge, and a request that reaches it is hidden.
    /// </summary>
    public int MAX_HEART = 5;
    /// <summary>
    /// True while Refresh runs, so that a second call leaves at once. Setup clears it, since a
    /// reused row may have been left in the middle of a refresh.
    /// </summary>
    public bool refreshing;
    /// <summary>
    /// Gives a gauge that fills while it is on screen three seconds to be seen before Refresh hides
    /// the row. Setup hides a request that is already full without this wait.
    /// </summary>
    public static readonly Wait wfsWaitTimeToInactivate = Wait.Seconds(3f);

    /// <summary>Below the message text, inside its bubble.</summary>
    private const float TextBottomMargin = 15f;

    private static ClubService Clubs => ClubService.Instance;
    private static PlayerService Player => PlayerService.Instance;
    private static SpriteService Sprites => SpriteService.Instance;

    /// <summary>
    /// Reads clubMessage, so Setup and Refresh assign that field before they ask. With no message
    /// the comparison is with null and answers false.
    /// </summary>
    private bool IsMine => clubMessage?.SenderPID == Player.PlayerUserInfo.PID;

    /// <summary>
    /// Null both when the member list is not loaded and when the sender is not in it, as after
    /// leaving the club; callers must cope with a sender they cannot name.
    /// </summary>
    private static ClubMemberView? Member(long pid) =>
        Clubs.myClubMemberDic is { } members && members.TryGetValue(pid, out var member) ? member : null;

    /// <summary>Lays the row out; whatever happens, it ends by telling the popup that one more row is ready.</summary>
    public IEnumerator Setup(ClubMessage message)
    {
        try
        {
            refreshing = false;
            clubMessage = message;
            Owner.SetActive(true);
            // A guard that fails falls through to the neutral row. A membership message reading
            // {"Event":"MOVED"} parses, but Notice knows no such event, so the row stays empty and
            // 12 high.
            switch (message.MessageType)
            {
                case TypeText:
                    yield return SetupText(message);
                    break;
                case TypeHeartRequest:
                    SetupHeartRequest(message);
                    break;
                case TypeGoldenTicket when Content(message) is { } content:
                    yield return SetupTicket(message, content);
                    break;
                case TypeMembership when Content(message) is { } content && Notice(content) is { } notice:
                    SetupNotice(content, notice);
                    break;
                default:
                    SetupNeutral();
                    break;
            }
        }
        finally
        {
            // This stands in a finally block so that a layout that ends early or throws is still
            // counted. The batch loader shows its rows only once its count of unfinished rows has
            // dropped to zero, and one missed step would keep it waiting.
            if (ClubPopupScript.Current is { } popup)
                popup.countSetupChatMessages--;
        }
    }

    /// <summary>
    /// Leaves at most one layout active; null hides them all. Both profile pictures go off here as
    /// well, and only the layouts that call ShowPicture turn one back on.
    /// </summary>
    private void Only(SceneObject? shown, Vector2 size)
    {
        goBubble.SetActive(shown == goBubble);
        goBubbleHeart.SetActive(shown == goBubbleHeart);
        goBubbleTicket.SetActive(shown == goBubbleTicket);
        imgJoinOrLeave.Owner.SetActive(shown == imgJoinOrLeave.Owner);
        goProfileLeft.SetActive(false);
        goProfileRight.SetActive(false);
        if (shown != goBubbleTicket)
            clubGoldenBell = null;
        rectTEntry.Size = new Vector2(rectTEntry.Size.X, size.Y);
    }

    private void SetupNeutral() => Only(null, new Vector2(0, heightEntryNeutral));

    private IEnumerator SetupText(ClubMessage message)
    {
        Only(goBubble, sizeEntryBubble);
        var mine = IsMine;
        var member = Member(message.SenderPID);
        goBubbleLeft.SetActive(!mine);
        goBubbleRight.SetActive(mine);
        var (name, time, text) = mine
            ? (txtNameRight, txtTimeRight, txtMessageRight)
            : (txtNameLeft, txtTimeLeft, txtMessageLeft);
        ShowName(name, member, mine);
        time.Text = TimeOf(message.CreatedAt);
        text.Text = PlainText.Message(message.Message);
        // The font is set before the text is measured below, because the height depends on it.
        foreach (var label in new[] { name, time, text })
            label.Font = LanguageService.Instance.currentFont;
        // The row has no height until the text has been measured after the wait; the final height
        // is set at the end.
        rectTEntry.Size = new Vector2(rectTEntry.Size.X, 0);
        yield return CommonUtil.WFE;
        ShowPicture(mine, member);
        var height = text.Measure(text.Text, text.Rect.Size.X).Y;
        text.Rect.Size = new Vector2(text.Rect.Size.X, height);
        // The text's anchored Y is negative when it hangs below the top of the bubble, so
        // subtracting it adds the space above the text. With Y at -50, a text 100 high gives 100 +
        // 50 + 15 = 165, while one 40 high gives 105 and is raised to the minimum of 135.
        rectTEntry.Size = new Vector2(
            rectTEntry.Size.X,
            MathF.Max(sizeEntryBubble.Y, height - text.Rect.AnchoredPosition.Y + TextBottomMargin)
        );
    }

    private void SetupHeartRequest(ClubMessage message)
    {
        Only(goBubbleHeart, sizeEntryBubbleHeart);
        var mine = IsMine;
        var member = Member(message.SenderPID);
        goBubbleHeartLeft.SetActive(!mine);
        goBubbleHeartRight.SetActive(mine);
        if (mine)
        {
            txtInfoRight.SetPhrase("ui.tag.receivedHeart");
            ShowName(txtNameRightHeart, member, mine: true);
            txtTimeRightHeart.SetPhrase("ui.tag.requestingHeart");
            btnHelpRight.Owner.SetActive(false);
        }
        else
        {
            txtInfoLeft.SetPhrase("ui.tag.receivedHeart");
            ShowName(txtNameLeftHeart, member, mine: false);
            txtTimeLeftHeart.SetPhrase("ui.tag.requestingHeart");
            txtBtnHelpLeft.SetPhrase("ui.button.help");
            // The player has helped already if a sent club heart mail names this message. A
            // missing mail list counts as not helped, which leaves the button enabled.
            var helped =
                MessageService
                    .Instance.GetMessageListByGroup(MessageService.MessageGroup.ClubHeartSent)
                    ?.Exists(mail => mail.ClubMessageID == message.ID) == true;
            SetHelpButton(enabled: !helped);
        }
        ShowHearts(message, mine);
        // A full request takes no room in the list. Setup activates the row again when it is
        // reused for another message.
        if (message.ReceivedHeartNumber >= MAX_HEART)
            Owner.SetActive(false);
        ShowPicture(mine, member);
    }

    private IEnumerator SetupTicket(ClubMessage message, JsonElement content)
    {
        Only(goBubbleTicket, sizeEntryBubbleTicket);
        // Until the server answers, the row shows the plain ticket without a reward, so no button
        // can be pressed for a bell not yet known.
        txtReward.Owner.SetActive(false);
        btnReward.Owner.SetActive(false);
        imgTicket.Owner.SetActive(true);
        txtBuyer.SetPhrase("ui.club.chat.buyer", PlainText.PlayerName(Text(content, "Name")));
        txtProduct.SetPhrase("ui.club.chat.product.goldenticket");
        var bells = new NetResult<List<ClubGoldenBell>>();
        yield return Clubs.GetClubGoldenBellList(message.ID, bells);
        // The row may have been given another message during the wait. The answer belongs to the
        // old one and is dropped, or it would overwrite the new layout.
        if (clubMessage != message)
            yield break;
        var me = Player.PlayerUserInfo.PID;
        // The bell must belong to this message and to this player. A failed call gives no bell, so
        // the row looks the same as one with nothing to collect.
        clubGoldenBell =
            bells.errno == 0 ? bells.value?.Find(bell => bell.MessageID == message.ID && bell.ReceivePID == me) : null;
        var open = clubGoldenBell is { Status: 0 };
        txtReward.Owner.SetActive(open);
        btnReward.Owner.SetActive(open);
        imgTicket.Owner.SetActive(!open);
        if (!open)
            yield break;
        txtReward.SetPhrase("ui.club.chat.myreward");
        txtCoin.Text = $"{ClubService.TICKET_REWARD_COIN}";
        txtBtnReward.SetPhrase("ui.button.receive");
        btnReward.Image.Sprite = Sprites.GetSpriteCommonUI("ui_btn_rect_green");
        // A pooled row may come from a ticket that was collected: its button was left off.
        btnReward.Interactable = true;
    }

    private void SetupNotice(JsonElement content, (string Key, string Board) notice)
    {
        Only(imgJoinOrLeave.Owner, sizeEntryJoinOrLeave);
        imgJoinOrLeave.Sprite = Sprites.GetSpriteCommonUI(notice.Board);
        txtJoinOrLeaveMessage.SetPhrase(notice.Key, PlainText.PlayerName(Text(content, "Name")));
    }

    /// <summary>
    /// Answers the phrase and the board sprite for a membership event, or null for an event it does
    /// not know, which sends Setup to the neutral row.
    /// </summary>
    private static (string, string)? Notice(JsonElement content) =>
        Text(content, "Event") switch
        {
            "ENTER" => ("ui.tip.club.chatjoined", "ui_club_board_blue_a"),
            "EXIT" => ("ui.tip.club.chatleft", "ui_club_board_orange_a"),
            "FIRED" => ("ui.tip.club.chatpurged", "ui_club_board_orange_a"),
            _ => null,
        };

    /// <summary>The JSON object a golden ticket or a notice carries, or nothing when the text is not one.</summary>
    private static JsonElement? Content(ClubMessage message)
    {
        try
        {
            // A missing text is parsed as an empty one, which is not valid JSON and so ends in the
            // catch. The root is cloned because its elements cannot be read once the document is
            // disposed, and the caller uses them after that.
            using var json = JsonDocument.Parse(message.Message ?? "");
            return json.RootElement.ValueKind == JsonValueKind.Object ? json.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A member that is missing or is not a string reads as empty text, which PlayerName then turns
    /// into the phrase for a player without a name. The content must be a JSON object, as Content
    /// ensures.
    /// </summary>
    private static string Text(JsonElement content, string member) =>
        content.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";

    /// <summary>
    /// When a message was sent, in the order of the player's language. The game runs without the system's
    /// cultures, so each language's pattern comes from its text table.
    /// </summary>
    public static string TimeOf(DateTime createdAt)
    {
        // SpecifyKind only marks the time as UTC and does not shift it; ToLocalTime does the
        // shift. A message created at 10:00 shows as 12:00 on a device two hours ahead of UTC.
        var local = DateTime.SpecifyKind(createdAt, DateTimeKind.Utc).ToLocalTime();
        return string.Format(CultureInfo.InvariantCulture, LanguageService.Instance.Get("ui.format.chattime"), local);
    }

    /// <summary>
    /// The member list comes first, then the player's own profile for their own message, and last
    /// the phrase for an unknown sender. The font is set after any of the three.
    /// </summary>
    private static void ShowName(Label label, ClubMemberView? member, bool mine)
    {
        if (member is not null)
            label.Text = PlainText.PlayerName(member.Name);
        else if (mine)
            label.Text = PlainText.PlayerName(Player.PlayerUserInfo.Name);
        else
            label.SetPhrase("ui.tag.unknown");
        label.Font = LanguageService.Instance.currentFont;
    }

    private void ShowHearts(ClubMessage message, bool mine)
    {
        var (slider, count) = mine
            ? (sldHeartRequestRight, txtHeartReceivedRight)
            : (sldHeartRequestLeft, txtHeartReceivedLeft);
        // The cast keeps the division from being a whole-number one: 2 of 5 hearts gives 0.4,
        // where integers would give 0.
        slider.Value = (float)message.ReceivedHeartNumber / MAX_HEART;
        count.Text = $"{message.ReceivedHeartNumber} / {MAX_HEART}";
    }

    private void SetHelpButton(bool enabled)
    {
        btnHelpLeft.Image.Sprite = Sprites.GetSpriteCommonUI(enabled ? "ui_btn_rect_green_b" : "ui_btn_rect_gray");
        btnHelpLeft.Interactable = enabled;
    }

    /// <summary>A known member's picture in the frame of their gold ticket; the player's own is always known.</summary>
    private void ShowPicture(bool mine, ClubMemberView? member)
    {
        goProfileLeft.SetActive(!mine);
        goProfileRight.SetActive(mine);
        var (picture, normal, gold) = mine
            ? (imgProfileRight, imgProfileFrameNormalRight, imgProfileFrameGoldRight)
            : (imgProfileLeft, imgProfileFrameNormalLeft, imgProfileFrameGoldLeft);
        // Null when the ticket state or the member is not known. The frames are switched only when
        // there is a definite answer.
        var golden = mine
            ? EventService.Instance.GetTicketEventState()?.IsGoldTicketActivate()
            : member?.IsGoldTicketActivate;
        if (member is null && !mine)
            return;
        // Without a member the row is the player's own by now, so their avatar index is the right
        // fallback. The picture is passed as a weak reference, which by itself does not keep the
        // image alive while a sprite is being fetched.
        var avatar = member?.AvatarIndex ?? Player.PlayerUserInfo.AvatarIndex;
        Sprites.GetSpriteClubProfile(avatar, member?.ProfileUrl, new WeakReference<Image>(picture));
        if (golden is not { } isGold)
            return;
        gold.Owner.SetActive(isGold);
        normal.Owner.SetActive(!isGold);
    }

    /// <summary>A newer copy of the message shown: names, hearts and pictures follow it; a filled request goes.</summary>
    public IEnumerator Refresh(ClubMessage message)
    {
        // A copy that arrives during a refresh is skipped, also during the three seconds before a
        // full request goes. Text, time and row height stay as Setup made them, and for types
        // without a case only clubMessage changes.
        if (refreshing)
            yield break;
        refreshing = true;
        clubMessage = message;
        var member = Member(message.SenderPID);
        var mine = IsMine;
        switch (message.MessageType)
        {
            case TypeHeartRequest:
                ShowName(mine ? txtNameRightHeart : txtNameLeftHeart, member, mine);
                ShowHearts(message, mine);
                if (message.ReceivedHeartNumber >= MAX_HEART)
                {
                    yield return wfsWaitTimeToInactivate;
                    Owner.SetActive(false);
                }
                ShowPicture(mine, member);
                break;
            case TypeText:
                ShowName(mine ? txtNameRight : txtNameLeft, member, mine);
                ShowPicture(mine, member);
                break;
        }
        refreshing = false;
    }

    public void Help()
    {
        UiSounds.Click();
        // Disabled before the request starts, so a second tap cannot send another heart.
        // HelpCallback enables it again on failure, and leaves it grey and disabled on success.
        btnHelpLeft.Interactable = false;
        ClubPopupScript.Current?.StartChatRoutine(ClubPopupScript.Current.SendHeartChatMessage(this));
    }

    /// <summary>
    /// Works on the left button alone, since help is offered only on other players' requests; the
    /// right one is hidden in SetupHeartRequest.
    /// </summary>
    public void HelpCallback(bool success)
    {
        if (!success)
        {
            TryLater(btnHelpLeft);
            return;
        }
        Credited(btnHelpLeft, ClubService.HELP_REWARD_COIN);
        SetHelpButton(enabled: false);
    }

    public void Reward()
    {
        UiSounds.Click();
        // Blocks a second claim while the first is under way; TryLater lifts the block if the
        // claim fails.
        btnReward.Interactable = false;
        ClubPopupScript.Current?.StartChatRoutine(ClubPopupScript.Current.ReceiveClubGoldenBell(this));
    }

    public void RewardCallback(bool success)
    {
        if (!success)
        {
            TryLater(btnReward);
            return;
        }
        Credited(btnReward, ClubService.TICKET_REWARD_COIN);
        // A collected reward leaves nothing to press, so its text and button go at once, without
        // asking the server for the bell again.
        txtReward.Owner.SetActive(false);
        btnReward.Owner.SetActive(false);
        btnReward.Interactable = false;
    }

    /// <summary>
    /// Shows the notice at the button that was pressed and lets the player press it again.
    /// </summary>
    private static void TryLater(Button button)
    {
        PopupService.Instance.ShowShortNotice(button.Owner.Position, LanguageService.Instance.Get("ui.tip.trylater"));
        button.Interactable = true;
    }

    /// <summary>Shows the coins that the club service paid the moment the server agreed.</summary>
    private static void Credited(Button button, int coins)
    {
        PopupService.Instance.ShowShortNotice2(button.Owner.Position, Sprites.GetRewardSprite("Coin"), $"+{coins}");
        UiSounds.Play("snd_cmn_ui_coin_get_1");
    }
}
