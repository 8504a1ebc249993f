using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// The club popup's chat: one page of at most fifty rows out of the club's chat, polled every minute and refreshed at
/// once on a push, with older and newer pages loaded by dragging past either end; and what the player posts into it.
/// </summary>
public sealed partial class ClubChat : ClubPopupPart
{
    public ScrollView srChat;
    public SceneObject trChatMessageEntryList;
    public ChatMessageEntryScript chatMessageEntryTemplate;
    public Button btnRequestHeart;
    public Image imgBtnRequestHeart;
    public Label txtBtnRequestHeart;
    public Button btnMessage;
    public Label txtBtnMessage;
    public TouchKeyboard chatKeyboard;
    public TouchKeyboard? tSKChat;
    public bool processingSendChatLoop;
    public bool processingReceiveChatLoop;
    public bool chatInitialized;
    public bool chatLocked;
    public long lastChatMessageID;
    public int CHAT_PAGE_SIZE = 50;
    public int NEW_PAGE_LOAD_PAD_SIZE = 1;
    public float PERIOD_CHAT_MESSAGE_RECEIVE = 60f;
    public SceneObject trChatMessageEntryPoolingRoot;
    public Queue<ChatMessageEntryScript>? chatMessageEntryPool;
    public int countSetupChatMessages;

    // What the chat has running on this popup, and whether it put the waiting overlay up: both go when it ends.
    private readonly List<Routine> chatRoutines = [];
    private bool chatOverlay;

    /// <summary>The rows shown, oldest first.</summary>
    public IEnumerable<ChatMessageEntryScript> ShownChatRows =>
        trChatMessageEntryList.Children.Select(row => row.Require<ChatMessageEntryScript>());

    public void InitChatMessageEntryPool()
    {
        chatMessageEntryPool ??= new();
        chatMessageEntryPool.Clear();
        foreach (var row in trChatMessageEntryPoolingRoot.Children)
            chatMessageEntryPool.Enqueue(row.Require<ChatMessageEntryScript>());
    }

    public ChatMessageEntryScript? GetChatMessageEntry() =>
        chatMessageEntryPool is { Count: > 0 } pool ? pool.Dequeue() : null;

    public void ReturnChatMessageEntry(ChatMessageEntryScript row)
    {
        row.Owner.SetActive(false);
        row.Owner.SetParent(trChatMessageEntryPoolingRoot, keepWorld: false);
        row.Owner.LocalPosition = Vector3.Zero;
        (chatMessageEntryPool ??= new()).Enqueue(row);
    }

    public void AddChatMessageEntry() =>
        ReturnChatMessageEntry(
            chatMessageEntryTemplate.Owner.Copy(trChatMessageEntryPoolingRoot).Require<ChatMessageEntryScript>()
        );

    public void ClearChatMessages()
    {
        for (var i = trChatMessageEntryList.Children.Count - 1; i >= 0; i--)
            ReturnChatMessageEntry(trChatMessageEntryList.Children[i].Require<ChatMessageEntryScript>());
    }

    /// <summary>Runs a routine of the chat on this popup, to be stopped when the chat ends.</summary>
    public void StartChatRoutine(IEnumerator steps)
    {
        chatRoutines.RemoveAll(routine => routine.IsDone);
        chatRoutines.Add(StartRoutine(steps));
    }

    public IEnumerator JoinedClubAndStartChat()
    {
        Popup.ControlTouch(false);
        ShowChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        yield return Player.UpdateNationalCode();
        var joined = new NetResult();
        yield return Clubs.JoinedClub(Player.PlayerUserInfo.ClubID, joined);
        if (joined.errno != 0)
        {
            HideChatOverlay();
            yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
            CommonNetworkErrorPopupScript.Open(joined.errno);
            Popup.ControlTouch(true);
            yield break;
        }
        ClearChatMessages();
        chatLocked = false;
        StartChatRoutine(StartSendChatLoop());
        StartChatRoutine(StartReceiveChatLoop());
        Clubs.RegisterChatUpdatedCallback();
        Clubs.RegisterPurgedFromClubCallback();
        while (!chatInitialized)
            yield return null;
        HideChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        trChatMessageEntryList.SetActive(true);
        Popup.UpdateMyClubEmblemAndName();
        Popup.ControlTouch(true);
    }

    /// <summary>
    /// Ends the chat: the loops, the keyboard and the pushes. Whatever the chat still had running on this popup
    /// stops here too, so the lock and the overlay it may hold are let go, or every later refresh would wait.
    /// </summary>
    public void EndChat()
    {
        processingSendChatLoop = processingReceiveChatLoop = false;
        if (tSKChat is { } keyboard)
            keyboard.Cancel();
        tSKChat = null;
        Clubs.UnregisterChatUpdatedCallback();
        foreach (var routine in chatRoutines)
            StopRoutine(routine);
        chatRoutines.Clear();
        chatLocked = false;
        HideChatOverlay();
    }

    public void StopReceiveChatLoop() => processingReceiveChatLoop = false;

    public void StopSendChatLoop()
    {
        processingSendChatLoop = false;
        tSKChat = null;
    }

    private void ShowChatOverlay()
    {
        chatOverlay = true;
        Popups.ShowServerLoadingPopup();
    }

    private void HideChatOverlay()
    {
        if (!chatOverlay)
            return;
        chatOverlay = false;
        Popups.HideServerLoadingPopup();
    }

    /// <summary>Keeps the heart-request button in step with the six-hour wait after each request.</summary>
    protected override void Tick()
    {
        if (Clubs.needToCheckHeartRequestChatButtonState)
        {
            var locked = Player.PlayerUserInfo.HeartRequestChatAvailableTime != DateTime.MinValue;
            btnRequestHeart.Interactable = !locked;
            imgBtnRequestHeart.Sprite = SpriteService.Instance.GetSpriteCommonUI(
                locked ? "ui_btn_rect_gray" : "ui_btn_rect_blue_b"
            );
            if (!locked)
                txtBtnRequestHeart.SetPhrase("ui.button.requestheart");
            Clubs.needToCheckHeartRequestChatButtonState = false;
        }
        var lockedUntil = Player.PlayerUserInfo.HeartRequestChatAvailableTime;
        if (lockedUntil == DateTime.MinValue)
            return;
        if (lockedUntil < Player.GetServerUtcNow())
            Clubs.UpdateHeartRequestChatAvailableTime(DateTime.MinValue);
        else if (Clubs.GetRemainingTimeStrForHeartRequestChatAvailable() is var left && txtBtnRequestHeart.Text != left)
            txtBtnRequestHeart.Text = left;
    }
}
