namespace Orvalin.Platform;

/// <summary>Whether a platform service has all it needs to run.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}
