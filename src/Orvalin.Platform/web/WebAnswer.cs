using System.Text;

namespace Orvalin.Platform;

/// <summary>What came of an HTTP exchange. Without an answer the status is 0 and there is a failure instead.</summary>
public sealed record WebAnswer(int Status, byte[] Body, string? Failure = null)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Why there is nothing to read: no answer, or an error status. Null otherwise.</summary>
    public string? Error => Failure ?? (Status >= 400 ? $"HTTP {Status}" : null);

    public static WebAnswer Failed(string failure) => new(0, [], failure);
}
