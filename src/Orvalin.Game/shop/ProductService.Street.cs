namespace Orvalin.Game.Shop;

public sealed partial class ProductService
{
    /// <summary>Readies the products for the street's shop, at each arrival.</summary>
    // TODO(shop): the product lists and their states.
    public static void Init() { }
}
