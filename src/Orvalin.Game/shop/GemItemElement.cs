namespace Orvalin.Game.Shop;

/// <summary>A narrow cell of a gem pack.</summary>
public sealed class GemItemElement : ShopEventItemElement
{
    public bool IsActive => Owner.IsShown;
}
