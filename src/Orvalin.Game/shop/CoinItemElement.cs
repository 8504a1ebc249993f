namespace Orvalin.Game.Shop;

/// <summary>A narrow cell of a coin pack, or of a small daily offer.</summary>
public sealed class CoinItemElement : ShopEventItemElement
{
    public bool IsActive => Owner.IsShown;
}
