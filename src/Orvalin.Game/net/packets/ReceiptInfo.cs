/*
 * Carries one purchase's receipt as a value: two with equal fields are equal.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.NetPacket;

/// <summary>A store's proof of one purchase.</summary>
public sealed record ReceiptInfo(
    Constants.Platform Platform,
    string? OrderID,
    string? Receipt,
    string? Signature,
    string? Payload
)
{
    /// <summary>
    /// Platform becomes the enum's 0 value.
    /// </summary>
    public ReceiptInfo()
        : this(default, null, null, null, null) { }
}
