namespace Orvalin.Platform;

/// <summary>A purchase that the store holds open until the game confirms it.</summary>
/// <param name="Receipt">
/// The receipt as JSON text. Its "Payload" is JSON text too, holding under "json" the signed order (again JSON text,
/// with "productId", "orderId" and "developerPayload") and under "signature" the store's signature of that text.
/// </param>
public sealed record StorePurchase(string ProductId, string OrderId, string Receipt);
