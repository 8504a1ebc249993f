using System.Text.Json.Nodes;

namespace Orvalin.Game.Social;

/// <summary>The player's side of the social network: their sign-in, their name and the friends who also play.</summary>
// TODO(social): the friend map and its cache, retries, the player's name, invitations and app events are missing.
public sealed partial class FacebookService : Singleton<FacebookService>
{
    public string m_facebookName = "";
    public bool doingLoadMyInfo;
    public bool isSuccessLoadMyInfoAndAppFriendList;

    public string facebookName => m_facebookName;

    public void LoadMyInfoAndAppFriendList()
    {
        doingLoadMyInfo = true;
        StartRoutine(DoLoadMyInfoAndAppFriendList());
    }

    public void UnloadMyInfoAndAppFriendList() => (m_facebookName, isSuccessLoadMyInfoAndAppFriendList) = ("", false);

    private IEnumerator DoLoadMyInfoAndAppFriendList()
    {
        var login = new NetResult { status = ServiceLoadingStatus.Success };
        yield return LoginFacebook(login);
        if (login.Succeeded)
            sdk.LoadProfile(LoadMyInfoAndAppFriendListCallback);
    }

    private void LoadMyInfoAndAppFriendListCallback(SocialResult result)
    {
        doingLoadMyInfo = false;
        isSuccessLoadMyInfoAndAppFriendList = result.Error is null;
        if (WireJson.TryParse(result.RawResult) is JsonObject profile)
            m_facebookName = $"{profile["name"]}";
    }

    public void LogAchievedLevelEvent(int level)
    {
        if (sdk.IsInitialized)
            sdk.LogEvent($"fb_mobile_level_achieved value=1 fb_level={level}");
    }
}
