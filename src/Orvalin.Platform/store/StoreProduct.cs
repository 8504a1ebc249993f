namespace Orvalin.Platform;

/// <summary>A product of the local store's catalogue, priced in won.</summary>
public sealed record StoreProduct(string Id, int Price)
{
    public string IsoCurrencyCode => "KRW";

    /// <summary>The price as the store itself writes it.</summary>
    public decimal LocalizedPrice => Price;

    public string LocalizedPriceString => $"₩{Price:#,##0}";
}
