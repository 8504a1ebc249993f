namespace Orvalin.Game.NetPacket;

/// <summary>One live event on the schedule. Dates are UTC.</summary>
public sealed class EventInfo
{
    public int ID { get; set; }
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }

    /// <summary>The coded id whose digits give the event's kind, key and purchase limits.</summary>
    public int EventType { get; set; }
    public DateTime UpdatedAt { get; set; }
    public DateTime CreatedAt { get; set; }
}
