namespace Orvalin.Game.Social;

/// <summary>The mail in which hearts are asked for and given.</summary>
// TODO(social): no mail is fetched yet.
public sealed partial class MessageService : Singleton<MessageService>
{
    public enum MessageGroup
    {
        HeartRequestReceived,
        HeartRecieved,
        HeartRequestSent,
        HeartSent,
        ClubHeartReceived,
        ClubHeartSent,
    }

    public List<UserMessage>? GetMessageListByGroup(MessageGroup group) => null;
}
