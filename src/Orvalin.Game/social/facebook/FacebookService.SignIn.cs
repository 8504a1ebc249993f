using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;

namespace Orvalin.Game.Social;

// Starting the social network and signing the player in to it.
public sealed partial class FacebookService
{
    private const float FACEBOOK_LOGIN_TIMEOUT = 5f;

    public string m_facebookId = "";
    public bool doingLogin;

    private readonly SocialNetwork sdk = SocialNetwork.Current;

    public string facebookId => m_facebookId;

    public void Init()
    {
        if (sdk.IsInitialized)
            sdk.ActivateApp();
        else
            sdk.Initialize(sdk.ActivateApp);
    }

    public IEnumerator InitFacebook(NetResult netResult)
    {
        Init();
        yield return Patience.While(() => !sdk.IsInitialized, FACEBOOK_LOGIN_TIMEOUT);
        netResult.status = Patience.StatusOf(sdk.IsInitialized);
    }

    /// <summary>Once the network is started, this goes ahead only with a result that already says success.</summary>
    public IEnumerator LoginFacebook(NetResult netResult)
    {
        if (!sdk.IsInitialized)
            yield return InitFacebook(netResult);
        var ready = netResult.status == ServiceLoadingStatus.Success;
        doingLogin = ready && !sdk.IsLoggedIn;
        if (doingLogin)
        {
            sdk.LogIn(LoginCallback);
            yield return Patience.While(() => doingLogin, FACEBOOK_LOGIN_TIMEOUT);
        }
        netResult.status = Patience.StatusOf(ready && sdk.IsLoggedIn);
        if (netResult.status == ServiceLoadingStatus.Success)
            m_facebookId = sdk.UserId!;
    }

    public void LogoutFacebook()
    {
        m_facebookId = "";
        sdk.LogOut();
    }

    protected override void OnCreated() => Init();

    protected override void OnAppPaused(bool paused)
    {
        if (!paused)
            Init();
    }

    private void LoginCallback(SocialResult result)
    {
        // The raw answer carries the access token, so only the outcome is written down.
        Log4Cs.Log("LoginCallback#" + (result.Error ?? "signed in"));
        doingLogin = false;
    }
}
