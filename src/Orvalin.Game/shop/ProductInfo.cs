/*
 * Turns rows of three shop tables into one shape that the purchase code can read. The normal and
 * decoration constructors share a private one, which files the row's single amount under its
 * currency. The event constructor sets its prices itself, because its row carries both a cash and
 * a coin price. Describe adds the name, picture and rewards for the two tables that have those
 * columns in common.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Street;

namespace Orvalin.Game.Shop;

/// <summary>Something on sale: what it gives, what it costs and, for money, its store id.</summary>
public partial class ProductInfo
{
    public enum ProductType
    {
        None,
        Normal,
        Event,
    }

    /// <summary>
    /// ProductService counts a purchase on the shop event's state only when this is Event.
    /// </summary>
    public ProductType type { get; set; }
    public int tableKey { get; set; }
    public string productId { get; set; } = "";
    public string productName { get; set; } = "";
    public string price { get; set; } = "";
    /// <summary>
    /// Stays 0 unless the offer sells for cash; DoPurchase hands it to the server when it asks for
    /// a payload.
    /// </summary>
    public int priceInWon { get; set; }
    public float priceFloat { get; set; }

    /// <summary>The price in coins or in gems.</summary>
    public int priceCoin { get; set; }
    public string currencyCode { get; set; } = "";

    /// <summary>The analytics event of a money purchase.</summary>
    public string tag { get; set; } = "";
    public string imagePath { get; set; } = "";
    public List<RandomReward> rewardList { get; set; } = [];
    public bool isActivated { get; set; }
    public DateTime nextTimeToDeactivate { get; set; }

    public ProductInfo() { }

    public ProductInfo(ProductData.Data row)
        : this(ProductType.Normal, row.Index, row.ProductId_Android, row.Currency, row.Price, row.Log) => Describe(row);

    /// <summary>An outdoor decoration, sold with its own picture.</summary>
    public ProductInfo(ExternalDecoProductData.Data row, string iconPath, int decoSubType)
        : this(ProductType.Normal, row.Index, row.ProductId_Android, row.Currency, row.Price, row.Log)
    {
        // Describe is not used here, so productName stays empty and the picture and single
        // decoration come from the arguments.
        imagePath = iconPath;
        rewardList = RandomReward.GetRandomRewards(RewardType.Deco, decoSubType, 1);
    }

    public ProductInfo(ShopEventProductData.Data row)
    {
        type = ProductType.Event;
        tableKey = row.Index;
        productId = row.ProductId_Android;
        price = $"{row.CashPrice}";
        priceInWon = row.CashPrice;
        priceCoin = row.CoinPrice;
        tag = row.Log;
        Describe(row);
    }

    /// <summary>The name, picture and rewards, which both shop tables give alike.</summary>
    private void Describe(ShopProductColumns row)
    {
        productName = row.NameKey;
        imagePath = row.Icon;
        rewardList = RandomReward.GetRandomRewards(row.RewardType, row.RewardSubType, row.RewardCount);
    }

    private ProductInfo(
        ProductType kind,
        int key,
        string storeId,
        Constants.CurrencyType currency,
        int amount,
        string analytics
    )
    {
        type = kind;
        tableKey = key;
        productId = storeId;
        price = $"{amount}";
        tag = analytics;
        // An amount of 500 in Coin or Gem gives priceCoin 500 and priceInWon 0, and in Cash the
        // reverse. Any other currency leaves both at 0, with the amount only in the price text.
        if (currency is Constants.CurrencyType.Coin or Constants.CurrencyType.Gem)
            priceCoin = amount;
        else if (currency == Constants.CurrencyType.Cash)
            priceInWon = amount;
    }
}
