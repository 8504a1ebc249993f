namespace Orvalin.Game.Net;

/// <summary>How an exchange with the server or a sign-in provider went.</summary>
public enum ServiceLoadingStatus
{
    None,
    Loading,
    Success,
    Unauthorized,
    LoadFailed,
    NetworkError,
    NeedToInitialize,
}
