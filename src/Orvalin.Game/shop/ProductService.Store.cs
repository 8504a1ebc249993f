namespace Orvalin.Game.Shop;

public sealed partial class ProductService
{
    /// <summary>Whether the store can sell now.</summary>
    // TODO(shop): there is no store yet, so nothing is for sale.
    public static bool IsInitialized => false;
}
