/*
 * Carries a purchase's outcome as plain settable properties; nothing here keeps them consistent
 * with one another, so whoever fills it must set them together.
 */
using Orvalin.Game.Player;

namespace Orvalin.Game.Shop;

/// <summary>How the last money purchase ended.</summary>
public sealed class PurchaseResult
{
    public enum PurchaseType
    {
        /// <summary>
        /// Being first gives it the value 0, which purchaseType holds until set.
        /// </summary>
        None,
        Gold,
        Coin,
        ExtraMoves,
        Hammer,
        CrossHammer,
        RangeBomb,
        Owl,
        ColorBomb,
        SpecialWelcome,
        SpecialOnce,
        ValuePack,
        Chest,
    }

    public PurchaseType purchaseType { get; set; }
    public string productId { get; set; } = "";
    public bool success { get; set; }
    public int amount { get; set; }
    public List<RandomReward> rewardList { get; set; } = [];
}
