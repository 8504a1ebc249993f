namespace Orvalin.Game.NetPacket;

/// <summary>One piece of heart mail.</summary>
public sealed class UserMessage
{
    public long ID { get; set; }
    public long SenderPID { get; set; }
    public string? SenderFacebookID { get; set; }
    public long ReceiverPID { get; set; }
    public string? ReceiverFacebookID { get; set; }

    /// <summary>1 between friends, 2 from the club.</summary>
    public short MessageType { get; set; }

    /// <summary>1 heart asked for, 2 request answered, 3 heart sent, 4 heart collected.</summary>
    public short Status { get; set; }
    public long ClubMessageID { get; set; }
    public DateTime UpdatedAt { get; set; }
    public DateTime CreatedAt { get; set; }
}
