namespace Orvalin.Game.Events;

/// <summary>A notice as the server lists it: which kind, for which version of the game, and when.</summary>
public sealed class NoticeInfo
{
    public int ID { get; set; }
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }
    public int NoticeType { get; set; }
    public string? VersionInfo { get; set; }
    public DateTime UpdatedAt { get; set; }
    public DateTime CreatedAt { get; set; }
}
