/*
 * Carries one player's public values without logic or checks. Until set, Name and ProfileUrl are
 * null, the ticket flag is false and the numbers are 0, so an unset number looks the same as a
 * real 0.
 */
namespace Orvalin.Game.NetPacket;

/// <summary>What other players see of a player, in a club or a ranking.</summary>
public sealed class ClubMemberView
{
    public long PID { get; set; }
    public string? Name { get; set; }
    public string? ProfileUrl { get; set; }
    public int AvatarIndex { get; set; }
    public int HelpCount { get; set; }
    public int TrophyCount { get; set; }
    public int Level { get; set; }
    public int Rank { get; set; }
    public long ClubID { get; set; }
    public bool IsGoldTicketActivate { get; set; }
    public int ClubChestKeyCount { get; set; }
    public long ClubIDClubChestEventBound { get; set; }
    public DateTime UpdatedAt { get; set; }
    public DateTime CreatedAt { get; set; }
}
