namespace Orvalin.Game.NetPacket;

/// <summary>The link between a player and one social-network friend.</summary>
public sealed class UserFBFriend
{
    public long ID { get; set; }
    public long FriendPID { get; set; }
    public string? FacebookID { get; set; }
    public string? FacebookName { get; set; }
    public int Level { get; set; }
}
