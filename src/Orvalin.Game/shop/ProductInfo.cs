namespace Orvalin.Game.Shop;

/// <summary>Something on sale.</summary>
// TODO(shop): prices, limits and store ids are missing.
public partial class ProductInfo
{
    public enum ProductType
    {
        None,
        Normal,
        Event,
    }

    public ProductType type;
    public int tableKey;
    public string imagePath = "";
    public List<RandomReward> rewardList = [];
}
