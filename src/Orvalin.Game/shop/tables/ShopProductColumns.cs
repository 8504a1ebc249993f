namespace Orvalin.Game.Shop;

/// <summary>
/// What the shop's two product tables share: the key, the name and picture of the cell, the level it waits for, what
/// it gives, the store's ids and the analytics tag. Each table adds its own prices.
/// </summary>
public abstract class ShopProductColumns
{
    public int Index;
    public string NameKey;
    public string Icon;
    public float IconOffsetX;
    public float IconOffsetY;
    public int IconSizeX;
    public int IconSizeY;
    public int NeedLevel;
    public RewardType RewardType;
    public int RewardSubType;
    public int RewardCount;
    public string ProductId_Android;
    public string ProductId_IOS;
    public string Log;
}
