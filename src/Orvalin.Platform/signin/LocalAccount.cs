namespace Orvalin.Platform;

/// <summary>An account at a local provider. Its id is the same on every device, as a real account's would be.</summary>
public sealed record LocalAccount(string UserId, string DisplayName);
