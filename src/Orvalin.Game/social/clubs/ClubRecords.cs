/*
 * Plain data holders for clubs and help requests, with settable properties and no logic. Requests
 * name their club by number, not by reference, so nothing here checks that such a club exists.
 */
namespace Orvalin.Game.Social.Records;

/// <summary>A club as a plain record; the game reads clubs from the server's <see cref="NetPacket.ClubInfo"/> instead.</summary>
public sealed class Club
{
    public int ID { get; set; }
    public int Rank { get; set; }
    public string? Name { get; set; }
    public string? Introduction { get; set; }
    public int Emblem { get; set; }
    public short Type { get; set; }
    public int LevelLimit { get; set; }
    public int MemberCount { get; set; }
    public long LeaderPID { get; set; }
    public long Score { get; set; }
    public long Helps { get; set; }
}

public sealed class ClubHelpRequest
{
    public int ID { get; set; }
    public int ClubID { get; set; }
}

public sealed class HelpRequestInClub
{
    public int id { get; set; }
    public int clubId { get; set; }
    public int userId { get; set; }
    /// <summary>
    /// Starts as an empty list, so a new request can take senders without a null check.
    /// </summary>
    public List<int> senderList { get; set; } = [];
}
