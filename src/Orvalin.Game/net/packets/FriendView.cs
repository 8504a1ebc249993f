/*
 * Carries one friend's values without logic. Each text property, from Name to ClubName, is null
 * until set, while the numbers start at 0 and the ticket flag at false.
 */
namespace Orvalin.Game.NetPacket;

/// <summary>A social-network friend who plays the game.</summary>
public sealed class FriendView
{
    public long PID { get; set; }
    public string? Name { get; set; }
    public string? ProfileUrl { get; set; }
    public int AvatarIndex { get; set; }
    public int Level { get; set; }
    public string? FacebookID { get; set; }
    public string? FacebookName { get; set; }
    public string? ClubName { get; set; }
    public int ClubEmblem { get; set; }
    public bool IsGoldTicketActivate { get; set; }
}
