namespace Orvalin.Platform;

/// <summary>
/// A product of the local store's catalogue, priced in won. Its title is the key of the name that the game's text
/// tables give it, as a store's listing would name it in the player's language; without one the id stands in.
/// </summary>
public sealed record StoreProduct(string Id, int Price, string TitleKey = "")
{
    public string IsoCurrencyCode => "KRW";

    /// <summary>The price as the store itself writes it.</summary>
    public decimal LocalizedPrice => Price;

    public string LocalizedPriceString => $"₩{Price:#,##0}";
}
