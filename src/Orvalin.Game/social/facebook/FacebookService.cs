/*
 * Loads the player's network name and two friend lists, sends game requests and reports app
 * events. A load signs in first, then sends a graph request whose callback stores the answer, or
 * starts the load again after an error until the tries run out. Both lists live in one dictionary,
 * which is written to the encrypted file at each change and read from it on first use. Callers
 * follow a load through its public flags, since the answer arrives only in the callback.
 */
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// The player's side of the social network: their sign-in, their name, the friends who also play and those who could
/// be invited, kept in an encrypted file, and the app events.
/// </summary>
public sealed partial class FacebookService : Singleton<FacebookService>
{
    public const string APP_FRIEND = "app";
    public const string INVITABLE_FRIEND = "invitable";
    public const int FACEBOOK_LOAD_MAX_TRY_COUNT = 5;
    public const int FACEBOOK_MAX_RECIPIENTS = 25;
    public const string FACEBOOK_FRIEND_SAVE_FILE_NAME = "fbFriendsData";
    /// <summary>
    /// One request brings the profile and up to 100 friends together; the callback reads only the
    /// name and the friends from it.
    /// </summary>
    private const string MeRequest =
        "/me?fields=id,name,gender,age_range,picture,friends.limit(100).fields(id,name,picture)";

    public string m_facebookName = "";
    public bool doingLoadMyInfo;
    public bool isSuccessLoadMyInfoAndAppFriendList;
    public int loadMyInfoTryCount;
    public bool doingLoadInvitableFriendList;
    public bool isSuccessLoadInvitableFriendList;
    public int loadInvitableFriendListTryCount;
    /// <summary>
    /// Null until a list is set, saved or first asked for; Friends reads the file only while it is
    /// null.
    /// </summary>
    private Dictionary<string, List<FacebookFriend>>? facebookFriendDic;

    public string facebookName => m_facebookName;

    /// <summary>
    /// Saving and loading share this name and key; with either changed, a file written earlier is
    /// no longer found or readable.
    /// </summary>
    private static SaveFile Cache => new(FACEBOOK_FRIEND_SAVE_FILE_NAME, FriendService.FRIENDS_ENCRYPTION_KEY);

    public IEnumerator InitAndLoginFacebook(NetResult netResult)
    {
        if (!sdk.IsInitialized)
            yield return InitFacebook(netResult);
        if (!sdk.IsLoggedIn)
        {
            // LoginFacebook goes on only from a result that says success, so a started network is
            // marked so here, whatever status the caller passed in.
            netResult.status = sdk.IsInitialized ? ServiceLoadingStatus.Success : netResult.status;
            yield return LoginFacebook(netResult);
        }
        else
            netResult.status = ServiceLoadingStatus.Success;
        Log4Cs.Log(
            netResult.status == ServiceLoadingStatus.Success
                ? "InitAndLoginFacebook Complete."
                : "InitAndLoginFacebook Error."
        );
    }

    /// <summary>
    /// The flag goes up before the routine starts, so a caller that polls it right after this call
    /// already sees the load under way.
    /// </summary>
    public void LoadMyInfoAndAppFriendList()
    {
        doingLoadMyInfo = true;
        StartRoutine(DoLoadMyInfoAndAppFriendList());
    }

    public void UnloadMyInfoAndAppFriendList()
    {
        m_facebookName = "";
        UnsetAppFriendList();
        isSuccessLoadMyInfoAndAppFriendList = false;
    }

    /// <summary>A failed sign-in ends quietly: the waiting caller gives up by its own time-out.</summary>
    private IEnumerator DoLoadMyInfoAndAppFriendList()
    {
        // Starts as a success because LoginFacebook reads the status as its permission to go on
        // when the network is already started.
        var login = new NetResult { status = ServiceLoadingStatus.Success };
        yield return LoginFacebook(login);
        if (login.status == ServiceLoadingStatus.Success)
            sdk.GraphRequest(MeRequest, LoadMyInfoAndAppFriendListCallback);
    }

    private void LoadMyInfoAndAppFriendListCallback(SocialResult result)
    {
        doingLoadMyInfo = false;
        if (result.Error is { } error)
        {
            Log4Cs.LogError(error);
            isSuccessLoadMyInfoAndAppFriendList = false;
            // Counted before the comparison: from zero, the first four errors each start another
            // load and the fifth ends the tries.
            if (++loadMyInfoTryCount < FACEBOOK_LOAD_MAX_TRY_COUNT)
                LoadMyInfoAndAppFriendList();
            return;
        }
        Log4Cs.Log("LoadMyInfoCallback#" + result.RawResult);
        // An answer that is not a JSON object leaves profile null: the name becomes empty and the
        // stored friends stay as they are.
        var profile = WireJson.TryParse(result.RawResult) as JsonObject;
        m_facebookName = profile?["name"]?.GetValue<string>() ?? "";
        var player = PlayerService.Instance;
        // Only a player without a name takes the network's; a name already set is not overwritten.
        if (string.IsNullOrEmpty(player.PlayerUserInfo.Name) && m_facebookName != "")
        {
            player.PlayerUserInfo.Name = m_facebookName;
            player.UpdateUserName();
        }
        // An answer without friends keeps the present list, while a friends part without readable
        // data replaces it with an empty one.
        if (profile?["friends"] is { } friends)
        {
            Log4Cs.Log("friends : " + friends.ToJsonString());
            SetAppFriendList(WireJson.TryRead<FacebookFriendApiResult>(friends)?.data ?? []);
        }
        isSuccessLoadMyInfoAndAppFriendList = true;
    }

    /// <summary>
    /// Replaces the whole list rather than merging, saves both lists, then hands the friends to
    /// FriendService in a routine of its own that is not waited for.
    /// </summary>
    public void SetAppFriendList(List<FacebookFriend> friends)
    {
        facebookFriendDic ??= new() { [INVITABLE_FRIEND] = [] };
        facebookFriendDic[APP_FRIEND] = friends;
        SaveFriendListToLocal();
        StartRoutine(FriendService.Instance.Init(friends));
    }

    public void UnsetAppFriendList()
    {
        // Clears the list in place, so whoever still holds it from GetAppFriendList sees it
        // emptied too. The invitable friends in the dictionary stay.
        if (facebookFriendDic?.GetValueOrDefault(APP_FRIEND) is { } app)
            app.Clear();
        SaveFriendListToLocal();
        FriendService.Instance.Clear();
    }

    public void SetInvitableFriendList(List<FacebookFriend> friends)
    {
        facebookFriendDic ??= new() { [APP_FRIEND] = [] };
        facebookFriendDic[INVITABLE_FRIEND] = friends;
        SaveFriendListToLocal();
    }

    public void SaveFriendListToLocal()
    {
        facebookFriendDic ??= Empty();
        Cache.Save(facebookFriendDic);
    }

    /// <summary>
    /// With nothing to load, two empty lists take its place, so the dictionary is not null after
    /// this call.
    /// </summary>
    public void LoadFriendListFromLocal() =>
        facebookFriendDic = Cache.Load<Dictionary<string, List<FacebookFriend>>>() ?? Empty();

    public List<FacebookFriend> GetAppFriendList() => Friends(APP_FRIEND);

    public List<FacebookFriend> GetInvitableFriendList() => Friends(INVITABLE_FRIEND);

    public List<string> GetAppFriendIdList() => [.. GetAppFriendList().Select(friend => friend.id)];

    public FacebookFriend? GetAppFriendByFacebookId(string id) => GetAppFriendList().Find(f => f.id == id);

    public FacebookFriend? GetInvitableFriendByFacebookId(string id) => GetInvitableFriendList().Find(f => f.id == id);

    /// <summary>
    /// The routine ends once the request is sent, not when the friends are in; wait on the flags
    /// for that. After a failed sign-in no request goes out and the flags stay untouched.
    /// </summary>
    public IEnumerator LoadInvitableFriendListAsync()
    {
        var login = new NetResult { status = ServiceLoadingStatus.Success };
        yield return LoginFacebook(login);
        if (login.status != ServiceLoadingStatus.Success)
            yield break;
        doingLoadInvitableFriendList = true;
        Log4Cs.Log("LoadInvitableFriendList API Call");
        sdk.GraphRequest("/me/taggable_friends?limit=100", LoadInvitableFriendListCallback);
    }

    private void LoadInvitableFriendListCallback(SocialResult result)
    {
        doingLoadInvitableFriendList = false;
        if (result.Error is { } error)
        {
            Log4Cs.LogError(error);
            isSuccessLoadInvitableFriendList = false;
            // Each retry runs the whole routine again, sign-in included, under its own count,
            // apart from that of the profile load.
            if (++loadInvitableFriendListTryCount < FACEBOOK_LOAD_MAX_TRY_COUNT)
                StartRoutine(LoadInvitableFriendListAsync());
            return;
        }
        Log4Cs.Log("load invitable friend list callback : " + result.RawResult);
        SetInvitableFriendList(WireJson.TryRead<FacebookFriendApiResult>(result.RawResult)?.data ?? []);
        isSuccessLoadInvitableFriendList = true;
    }

    /// <summary>A game request to at most <see cref="FACEBOOK_MAX_RECIPIENTS"/> of the given friends.</summary>
    public IEnumerator AppRequest(
        NetResult netResult,
        List<string> facebookIdList,
        string title,
        string message,
        Action<SocialResult> callback
    )
    {
        yield return InitAndLoginFacebook(netResult);
        Log4Cs.Log("AppRequest#" + facebookIdList.Count);
        Log4Cs.Log("AppRequest#" + facebookIdList.FirstOrDefault());
        // Takes the first ids in the caller's order: of 30, the first 25 are sent and the other 5
        // dropped.
        sdk.AppRequest(message, [.. facebookIdList.Take(FACEBOOK_MAX_RECIPIENTS)], null, title, callback);
        Log4Cs.Log("AppRequest-done");
    }

    public IEnumerator InviteFriend(NetResult netResult)
    {
        yield return InitAndLoginFacebook(netResult);
        var texts = LanguageService.Instance;
        // Names no recipients; the filter has the network's dialog offer people who do not use the
        // app yet.
        sdk.AppRequest(
            texts.Get("facebook.invite.message") ?? "",
            [],
            "app_non_users",
            texts.Get("facebook.invite.title") ?? "",
            InviteFriendCallback
        );
        Log4Cs.Log("InviteFriend-done");
    }

    /// <summary>
    /// The outcome is only logged; the caller of InviteFriend does not learn it.
    /// </summary>
    private void InviteFriendCallback(SocialResult result) =>
        Log4Cs.Log("invite friend callback " + (result.Error ?? result.RawResult));

    /// <summary>
    /// Like the other events, it is dropped, not queued, while the network is not started. Level 12
    /// is sent as "fb_level=12".
    /// </summary>
    public void LogAchievedLevelEvent(int level)
    {
        if (sdk.IsInitialized)
            sdk.LogEvent($"fb_mobile_level_achieved value=1 fb_level={level}");
    }

    public void LogCompletedTutorialEvent(string contentData, string contentId, bool success)
    {
        if (sdk.IsInitialized)
            sdk.LogEvent(
                $"fb_mobile_tutorial_completion value=1 fb_content_id={contentId} fb_success={(success ? 1 : 0)}"
            );
    }

    public void LogPurchase(string packageName, float priceAmount, string priceCurrency)
    {
        // The price keeps at most two decimals and no trailing zeros: 4.5 stays 4.5, and 3 is
        // written without a fraction.
        if (sdk.IsInitialized)
            sdk.LogEvent(
                $"fb_mobile_purchase value={priceAmount:0.##} currency={priceCurrency} mygame_packagename={packageName}"
            );
    }

    private List<FacebookFriend> Friends(string key)
    {
        if (facebookFriendDic is null)
            LoadFriendListFromLocal();
        // Hands out the dictionary's own list, not a copy, so a caller's change to it reaches the
        // file at the next save. For a missing key the empty list is a new one that the dictionary
        // does not hold.
        return facebookFriendDic!.GetValueOrDefault(key) ?? [];
    }

    /// <summary>
    /// Builds new lists at each call, so no two dictionaries share one that UnsetAppFriendList
    /// might clear.
    /// </summary>
    private static Dictionary<string, List<FacebookFriend>> Empty() =>
        new() { [APP_FRIEND] = [], [INVITABLE_FRIEND] = [] };
}
