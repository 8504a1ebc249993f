namespace Orvalin.Platform;

/// <summary>What a social-network request came back with: its JSON text, or an error.</summary>
public sealed record SocialResult(string RawResult, string? Error = null);
