namespace Orvalin.Platform;

/// <summary>An account at a stand-in provider. Its id is the same on every device, as a real account's would be.</summary>
public sealed record LocalAccount(string UserId, string DisplayName);

public enum SignInStatus
{
    Success,
    Canceled,
    Error,
}

public enum CredentialState
{
    Revoked,
    Authorized,
    NotFound,
}

/// <summary>The account is there exactly when the sign-in succeeded.</summary>
public sealed record SignInResult(SignInStatus Status, LocalAccount? Account = null);
