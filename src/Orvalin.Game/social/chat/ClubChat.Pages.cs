using Orvalin.Game.Frame;

namespace Orvalin.Game.Social;

// The page of rows: the newest page brought up to date, older and newer pages loaded at either end of a drag.
public sealed partial class ClubChat
{
    // Normalised scroll positions are ratios of pixels; this much short of an end still counts as the end.
    private const float EndSlack = 0.001f;

    /// <summary>Whether the chat runs, so that a push has rows to refresh.</summary>
    public bool IsChatRunning => processingReceiveChatLoop && Popup.goContentChat.IsActive;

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
        yield return SettleLoadedPage();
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
        yield return SettleLoadedPage();
    }

    /// <summary>A loaded page settles for half a second under the overlay before the overlay and the lock go.</summary>
    private IEnumerator SettleLoadedPage()
    {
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
}
