namespace Orvalin.Platform;

/// <summary>One local sign-in provider. It offers a few named accounts and remembers the one chosen.</summary>
public sealed class SignInProvider(string name)
{
    /// <summary>The "sign-in-accounts" setting names them; players who share a server each need their own.</summary>
    public List<LocalAccount> Accounts =>
        [.. App.Setting("sign-in-accounts", "Robin,Mina,Theo").Split(',').Select(AccountNamed)];

    public LocalAccount? SignedIn => Prefs.Has(PrefsKey) ? AccountNamed(Prefs.GetString(PrefsKey)) : null;

    private string PrefsKey => $"platform.signIn.{name}";

    /// <summary>Succeeds, a frame later, if this device signed in before.</summary>
    public void SignInSilently(Action<SignInResult> done) =>
        World.Current.Post(() =>
            done(SignedIn is { } account ? new(SignInStatus.Success, account) : new(SignInStatus.Error))
        );

    /// <summary>Asks the player which account to use.</summary>
    public void SignIn(Action<SignInResult> done)
    {
        if (PlatformScreen.Open<SignInDialogue>(SignInDialogue.TemplatePath) is not { } dialogue)
        {
            World.Current.Post(() => done(new(SignInStatus.Error)));
            return;
        }
        dialogue.Ask(
            Accounts,
            SignedIn,
            account =>
            {
                if (account is not null)
                    Prefs.SetString(PrefsKey, account.DisplayName);
                done(new(account is null ? SignInStatus.Canceled : SignInStatus.Success, account));
            }
        );
    }

    public void SignOut() => Prefs.Delete(PrefsKey);

    public CredentialState StateOf(string userId) =>
        SignedIn?.UserId == userId ? CredentialState.Authorized
        : Accounts.Exists(account => account.UserId == userId) ? CredentialState.Revoked
        : CredentialState.NotFound;

    private LocalAccount AccountNamed(string displayName) =>
        new($"{name}-{displayName.ToLowerInvariant()}", displayName);
}
