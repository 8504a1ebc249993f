using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;
using static Orvalin.Game.Social.MessageService;

namespace Orvalin.Game.Social;

/// <summary>
/// Up to five letters of one kind in the mail: the senders' portraits, who they are and what they want, and one
/// button that answers every request of the row or collects its hearts, as far as there is room for them.
/// </summary>
public sealed class MessageEntryScript : Behaviour
{
    public const float removeTime = 0.6f;

    public MessageGroup messageGroup;
    public List<UserMessage> messageBundle = [];

    /// <summary>Everything the row shows, which slides out while the row keeps its place in the list.</summary>
    public SceneObject slide;
    public Image imgIcon;
    public Image imgArrow;
    public Label txtDesc;
    public Image[] imgProfiles = [];
    public Button btnSend;
    public Label txtBtnSend;
    public Button btnReceive;
    public Label txtBtnReceive;

    /// <summary>Set once the row has faded away; the next frame destroys it.</summary>
    public bool remove;
    public float removeElapsedTime;

    private static PlayerService Player => PlayerService.Instance;
    private static PopupService Popups => PopupService.Instance;
    private static MessageService Mail => MessageService.Instance;

    public void Setup(MessageGroup group, List<UserMessage> bundle)
    {
        (messageGroup, messageBundle) = (group, bundle);
        slide.LocalPosition = slide.LocalPosition.WithX(0);
        foreach (var profile in imgProfiles)
        {
            profile.Sprite = null;
            profile.Owner.SetActive(false);
        }
        var first = group switch
        {
            MessageGroup.HeartRequestReceived or MessageGroup.HeartRecieved => FriendSenders(bundle),
            MessageGroup.ClubHeartReceived => ClubSenders(bundle),
            _ => "",
        };
        var second = "";
        if (group is MessageGroup.HeartRequestReceived)
            second = Show("ui.tag.heartRequested", "ui_quest_mail_send", request: true);
        else if (group is MessageGroup.HeartRecieved or MessageGroup.ClubHeartReceived)
            second = Show("ui.tag.heartReceived", "ui_quest_mail_get", request: false);
        // Who, then what they did: Korean writes the honorific that opens the deed joined to the name.
        txtDesc.Text = string.Format(LanguageService.Instance.Get("ui.tag.mailSender") ?? "{0} {1}", first, second);
        txtBtnReceive.SetPhrase("ui.button.receive");
        txtBtnSend.SetPhrase("ui.button.send");
    }

    private string Show(string key, string arrow, bool request)
    {
        imgIcon.Sprite = SpriteService.Instance.GetSpriteStreetSceneUI("ui_quest_mail_heart");
        imgArrow.Sprite = SpriteService.Instance.GetSpriteStreetSceneUI(arrow);
        btnSend.Owner.SetActive(request);
        btnReceive.Owner.SetActive(!request);
        return LanguageService.Instance.Get(key) ?? "";
    }

    /// <summary>Senders are known by the friends list; the first known one names the row, else "a friend" does.</summary>
    private string FriendSenders(List<UserMessage> bundle)
    {
        string? name = null;
        for (var i = 0; i < bundle.Count && i < imgProfiles.Length; i++)
        {
            var friend = FriendService.Instance.GetFBFriend(bundle[i].SenderFacebookID ?? "");
            name ??= friend is null ? null : PlainText.Name(friend.FacebookName, PlainText.RowNameLength);
            Portrait(imgProfiles[i], friend?.AvatarIndex ?? 0, friend?.ProfileUrl);
        }
        return Senders(name ?? LanguageService.Instance.Get("ui.tag.friendUnknown") ?? "", bundle.Count);
    }

    /// <summary>Members are known by the club's list; the first known one names the row, else the club does.</summary>
    private string ClubSenders(List<UserMessage> bundle)
    {
        var members = ClubService.Instance.myClubMemberDic;
        string? name = null;
        for (var i = 0; i < bundle.Count && i < imgProfiles.Length; i++)
        {
            var member = members?.GetValueOrDefault(bundle[i].SenderPID);
            if (!string.IsNullOrWhiteSpace(member?.Name))
                name ??= PlainText.Name(member.Name, PlainText.RowNameLength);
            Portrait(imgProfiles[i], member?.AvatarIndex ?? 0, member?.ProfileUrl);
        }
        return name is null
            ? LanguageService.Instance.Get("ui.tag.clubMembersSpec") ?? ""
            : Senders(name, bundle.Count);
    }

    private static string Senders(string first, int count)
    {
        var language = LanguageService.Instance;
        return count == 1
            ? string.Format(language.Get("ui.tag.friendSpec") ?? "{0}", first)
            : string.Format(language.Get("ui.tag.friendsSpec") ?? "{0} {1}", first, count - 1);
    }

    private static void Portrait(Image image, int avatar, string? url)
    {
        SpriteService.Instance.GetSpriteClubProfile(avatar, url, new(image));
        image.Owner.SetActive(true);
    }

    public void Process()
    {
        UiSounds.Click();
        StartRoutine(DoProcess());
    }

    public IEnumerator DoProcess()
    {
        if (messageGroup == MessageGroup.HeartRequestReceived)
            yield return AnswerRequests();
        else if (messageGroup is MessageGroup.HeartRecieved or MessageGroup.ClubHeartReceived)
            yield return CollectHearts();
    }

    /// <summary>An answered request leaves the row even when the heart sent with it fails.</summary>
    private IEnumerator AnswerRequests()
    {
        btnSend.Interactable = false;
        Popups.ShowServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        foreach (var request in messageBundle.ToList())
        {
            var answered = new NetResult();
            yield return Mail.RespondHeart(request.ID, answered);
            if (answered.errno != 0)
                continue;
            yield return Mail.SendHeart([request.SenderPID], new NetResult());
            messageBundle.Remove(request);
        }
        Popups.HideServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        btnSend.Interactable = true;
        Done();
    }

    /// <summary>
    /// Collects as many hearts as there is room for, one attempt each, and credits and saves those the server gave.
    /// Hearts at or above the most the player may hold count as full: collecting then would only lose them.
    /// </summary>
    private IEnumerator CollectHearts()
    {
        var room = Constants.MAX_HEART - Player.GetHeart();
        if (Player.HasUnlimitedHearts || room <= 0)
        {
            UiSounds.Play("snd_cmn_ui_button_fail");
            Popups.ShowShortNotice(
                btnReceive.Owner.Position,
                LanguageService.Instance.Get("ui.tip.mailbook.heartfull") ?? ""
            );
            yield break;
        }
        btnReceive.Interactable = false;
        Popups.ShowServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        var attempts = Math.Min(room, messageBundle.Count);
        var collected = 0;
        var next = 0;
        for (var i = 0; i < attempts && next < messageBundle.Count; i++)
        {
            var heart = messageBundle[next];
            var received = new NetResult();
            // Noted before the call and credited in the save that forgets the note, so that a game that dies on the
            // way neither loses the heart nor collects it twice. A note that cannot be saved protects nothing: the
            // server is not asked, and the hearts wait in the mail until the save works again.
            var asked = Player.PlayerUserInfo.CollectingMailList;
            asked.Add(heart.ID);
            if (!Player.Purse.FlushNow())
            {
                asked.Remove(heart.ID);
                break;
            }
            yield return Mail.ReceiveHeart(heart.ID, received);
            if (received.errno == 0)
            {
                messageBundle.RemoveAt(next);
                collected++;
                asked.Remove(heart.ID);
                Player.AddHeart(1);
                continue;
            }
            // A refusal is the server's answer; only a call that went unanswered may have collected the heart.
            if (received.errno > (int)NetService.ErrorCode.AlreadyExecuted && asked.Remove(heart.ID))
                Player.SaveLater();
            next++;
        }
        Popups.HideServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        Player.UpdateHeartCount();
        if (collected > 0)
            UiSounds.Play("snd_cmn_ui_item_get");
        btnReceive.Interactable = true;
        Done();
    }

    private void Done()
    {
        if (messageBundle.Count > 0)
            Setup(messageGroup, messageBundle);
        else
            Remove();
    }

    /// <summary>Slides the handled row out to the right, then puts it away for the next refresh.</summary>
    public void Remove() =>
        Tween.MoveLocalX(slide, 1000, removeTime).Ease(Easing.InBack).OnComplete(() => Owner.SetActive(false));

    /// <summary>Fades the whole row out, losing a frame's time of alpha each frame, and then lets it go.</summary>
    public IEnumerator Fadeout()
    {
        var group = Owner.Get<CanvasGroup>() ?? Owner.Add<CanvasGroup>();
        while (!remove)
        {
            group.Alpha -= Clock.Delta;
            remove = group.Alpha <= 0f;
            yield return null;
        }
    }

    protected override void Tick()
    {
        if (!remove)
            return;
        removeElapsedTime += Clock.Delta;
        Owner.Destroy();
    }
}
