/*
 * Turns each club action into a path plus query text or an anonymous JSON body, and passes it to
 * Get, Put, Post or Request, which return the task id while the answer comes through the callback.
 * Get, Put and Post already append the session query, so further parameters here start with & and
 * not with ?. Bodies are written without a naming policy, so a property's name is the field name
 * on the wire and renaming one changes what the server receives.
 */
using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Net;

// Clubs, their chat and their rankings.
public sealed partial class NetService
{
    /// <summary>
    /// Calls Request directly, so the URL is plain make_club with no session query, unlike the club
    /// updates further down.
    /// </summary>
    public long MakeClub(
        string name,
        string introduction,
        int emblem,
        short type,
        int levelLimit,
        Callback? callback
    ) =>
        Request(
            "PUT",
            "make_club",
            new
            {
                Name = name,
                Introduction = introduction,
                Emblem = emblem,
                Type = type,
                LevelLimit = levelLimit,
            },
            callback
        );

    public long GetClubInfo(long clubID, Callback? callback) => Get("club", $"&ClubID={clubID}", callback);

    public long JoinClub(long clubID, Callback? callback) => Get("join_club", $"&ClubID={clubID}", callback);

    /// <summary>
    /// No club id goes along; the session query is all that says who is leaving.
    /// </summary>
    public long LeaveClub(Callback? callback) => Get("leave_club", callback);

    /// <summary>
    /// InvitePID is the invited player and stands beside the session's own PID: inviting 7 to club
    /// 3 adds &amp;InvitePID=7&amp;InviteClubID=3.
    /// </summary>
    public long InviteClubMember(long invitePID, long inviteClubID, Callback? callback) =>
        Get("invite_club", $"&InvitePID={invitePID}&InviteClubID={inviteClubID}", callback);

    public long FireClubMember(long firePID, long fireClubID, Callback? callback) =>
        Get("fire_club", $"&FirePID={firePID}&FireClubID={fireClubID}", callback);

    public long GetClubMemberList(long clubID, Callback? callback) =>
        Get("club_member_list", $"&ClubID={clubID}", callback);

    public long GetClubListToJoin(Callback? callback) => Get("club_list_to_join", callback);

    /// <summary>
    /// Escaping keeps the name inside its parameter: a&amp;b travels as a%26b, where a bare &amp;
    /// would begin a new one. A null name throws before any request is made.
    /// </summary>
    public long GetClubListByName(string name, Callback? callback) =>
        Get("club_list_by_name", $"&Name={Uri.EscapeDataString(name)}", callback);

    public long GetClubList(Callback? callback) => Get("club_list", callback);

    public long UpdateClubName(string name, Callback? callback) => Put("club_name", new { Name = name }, callback);

    public long UpdateClubIntroduction(string introduction, Callback? callback) =>
        Put("club_introduction", new { Introduction = introduction }, callback);

    public long UpdateClubEmblem(int emblem, Callback? callback) =>
        Put("club_emblem", new { Emblem = emblem }, callback);

    public long UpdateClubType(int type, Callback? callback) => Put("club_type", new { Type = type }, callback);

    public long UpdateClubLevelLimit(int levelLimit, Callback? callback) =>
        Put("club_level_limit", new { LevelLimit = levelLimit }, callback);

    /// <summary>
    /// Travels as LeaderPID in the body, because PID in the query already means the session's
    /// player.
    /// </summary>
    public long UpdateClubLeader(long PID, Callback? callback) => Put("club_leader", new { LeaderPID = PID }, callback);

    public long SendClubMessage(string message, Callback? callback) =>
        Post("club_message", new { Message = message }, callback);

    /// <summary>
    /// DateConverter writes whole seconds and no zone, so 09:05:07.8 goes out as 09:05:07 and the
    /// caller must pass the time in the zone the server expects.
    /// </summary>
    public long SendClubHeartRequestMessage(DateTime expiredTime, Callback? callback) =>
        Post("club_heart_request_message", new { ExpiredTime = expiredTime }, callback);

    public long SendClubGoldenBellMessage(Callback? callback) =>
        Post("club_golden_bell_message", new { PID = ServerPID }, callback);

    public long SendClubHeart(long clubMessageID, Callback? callback) =>
        Request("PUT", "club_heart", new { ClubMessageID = clubMessageID }, callback);

    public long GetClubMessageList(Callback? callback) => Get("club_message_list", callback);

    public long GetClubGoldenBellList(long MessageID, Callback? callback) =>
        Get("club_golden_bell_list", $"&MessageID={MessageID}", callback);

    /// <summary>Takes the id of the player's gift, not that of the chat message.</summary>
    public long ReceiveClubGoldenBell(long MessageID, Callback? callback) =>
        Put("club_golden_bell", new { PID = ServerPID, MessageID }, callback);

    public long AddClubChestKeys(int count, Callback? callback) =>
        Post("add_club_chest_keys", new { Count = count }, callback);

    public long GetClubWorldRankList(int number, Callback? callback) =>
        Get("club_world_rank_list", $"&Number={number}", callback);

    public long GetClubDomesticRankList(int number, Callback? callback) =>
        Get("club_domestic_rank_list", $"&Number={number}", callback);
}
