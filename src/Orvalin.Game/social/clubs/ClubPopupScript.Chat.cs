using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

// The chat tab: one page of at most fifty rows out of the club's chat, polled every minute and refreshed at once on a
// push, with older and newer pages loaded by dragging past either end; and what the player posts into it.
public sealed partial class ClubPopupScript
{
    // Normalised scroll positions are ratios of pixels; this much short of an end still counts as the end.
    private const float EndSlack = 0.001f;

    public SceneObject goTabOffChat;
    public Button btnTabOffChat;
    public Label txtTabOffChat;
    public SceneObject goTabOnChat;
    public Label txtTabOnChat;
    public SceneObject goContentChat;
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
        ControlTouch(false);
        ShowChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        yield return Player.UpdateNationalCode();
        var joined = new NetResult();
        yield return Clubs.JoinedClub(Player.PlayerUserInfo.ClubID, joined);
        if (joined.errno != 0)
        {
            HideChatOverlay();
            yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
            ShowError(joined.errno);
            ControlTouch(true);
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
        UpdateMyClubEmblemAndName();
        ControlTouch(true);
    }

    /// <summary>
    /// Ends the chat: the loops, the keyboard and the pushes. Whatever the chat still had running on this popup
    /// stops here too, so the lock and the overlay it may hold are let go, or every later refresh would wait.
    /// </summary>
    private void EndChat()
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

    /// <summary>The heart mails, the members and the chat, in that order; the rows read the first two.</summary>
    public IEnumerator GetChatMessages(NetResult<List<ClubMessage>> result)
    {
        var mail = new NetResult();
        yield return MessageService.Instance.GetMessageList(mail);
        if (mail.errno != 0)
        {
            result.errno = mail.errno;
            yield break;
        }
        if (Clubs.myClub is not { } club)
            yield break;
        var members = new NetResult<List<ClubMemberView>>();
        yield return Clubs.GetClubMemberList(club.ID, members);
        if (members.errno != 0)
        {
            result.errno = members.errno;
            yield break;
        }
        var chat = new NetResult<List<ClubMessage>>();
        yield return Clubs.GetChatMessages(chat);
        result.errno = chat.errno;
        if (chat.errno == 0)
            result.value = chat.value;
    }

    public IEnumerator StartReceiveChatLoop()
    {
        processingReceiveChatLoop = true;
        var timer = PERIOD_CHAT_MESSAGE_RECEIVE;
        while (processingReceiveChatLoop)
        {
            if (timer < PERIOD_CHAT_MESSAGE_RECEIVE)
            {
                timer += Clock.Delta;
                yield return null;
                continue;
            }
            var fetched = new NetResult<List<ClubMessage>>();
            yield return GetChatMessages(fetched);
            if (fetched.errno == 0)
            {
                while (chatLocked)
                    yield return null;
                chatLocked = true;
                Clubs.SetChatMessageDic(fetched.value);
                var shown = trChatMessageEntryList.Children.Count > 0;
                if (!shown || (IsLastPage() && IsChatMessageAdded()))
                    yield return RefreshCurrentChatPage();
                chatLocked = false;
            }
            chatInitialized = true;
            timer = 0f;
        }
    }

    /// <summary>A push said the chat changed: whatever page is shown is brought up to date.</summary>
    public IEnumerator ChatUpdatedNotified()
    {
        var fetched = new NetResult<List<ClubMessage>>();
        yield return GetChatMessages(fetched);
        if (fetched.errno != 0)
            yield break;
        while (chatLocked)
            yield return null;
        chatLocked = true;
        Clubs.SetChatMessageDic(fetched.value);
        yield return RefreshCurrentChatPage();
        chatLocked = false;
    }

    /// <summary>Whether the chat runs, so that a push has rows to refresh.</summary>
    public bool IsChatRunning => processingReceiveChatLoop && goContentChat.IsActive;

    private static ChatLog CachedChat() => Clubs.GetChatMessageDic();

    public bool IsLastPage() =>
        trChatMessageEntryList.Children.Count > 0 && ShownChatRows.Last().clubMessage?.ID == lastChatMessageID;

    public bool IsChatMessageAdded() => CachedChat() is { Count: > 0 } chat && chat[^1].ID != lastChatMessageID;

    /// <summary>
    /// Where the shown rows stand in the cache, as its first and last index, or null when they no longer stand there
    /// one after another, as when a shown message has gone from the list.
    /// </summary>
    private (int First, int Last)? ShownRun(ChatLog chat)
    {
        var rows = ShownChatRows.ToList();
        if (rows.Count == 0 || rows[0].clubMessage is not { } first || chat.IndexOf(first.ID) is not (>= 0 and var f))
            return null;
        for (var i = 0; i < rows.Count; i++)
            if (f + i >= chat.Count || rows[i].clubMessage?.ID != chat[f + i].ID)
                return null;
        return (f, f + rows.Count - 1);
    }

    /// <summary>Brings the shown rows up to date with the cache. The caller holds the lock.</summary>
    public IEnumerator RefreshCurrentChatPage()
    {
        var chat = CachedChat();
        var n = chat.Count;
        if (n == 0)
            yield break;
        if (trChatMessageEntryList.Children.Count > 0 && ShownRun(chat) is null)
            ClearChatMessages();
        if (ShownRun(chat) is not var (f, l))
        {
            PinChatList(bottom: true);
            yield return SetUpBatch(chat, Math.Max(n - CHAT_PAGE_SIZE, 0), n - 1, atStart: false);
            yield break;
        }
        var rows = ShownChatRows.ToList();
        if (!IsLastPage())
        {
            for (var i = f; i <= l; i++)
                StartRoutine(rows[i - f].Refresh(chat[i]));
            yield break;
        }
        var floor = Math.Max(n - CHAT_PAGE_SIZE, 0);
        var s = Math.Max(f, floor);
        var k = l - s + 1;
        var kept = Math.Max(k, 0);
        for (var i = 0; i < kept; i++)
            StartRoutine(rows[rows.Count - kept + i].Refresh(chat[s + i]));
        for (var i = 0; i < rows.Count - kept; i++)
            ReturnChatMessageEntry(rows[i]);
        var m = Math.Max(l + 1, floor);
        if (m < n)
        {
            PinChatList(bottom: true);
            yield return SetUpBatch(chat, m, n - 1, atStart: false);
        }
    }

    public IEnumerator LoadPrevChatPage()
    {
        while (chatLocked)
            yield return null;
        chatLocked = true;
        var chat = CachedChat();
        if (ShownRun(chat) is not var (f, l) || f == 0)
        {
            chatLocked = false;
            yield break;
        }
        ShowChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        var keep = Math.Min(f + NEW_PAGE_LOAD_PAD_SIZE - 1, l) - f + 1;
        var e = f - 1;
        var s = Math.Max(e + keep - CHAT_PAGE_SIZE + 1, 0);
        PinChatList(bottom: true);
        var rows = ShownChatRows.ToList();
        for (var i = 0; i < keep; i++)
            StartRoutine(rows[i].Refresh(chat[f + i]));
        for (var i = rows.Count - 1; i >= keep; i--)
            ReturnChatMessageEntry(rows[i]);
        yield return SetUpBatch(chat, s, e, atStart: true);
        yield return CommonUtil.WFS_05;
        HideChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        chatLocked = false;
    }

    public IEnumerator LoadNextChatPage()
    {
        while (chatLocked)
            yield return null;
        chatLocked = true;
        var chat = CachedChat();
        var n = chat.Count;
        if (ShownRun(chat) is not var (f, l) || l + 1 >= n)
        {
            chatLocked = false;
            yield break;
        }
        ShowChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        var s0 = Math.Max(l + 1 - NEW_PAGE_LOAD_PAD_SIZE, f);
        var keep = l - s0 + 1;
        var b = l + 1;
        var e = Math.Min(b + CHAT_PAGE_SIZE - keep - 1, n - 1);
        PinChatList(bottom: false);
        var rows = ShownChatRows.ToList();
        for (var i = 0; i < keep; i++)
            StartRoutine(rows[rows.Count - keep + i].Refresh(chat[s0 + i]));
        for (var i = rows.Count - keep - 1; i >= 0; i--)
            ReturnChatMessageEntry(rows[i]);
        yield return SetUpBatch(chat, b, e, atStart: false);
        yield return CommonUtil.WFS_05;
        HideChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        chatLocked = false;
    }

    /// <summary>
    /// Sets rows up for the chat's messages <paramref name="from"/> to <paramref name="to"/>, newest first when they go
    /// on top, and waits for all of them before any is shown, so the page never shows a half-made row.
    /// </summary>
    private IEnumerator SetUpBatch(ChatLog chat, int from, int to, bool atStart)
    {
        var batch = new List<ChatMessageEntryScript>();
        countSetupChatMessages = to - from + 1;
        for (var j = 0; j <= to - from; j++)
        {
            var i = atStart ? to - j : from + j;
            if (GetChatMessageEntry() is not { } row)
            {
                AddChatMessageEntry();
                row = GetChatMessageEntry()!;
            }
            batch.Add(row);
            StartRoutine(row.Setup(chat[i]));
            if (i == chat.Count - 1)
                lastChatMessageID = chat[i].ID;
        }
        while (countSetupChatMessages > 0)
            yield return null;
        foreach (var row in batch)
        {
            row.Owner.SetParent(trChatMessageEntryList, keepWorld: false);
            if (atStart)
                row.Owner.MoveToBack();
            else
                row.Owner.MoveToFront();
            row.Owner.LocalScale = Vector3.One;
        }
    }

    /// <summary>Holds the list by its bottom edge, so that rows added below push the rest up, or by its top.</summary>
    private void PinChatList(bool bottom)
    {
        var list = trChatMessageEntryList.Rect;
        srChat.StopMoving();
        list.Pivot = new Vector2(0f, bottom ? 0f : 1f);
        list.AnchoredPosition = new Vector2(0f, bottom ? -srChat.Viewport.Size.Y : 0f);
    }

    public bool ChatScrollCrossedUpward() => srChat.NormalizedPosition.Y >= 1f - EndSlack;

    public bool ChatScrollCrossedDownward() => srChat.NormalizedPosition.Y <= EndSlack;

    public void CheckChatScrollCrossedOnEndDrag()
    {
        var chat = CachedChat();
        var rows = ShownChatRows.ToList();
        if (chat.Count == 0 || rows.Count == 0)
            return;
        if (ChatScrollCrossedUpward())
        {
            if (chat[0].ID != rows[0].clubMessage?.ID)
                StartChatRoutine(LoadPrevChatPage());
        }
        else if (ChatScrollCrossedDownward() && chat[^1].ID != rows[^1].clubMessage?.ID)
            StartChatRoutine(LoadNextChatPage());
    }

    public void OpenTouchScreenKeyboard()
    {
        UiSounds.Click();
        tSKChat = chatKeyboard.Open("");
    }

    public IEnumerator StartSendChatLoop()
    {
        processingSendChatLoop = true;
        while (processingSendChatLoop)
        {
            if (tSKChat is { status: TouchKeyboard.KeyboardStatus.Done } keyboard)
            {
                yield return SendChatMessage(keyboard.text);
                tSKChat = null;
            }
            yield return null;
        }
    }

    /// <summary>A line that fails to go is dropped without a word, as it would be on a phone.</summary>
    public IEnumerator SendChatMessage(string message)
    {
        var sent = new NetResult<ClubMessage>();
        return Posting(sent, Clubs.SendChatMessage(message, sent), null);
    }

    public void SendHeartRequestChatMessage()
    {
        UiSounds.Click();
        StartChatRoutine(DoSendHeartRequestChatMessage());
    }

    public IEnumerator DoSendHeartRequestChatMessage()
    {
        var asked = new NetResult<ClubMessage>();
        return Posting(asked, Clubs.SendHeartRequestChatMessage(asked), null);
    }

    public IEnumerator SendHeartChatMessage(ChatMessageEntryScript row)
    {
        var helped = new NetResult();
        return Posting(helped, Clubs.SendHeartChatMessage(row.clubMessage?.ID ?? 0, helped), row.HelpCallback);
    }

    public IEnumerator ReceiveClubGoldenBell(ChatMessageEntryScript row)
    {
        var received = new NetResult();
        return Posting(
            received,
            Clubs.ReceiveClubGoldenBell(row.clubGoldenBell?.ID ?? 0, received),
            row.RewardCallback
        );
    }

    /// <summary>One action in the chat, then the chat fetched again and the page refreshed.</summary>
    private IEnumerator Posting(NetResult result, IEnumerator call, Action<bool>? answered)
    {
        ShowChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        yield return call;
        if (result.errno != 0)
        {
            HideChatOverlay();
            yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
            answered?.Invoke(false);
            yield break;
        }
        var fetched = new NetResult<List<ClubMessage>>();
        yield return GetChatMessages(fetched);
        if (fetched.errno != 0)
        {
            HideChatOverlay();
            yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
            answered?.Invoke(true);
            yield break;
        }
        while (chatLocked)
            yield return null;
        chatLocked = true;
        Clubs.SetChatMessageDic(fetched.value);
        HideChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        answered?.Invoke(true);
        yield return RefreshCurrentChatPage();
        chatLocked = false;
    }
}
