using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

// What the player posts into the chat: a line from the keyboard, a heart request, a help and a golden-ticket gift.
public sealed partial class ClubChat
{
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

    /// <summary>A line that fails to go is dropped without a word to the player, as it would be on a phone.</summary>
    public IEnumerator SendChatMessage(string message)
    {
        var sent = new NetResult<ClubMessage>();
        return Posting("a chat line", sent, Clubs.SendChatMessage(message, sent), null);
    }

    public void SendHeartRequestChatMessage()
    {
        UiSounds.Click();
        StartChatRoutine(DoSendHeartRequestChatMessage());
    }

    public IEnumerator DoSendHeartRequestChatMessage()
    {
        var asked = new NetResult<ClubMessage>();
        return Posting("a heart request", asked, Clubs.SendHeartRequestChatMessage(asked), null);
    }

    public IEnumerator SendHeartChatMessage(ChatMessageEntryScript row)
    {
        var helped = new NetResult();
        return Posting(
            "a heart for a request",
            helped,
            Clubs.SendHeartChatMessage(row.clubMessage?.ID ?? 0, helped),
            row.HelpCallback
        );
    }

    public IEnumerator ReceiveClubGoldenBell(ChatMessageEntryScript row)
    {
        var received = new NetResult();
        return Posting(
            "a golden ticket's receipt",
            received,
            Clubs.ReceiveClubGoldenBell(row.clubGoldenBell?.ID ?? 0, received),
            row.RewardCallback
        );
    }

    /// <summary>
    /// One action in the chat, then the chat fetched again and the page refreshed. A refusal shows the player
    /// nothing, so the log is the only place that keeps it.
    /// </summary>
    private IEnumerator Posting(string what, NetResult result, IEnumerator call, Action<bool>? answered)
    {
        ShowChatOverlay();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        yield return call;
        if (result.errno != 0)
        {
            Log.Warning($"The server refused {what} in the club's chat (errno {result.errno})");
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
