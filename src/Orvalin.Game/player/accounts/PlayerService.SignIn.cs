using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Social;

namespace Orvalin.Game.Player;

// Who the player is: first this device, and once linked, an account of a social network.
public sealed partial class PlayerService
{
    public const float FACEBOOK_LOAD_TIMEOUT = 5f;

    /// <summary>The player signed in, but as somebody other than the account that the record is linked to.</summary>
    public const int OtherAccountErrno = 566;

    private const int ShownIdLength = 8;

    private string? _deviceID;

    /// <summary>What this device logs in to the game server with.</summary>
    public string AppInstanceId => _deviceID ??= GetDeviceID();

    /// <summary>Whoever knows the whole id can log in with it, so screens and logs show only its tail.</summary>
    public string ShownDeviceId => "****" + AppInstanceId[^Math.Min(ShownIdLength, AppInstanceId.Length / 2)..];

    public LoginType LinkedProvider => (LoginType)PlayerUserInfo.SnsInfo;

    public string GetDeviceID() => WithCheckDigits(Device.UniqueId);

    /// <summary>The identifier without its dashes, between two hexadecimal digits worked out from it.</summary>
    public static string WithCheckDigits(string identifier)
    {
        var id = identifier.Replace("-", "");
        var sum = (id[0] + id[2] + id[^1]).ToString(id.Any(char.IsUpper) ? "X2" : "x2");
        return sum[^1] + id + sum[^2];
    }

    public bool IsUserInfoUpdateAvailable() => Network.Current.IsReachable;

    public bool IsConnectedToSNS() => LinkedProvider != LoginType.NONE && IsConnectedTo(LinkedProvider);

    public bool IsConnectedTo(LoginType loginType) =>
        LinkedProvider == loginType && !string.IsNullOrEmpty(PlayerUserInfo.SnsID);

    public string GetSNSIDBySNSType(LoginType snsType) => SocialProvider.Of(snsType)?.UserId() ?? "";

    public string GetSNSNameBySNSType(LoginType snsType) => SocialProvider.Of(snsType)?.UserName() ?? "";

    /// <summary>The avatar of a newly linked record. Only Facebook has a picture to offer.</summary>
    public int GetSNSDefaultAvatarIndex(int snsInfo) =>
        (int)(
            snsInfo == (int)LoginType.FaceBook
                ? Constants.DefaultAvatarIndex.Facebook
                : Constants.DefaultAvatarIndex.Client
        );

    public IEnumerator LoginSNS(LoginType snsType, NetResult loginResult)
    {
        if (SocialProvider.Of(snsType) is not { } provider)
            yield break;
        yield return provider.SignIn(loginResult);
        if (
            loginResult.status == ServiceLoadingStatus.Success
            && IsConnectedTo(snsType)
            && PlayerUserInfo.SnsID != provider.UserId()
        )
        {
            provider.SignOut();
            (loginResult.status, loginResult.errno) = (ServiceLoadingStatus.NetworkError, OtherAccountErrno);
        }
    }

    public IEnumerator LoginFacebook(NetResult netResult) => LoginSNS(LoginType.FaceBook, netResult);

    public IEnumerator LoginApple(NetResult netResult) => LoginSNS(LoginType.Apple, netResult);

    public IEnumerator LoginGoogle(NetResult netResult) => LoginSNS(LoginType.Google, netResult);

    public void LogoutSNS(LoginType snsType) => SocialProvider.Of(snsType)?.SignOut();

    public void LogoutFacebook() => LogoutSNS(LoginType.FaceBook);

    public void LogoutApple() => LogoutSNS(LoginType.Apple);

    public void LogoutGoogle() => LogoutSNS(LoginType.Google);

    /// <summary>A load that takes too long goes on, but is no longer waited for.</summary>
    public IEnumerator LoadFacebookMyInfoAndAppFriendList(NetResult netResult)
    {
        var facebook = FacebookService.Instance;
        facebook.LoadMyInfoAndAppFriendList();
        yield return Patience.While(() => facebook.doingLoadMyInfo, FACEBOOK_LOAD_TIMEOUT);
        netResult.status = Patience.StatusOf(facebook.isSuccessLoadMyInfoAndAppFriendList);
    }

    public void UnloadFacebookMyInfoAndAppFriendList() => FacebookService.Instance.UnloadMyInfoAndAppFriendList();
}
