using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Social;

// What the chat asks the server, and the loop and the push that bring the page up to date.
public sealed partial class ClubChat
{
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
}
