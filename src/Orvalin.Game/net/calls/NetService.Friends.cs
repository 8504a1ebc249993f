/*
 * Fetches friends, mail and rankings with session-query GETs, and sends hearts and friend lists
 * with PUTs that go through Request, so their URLs carry no query and the list itself is the whole
 * body.
 */
using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Net;

// Friends, heart mail and player rankings.
public sealed partial class NetService
{
    public long GetFriendList(Callback? callback) => Get("friend_list", callback);

    /// <summary>Sends the friends that the social network names, each as the social layer describes it.</summary>
    public long SendFBFriendList(IReadOnlyCollection<object> facebookFriendList, Callback? callback) =>
        Request("PUT", "friend_list", facebookFriendList, callback);

    public long GetMessageList(int day, Callback? callback) => Get("message_list", $"&Day={day}", callback);

    /// <summary>
    /// The body is a bare array such as [12,34], and [] for an empty list. It is written before the
    /// method returns, so the caller may reuse the list afterwards.
    /// </summary>
    public long SendHeartList(List<long> receiverPIDs, Callback? callback) =>
        Request("PUT", "heart_list", receiverPIDs, callback);

    public long SendHeartRequestList(List<long> receiverPIDs, Callback? callback) =>
        Request("PUT", "heart_request_list", receiverPIDs, callback);

    /// <summary>
    /// Takes message ids, not player ids as SendHeartRequestList does; both are List&lt;long&gt;,
    /// so the compiler will not catch a mix-up.
    /// </summary>
    public long SendHeartRequestResponse(List<long> messageIDList, Callback? callback) =>
        Request("PUT", "heart_request_response", messageIDList, callback);

    public long SendHeartResponse(List<long> messageIDList, Callback? callback) =>
        Request("PUT", "heart_response", messageIDList, callback);

    public long GetWorldRankList(int number, Callback? callback) =>
        Get("world_rank_list", $"&Number={number}", callback);

    public long GetDomesticRankList(int number, Callback? callback) =>
        Get("domestic_rank_list", $"&Number={number}", callback);
}
