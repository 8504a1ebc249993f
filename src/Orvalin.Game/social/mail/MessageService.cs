using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using static Orvalin.Game.Social.SocialCalls;

namespace Orvalin.Game.Social;

/// <summary>
/// The heart mail of the last week, sorted into what the player was asked for, was given, asked others for and gave;
/// and the calls that ask, answer, give and collect.
/// </summary>
public sealed partial class MessageService : Singleton<MessageService>
{
    private static readonly Logger logger = new("[MessageService]");

    public enum MessageGroup
    {
        HeartRequestReceived,
        HeartRecieved,
        HeartRequestSent,
        HeartSent,
        ClubHeartReceived,
        ClubHeartSent,
    }

    /// <summary>An answered request or a collected heart keeps that friend off the lists for so long.</summary>
    public static readonly TimeSpan MESSAGE_SEND_DISABLE_DURATION = TimeSpan.FromHours(6);

    private const int MessageDays = 7;
    private const short FriendMessage = 1;
    private const short ClubMessage = 2;
    private const short Requested = 1;
    private const short Answered = 2;
    private const short Sent = 3;
    private const short Collected = 4;

    private readonly Dictionary<MessageGroup, List<UserMessage>> messageDic = [];

    /// <summary>The service's own list of the group, or null when the group holds nothing.</summary>
    public List<UserMessage>? GetMessageListByGroup(MessageGroup group) => messageDic.GetValueOrDefault(group);

    /// <summary>A failed fetch keeps the groups of the last one.</summary>
    public IEnumerator GetMessageList(NetResult netResult) =>
        Answer(
            done => NetService.Instance.GetMessageList(MessageDays, done),
            netResult,
            answer =>
            {
                var messages = answer.Read<List<UserMessage>>("messageList") ?? [];
                CreditCollected(messages);
                GroupMessages(messages);
            }
        );

    /// <summary>
    /// Credits the hearts whose collection the game asked for and never heard the answer of, if the server did collect
    /// them, and forgets the rest, which the mail lists again.
    /// </summary>
    public static void CreditCollected(List<UserMessage> messages)
    {
        var player = PlayerService.Instance;
        var asked = player.PlayerUserInfo.CollectingMailList;
        if (asked.Count == 0)
            return;
        var me = player.PlayerUserInfo.PID;
        player.AddHeart(
            messages.Count(message =>
                asked.Contains(message.ID) && message is { Status: Collected } && message.ReceiverPID == me
            ),
            send: true
        );
        asked.Clear();
    }

    public IEnumerator RequestHeart(List<long> receiverPIDs, NetResult netResult) =>
        Answer(done => NetService.Instance.SendHeartRequestList(receiverPIDs, done), netResult);

    public IEnumerator RespondHeart(long messageID, NetResult netResult) =>
        Answer(done => NetService.Instance.SendHeartRequestResponse([messageID], done), netResult);

    public IEnumerator SendHeart(List<long> receiverPIDs, NetResult netResult) =>
        Answer(done => NetService.Instance.SendHeartList(receiverPIDs, done), netResult);

    /// <summary>Marks the heart collected; crediting it is the caller's.</summary>
    public IEnumerator ReceiveHeart(long messageID, NetResult netResult) =>
        Answer(done => NetService.Instance.SendHeartResponse([messageID], done), netResult);

    public void GroupMessages(List<UserMessage> messages)
    {
        messageDic.Clear();
        var me = PlayerService.Instance.PlayerUserInfo.PID;
        var now = PlayerService.Instance.GetServerUtcNow();
        foreach (var message in messages)
        {
            if (GroupOf(message, me, now) is { } group)
            {
                if (!messageDic.TryGetValue(group, out var list))
                    messageDic[group] = list = [];
                list.Add(message);
            }
        }
    }

    private static MessageGroup? GroupOf(UserMessage message, long me, DateTime now)
    {
        var toMe = message.ReceiverPID == me;
        var fromMe = message.SenderPID == me;
        var recent = message.UpdatedAt + MESSAGE_SEND_DISABLE_DURATION >= now;
        return (message.MessageType, message.Status) switch
        {
            (FriendMessage, Requested) when toMe => MessageGroup.HeartRequestReceived,
            (FriendMessage, Requested) when fromMe => MessageGroup.HeartRequestSent,
            (FriendMessage, Answered) when fromMe && recent => MessageGroup.HeartRequestSent,
            (FriendMessage, Sent) when toMe => MessageGroup.HeartRecieved,
            (FriendMessage, Sent) when fromMe => MessageGroup.HeartSent,
            (FriendMessage, Collected) when fromMe && recent => MessageGroup.HeartSent,
            (ClubMessage, Sent) when toMe => MessageGroup.ClubHeartReceived,
            (ClubMessage, Sent) when fromMe => MessageGroup.ClubHeartSent,
            _ => null,
        };
    }
}
