/*
 * Carries one club's values without logic or checks. Name and Introduction are null until set,
 * while the numbers start at 0 and the dates at the minimum date, so an unset Type reads as
 * public.
 */
namespace Orvalin.Game.NetPacket;

/// <summary>A club as lists and rankings show it.</summary>
public sealed class ClubInfo
{
    public long ID { get; set; }
    public int Rank { get; set; }
    public string? Name { get; set; }
    public string? Introduction { get; set; }
    public int Emblem { get; set; }

    /// <summary>0 public, 1 private.</summary>
    public short Type { get; set; }
    public int LevelLimit { get; set; }
    public int MemberCount { get; set; }
    public long LeaderPID { get; set; }
    public long Score { get; set; }
    public long Helps { get; set; }
    public int ChestKeyGoalCount { get; set; }
    public DateTime UpdatedAt { get; set; }
    public DateTime CreatedAt { get; set; }
}
