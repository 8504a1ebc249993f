using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using static Orvalin.Game.Social.SocialCalls;

namespace Orvalin.Game.Social;

/// <summary>The player's social-network friends who also play, as the server matched them.</summary>
public sealed class FriendService : Singleton<FriendService>
{
    public const string FRIENDS_SAVE_FILE_NAME = "friendsData";

    /// <summary>One key serves every encrypted cache of the social side.</summary>
    public static string FRIENDS_ENCRYPTION_KEY => App.Setting("friends-cache-key", "fR1end$0rv");

    public List<FriendView> fbFriendList = [];

    private static SaveFile Cache => new(FRIENDS_SAVE_FILE_NAME, FRIENDS_ENCRYPTION_KEY);

    /// <summary>Hands the network's friends to the server, then fetches the matches, whether or not the first worked.</summary>
    public IEnumerator Init(List<FacebookFriend> friends)
    {
        yield return SendFBFriendList(friends);
        yield return GetFriendList(new NetResult());
    }

    public IEnumerator SendFBFriendList(List<FacebookFriend> friends)
    {
        var result = new NetResult();
        yield return Answer(done => NetService.Instance.SendFBFriendList(friends, done), result);
        Log4Cs.LogError(result.errno == 0 ? "SendFBFriendList Succeeded" : $"SendFBFriendList Failed : {result.errno}");
    }

    /// <summary>A failed fetch keeps the friends of the last one.</summary>
    public IEnumerator GetFriendList(NetResult netResult)
    {
        yield return Answer(
            NetService.Instance.GetFriendList,
            netResult,
            answer => fbFriendList = answer.Read<List<FriendView>>("friendList") ?? []
        );
        Log4Cs.LogError(
            netResult.errno == 0 ? "GetFBFriendList Succeeded" : $"GetFBFriendList Failed : {netResult.errno}"
        );
    }

    public FriendView? GetFBFriend(string facebookID) => fbFriendList.Find(friend => friend.FacebookID == facebookID);

    public void Clear() => fbFriendList.Clear();

    public void GetFriendsDataFromLocal() => fbFriendList = Cache.Load<List<FriendView>>() ?? [];

    public void SaveFriendDataToLocal() => Cache.Save(fbFriendList);
}
