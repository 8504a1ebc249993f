/*
 * Runs Google sign-in as a coroutine that waits on _doingLogin, which OnAuthenticationFinished
 * clears, and reports through the caller's NetResult.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;

namespace Orvalin.Game.Net;

/// <summary>Google sign-in: silently if the device has signed in before, else by asking the player.</summary>
public sealed class GoogleService : Singleton<GoogleService>
{
    private const float GOOGLE_LOGIN_TIMEOUT = 5f;

    private readonly SignInProvider provider = new("google");
    private bool _doingLogin;

    public string UserId { get; private set; } = "";
    public string UserDisplayName { get; private set; } = "";
    public bool IsLoggedIn { get; private set; }

    public IEnumerator LoginGoogle(NetResult netResult)
    {
        _doingLogin = true;
        provider.SignInSilently(silent =>
        {
            // Only Error leads to the prompt; any other silent status ends the attempt, with or
            // without an account. _doingLogin stays true meanwhile, so one five-second limit spans
            // both steps.
            if (silent.Status == SignInStatus.Error)
                provider.SignIn(OnAuthenticationFinished);
            else
                OnAuthenticationFinished(silent);
        });
        yield return Patience.While(() => _doingLogin, GOOGLE_LOGIN_TIMEOUT);
        _doingLogin = false;
        // Reads the overall state and not this attempt alone: with an earlier sign-in still held,
        // a failed or late attempt leaves IsLoggedIn true.
        netResult.status = Patience.StatusOf(IsLoggedIn);
    }

    /// <summary>Only forgets the account; the provider stays signed in.</summary>
    public void LogoutGoogle() => (UserId, UserDisplayName, IsLoggedIn) = ("", "", false);

    private void OnAuthenticationFinished(SignInResult result)
    {
        _doingLogin = false;
        // All three values change together and only on success; a failure is just logged.
        if (result.Account is { } account)
            (UserId, UserDisplayName, IsLoggedIn) = (account.UserId, account.DisplayName, true);
        else
            Debug.LogError(result.Status.ToString());
    }
}
