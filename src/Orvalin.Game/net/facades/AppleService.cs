/*
 * Runs one sign-in as a coroutine: LoginApple asks the provider, waits until OnLogin clears
 * doingLogin or time runs out, and writes the outcome to the caller's NetResult.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;

namespace Orvalin.Game.Net;

/// <summary>Sign in with Apple. Unlike with Google, a failed attempt ends an earlier sign-in.</summary>
public sealed class AppleService : Singleton<AppleService>
{
    private const float APPLE_LOGIN_TIMEOUT = 5f;

    public string m_appleId = "";
    public string m_appleDisplayName = "";
    public bool loggedIn;
    public bool appleSignInPossibleVersion;

    private readonly SignInProvider siwa = new("apple");
    private bool doingLogin;

    public string appleId => m_appleId;
    public string appleDisplayName => m_appleDisplayName;
    public bool IsLoggedIn => loggedIn;

    /// <summary>The provider needs no set-up.</summary>
    public void Init() { }

    public bool IsAppleSignInPossibleVersion() => appleSignInPossibleVersion;

    public IEnumerator LoginApple(NetResult netResult)
    {
        // Set before SignIn, since an answer that came at once would otherwise be overwritten and
        // the wait would run its full time.
        doingLogin = true;
        siwa.SignIn(OnLogin);
        yield return Patience.While(() => doingLogin, APPLE_LOGIN_TIMEOUT);
        doingLogin = false;
        // After a timeout loggedIn still holds its earlier value. A late answer still reaches
        // OnLogin, but no longer changes this result.
        netResult.status = Patience.StatusOf(loggedIn);
    }

    /// <summary>
    /// Clears only the copy held here; the provider is not told.
    /// </summary>
    public void LogoutApple() => (m_appleId, m_appleDisplayName, loggedIn) = ("", "", false);

    public void CredentialState() => Log4Cs.Log($"User credential state is: {siwa.StateOf("<userid>")}");

    private void OnLogin(SignInResult result)
    {
        doingLogin = false;
        // Without an account only this flag changes; id and name keep their last values.
        loggedIn = result.Account is not null;
        if (result.Account is { } account)
            (m_appleId, m_appleDisplayName) = (account.UserId, account.DisplayName);
    }
}
