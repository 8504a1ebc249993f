/*
 * Runs the popup that requests or gives hearts, with one code path for both and the type choosing
 * button, message group and server call. Assemble sets the mode and leaves list and controls off;
 * once the opening animation is over, ShowFriendList refreshes the groups in MessageService,
 * filters the friends held by FriendService against them and fills the rows. The rows themselves
 * hold the selection: the toggle methods and DoSend read it back through ShownRows, and the
 * checkmark and action button are kept in step with it. DoSend takes the call to make as a
 * parameter and removes the rows once that call succeeds.
 */
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;
using static Orvalin.Game.Social.MessageService;

namespace Orvalin.Game.Social;

/// <summary>
/// Asks friends for hearts (type 0) or sends them hearts (type 1): every friend who was not asked or given one too
/// recently, highest level first, all ticked to start with, and one call for all that stay ticked.
/// </summary>
public sealed class SendMessagePopupScript : StandardPopupScript
{
    public const int RequestType = 0;
    public const int SendType = 1;

    public int type;
    public Label txtTitle;
    public SceneObject trFriendEntryList;
    public FriendEntryScript friendEntryTemplate;
    public Button btnSelectAll;
    public SceneObject gaSelectAllCheckmark;
    public Label txtSelectAll;
    public Button btnRequestHeart;
    public Label txtBtnRequestHeart;
    public Image imgBtnRequestHeart;
    public Button btnSendHeart;
    public Label txtBtnSendHeart;
    public Image imgBtnSendHeart;

    private static PopupService Popups => PopupService.Instance;

    /// <summary>
    /// Arguments that are null, or hold no int under "type", leave the current type as it is.
    /// </summary>
    public override void Assemble(Hashtable? assembleArgs)
    {
        if (assembleArgs?["type"] is int given)
            type = given;
        var asking = type == RequestType;
        txtTitle.SetPhrase(asking ? "ui.button.requestheart" : "ui.button.sendheart");
        btnRequestHeart.Owner.SetActive(asking);
        btnSendHeart.Owner.SetActive(!asking);
        txtBtnRequestHeart.SetPhrase("ui.button.request");
        txtBtnSendHeart.SetPhrase("ui.button.send");
        txtSelectAll.SetPhrase("ui.button.selectall");
        // List, checkmark and action button stay off until ShowFriendList turns them on, so a
        // failed fetch leaves the popup with nothing to press.
        trFriendEntryList.SetActive(false);
        SetToggle(false);
        SetButton(false);
    }

    public override void AfterActivateAnimationEveryTime() => StartRoutine(ShowFriendList());

    /// <summary>
    /// Evaluated afresh on each enumeration, so it follows rows being hidden or shown; callers that
    /// need a fixed set take a list of it.
    /// </summary>
    private IEnumerable<FriendEntryScript> ShownRows =>
        trFriendEntryList
            .Children.Where(row => row.IsActive && row.Get<FriendEntryScript>() is not null)
            .Select(row => row.Require<FriendEntryScript>());

    public IEnumerator ShowFriendList()
    {
        Popups.ShowServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        var fetched = new NetResult();
        // Must finish before the filtering below, since IsPossibleToSendMessage reads the groups
        // this call rebuilds.
        yield return MessageService.Instance.GetMessageList(fetched);
        if (fetched.errno != 0)
        {
            Popups.HideServerLoadingPopup();
            yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
            CommonNetworkErrorPopupScript.Open(fetched.errno);
            yield break;
        }
        var friends = FriendService.Instance.fbFriendList;
        // Sorts the service's own list in place, so its other readers see the new order too.
        // Friends of equal level come in no guaranteed order.
        friends.Sort((a, b) => b.Level.CompareTo(a.Level));
        // Rows of an earlier fill are hidden first, because the loop below turns back on just
        // those it reuses.
        foreach (var row in trFriendEntryList.Children)
            row.SetActive(false);
        var placed = 0;
        for (var i = 0; i < friends.Count; i++)
        {
            if (!IsPossibleToSendMessage(friends[i]))
                continue;
            // With three rows left from before and five friends to show, the first three are
            // reused and two are copied from the template.
            var row =
                placed < trFriendEntryList.Children.Count
                    ? trFriendEntryList.Children[placed].Require<FriendEntryScript>()
                    : friendEntryTemplate.Owner.Copy(trFriendEntryList).Require<FriendEntryScript>();
            // The rank counts friends who are left out: if the second of three was asked recently,
            // the rows shown carry ranks 1 and 3.
            row.Setup(friends[i], inClubPopup: false, rank: i + 1);
            row.Owner.LocalScale = Vector3.One;
            row.Owner.Children[0].LocalPosition = Vector3.Zero;
            row.Owner.SetActive(true);
            placed++;
        }
        trFriendEntryList.Rect.AnchoredPosition = Vector2.Zero;
        Popups.HideServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        trFriendEntryList.SetActive(true);
        if (placed == 0)
        {
            SetToggle(false);
            SetButton(false);
        }
        else
            ToggleSelectAllTrue();
    }

    /// <summary>A friend asked, or given a heart, within the last six hours or still open is left out.</summary>
    public bool IsPossibleToSendMessage(FriendView friend)
    {
        var group = type switch
        {
            RequestType => MessageGroup.HeartRequestSent,
            SendType => MessageGroup.HeartSent,
            _ => (MessageGroup?)null,
        };
        // A group with no messages comes back as null, which compares unequal to true and so lets
        // the friend through, as does a type that is neither request nor send.
        return group is not { } sent
            || MessageService.Instance.GetMessageListByGroup(sent)?.Exists(m => m.ReceiverPID == friend.PID) != true;
    }

    public void SetToggle(bool usable)
    {
        btnSelectAll.Interactable = usable;
        gaSelectAllCheckmark.SetActive(usable);
    }

    /// <summary>
    /// Acts on the button of the current type; for any other type it does nothing.
    /// </summary>
    public void SetButton(bool usable)
    {
        var (button, image, sprite) = type switch
        {
            RequestType => (btnRequestHeart, imgBtnRequestHeart, "ui_btn_rect_blue_b"),
            SendType => (btnSendHeart, imgBtnSendHeart, "ui_btn_rect_green_b"),
            _ => (null, null, ""),
        };
        if (button is null || image is null)
            return;
        image.Sprite = SpriteService.Instance.GetSpriteCommonUI(usable ? sprite : "ui_btn_rect_gray");
        button.Interactable = usable;
    }

    public void ToggleSelectAll()
    {
        UiSounds.Click();
        var on = !gaSelectAllCheckmark.IsActive;
        foreach (var row in ShownRows)
            row.selected.SetQuietly(on);
        gaSelectAllCheckmark.SetActive(on);
        SetButton(on);
    }

    public void FriendEntrySelectedToggled()
    {
        var rows = ShownRows.ToList();
        // All is true for an empty sequence, so the count keeps the checkmark off when no rows are
        // left.
        gaSelectAllCheckmark.SetActive(rows.Count > 0 && rows.All(row => row.selected.IsOn));
        SetButton(rows.Any(row => row.selected.IsOn));
    }

    public void ToggleSelectAllTrue()
    {
        gaSelectAllCheckmark.SetActive(true);
        foreach (var row in ShownRows)
            row.selected.SetQuietly(true);
        SetToggle(true);
        SetButton(true);
    }

    public void RequestHeart()
    {
        UiSounds.Click();
        StartRoutine(DoSend(MessageService.Instance.RequestHeart));
    }

    public void SendHeart()
    {
        UiSounds.Click();
        StartRoutine(DoSend(MessageService.Instance.SendHeart));
    }

    /// <summary>
    /// With nobody ticked there is nothing to send, and nothing is asked of the server. The rows of friends just served
    /// are left out while they slide away, so that a second press cannot ask them, or give them, twice.
    /// </summary>
    private IEnumerator DoSend(Func<List<long>, NetResult, IEnumerator> send)
    {
        // The list is fixed before the waits, so the rows removed at the end are the ones whose
        // friends were sent, whatever is ticked meanwhile.
        var chosen = ShownRows
            .Where(row => row is { selected.IsOn: true, friend: not null, IsLeaving: false })
            .ToList();
        if (chosen.Count == 0)
            yield break;
        Popups.ShowServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        var result = new NetResult();
        yield return send([.. chosen.Select(row => row.friend!.PID)], result);
        Popups.HideServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        // On failure the rows stay in place and ticked, so the player can press again.
        if (result.errno != 0)
        {
            CommonNetworkErrorPopupScript.Open(result.errno);
            yield break;
        }
        foreach (var row in chosen)
            row.Remove();
    }
}
