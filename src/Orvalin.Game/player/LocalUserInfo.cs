namespace Orvalin.Game.Player;

/// <summary>The live record of the player.</summary>
// TODO(player): the fields kept beside the server's, and a new player's values.
public partial class LocalUserInfo : NetPacket.UserInfo;
