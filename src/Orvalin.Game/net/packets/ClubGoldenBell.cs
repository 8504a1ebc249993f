namespace Orvalin.Game.NetPacket;

/// <summary>One member's gift from a golden ticket bought in the club.</summary>
public sealed class ClubGoldenBell
{
    public long ID { get; set; }
    public long MessageID { get; set; }
    public long ReceivePID { get; set; }

    /// <summary>0 until collected.</summary>
    public short Status { get; set; }
    public DateTime UpdatedAt { get; set; }
    public DateTime CreatedAt { get; set; }
}
