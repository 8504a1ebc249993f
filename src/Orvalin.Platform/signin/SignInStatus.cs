namespace Orvalin.Platform;

public enum SignInStatus
{
    Success,
    Canceled,
    Error,
}
