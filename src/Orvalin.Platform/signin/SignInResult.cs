namespace Orvalin.Platform;

/// <summary>The account is there exactly when the sign-in succeeded.</summary>
public sealed record SignInResult(SignInStatus Status, LocalAccount? Account = null);
