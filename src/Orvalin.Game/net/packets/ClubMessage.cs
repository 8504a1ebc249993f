namespace Orvalin.Game.NetPacket;

/// <summary>One entry of a club's chat.</summary>
public sealed class ClubMessage
{
    public long ID { get; set; }
    public long SenderPID { get; set; }
    public long ClubID { get; set; }

    /// <summary>The text as typed; JSON text for golden tickets and membership notices.</summary>
    public string? Message { get; set; }

    /// <summary>0 chat, 1 heart request, 9 golden ticket bought, 10 member joined, left or was removed.</summary>
    public short MessageType { get; set; }
    public int ReceivedHeartNumber { get; set; }
    public DateTime ReceivedHeartCheckTime { get; set; }
    public DateTime UpdatedAt { get; set; }
    public DateTime CreatedAt { get; set; }
}
