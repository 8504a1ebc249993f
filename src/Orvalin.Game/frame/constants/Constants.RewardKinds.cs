/*
 * Names the kinds of items, rewards, heart states, payments, buffs and reward boxes. Numbers
 * follow the order of declaration from 0, so new members belong at the end. Most of the
 * enumerations keep 0 for an empty value, but ItemType and CurrencyType do not: there an unset
 * field reads as Hammer or Free.
 */
namespace Orvalin.Game.Frame;

// Tables name these values and the server sends their numbers: neither may change.
public static partial class Constants
{
    /// <summary>Items and boosters.</summary>
    public enum ItemType
    {
        Hammer,
        CrossHammer,
        LineRangeBomb,
        Owl2,
        Owl,
        ColorBomb,
        LineBomb,
        RangeBomb,
        MultiRangeBomb,
        TripleBooster,
        MagicHand,
        HammerSet,
        HammerHand,
        BoosterSet,
        /// <summary>
        /// Move1 to Move3 are 14 to 16 and Move5 is 17, so the number of moves cannot be computed
        /// from the item number.
        /// </summary>
        Move1,
        Move2,
        Move3,
        Move5,
    }

    public enum RewardType
    {
        None,
        Coin,
        Heart,
        Gem,
        Item,
        Buff,
        RouletteTicket,
        Chest,
        Package,
        GemSelection,
        VariableProduct,
        Deco,
        GoldenTicket,
    }

    /// <summary>What the heart button shows.</summary>
    public enum HeartState
    {
        None,
        Normal,
        Max,
        Unlimited,
    }

    /// <summary>How a product is paid for.</summary>
    public enum CurrencyType
    {
        Free,
        Ad,
        Coin,
        Cash,
        Gem,
    }

    public enum BuffType
    {
        NONE,
        UnlimitHeart,
        GoldTicket,
        ColorInfinity,
        LineRangeInfinity,
        Owl2Infinity,
        ColorRangeInfinity,
        ColorOwlInfinity,
        OwlRangeInfinity,
        BoosterSetInfinity,
        StartMove1,
        StartMove2,
        StartMove3,
    }

    public enum RewardBoxType
    {
        NONE,
        MagicBoxA,
        MagicBoxB,
        MagicBoxC,
        MagicBoxD,
        MagicBoxE,
        MagicBoxCaseA,
        MagicBoxCaseB,
        MagicBoxCaseC,
        MagicBoxCaseD,
        MagicBoxCaseE,
        BoxBlue_1,
        BoxBlue_2,
        BoxRed_2,
        BoxYellow_2,
        BoxPink_2,
        /// <summary>
        /// At the end, so the numbers before it stay put. MagicBoxA to MagicBoxE lie 5 below their
        /// cases, 1 to 5 against 6 to 10, but this one is 16 and breaks that pattern.
        /// </summary>
        MagicBoxCaseF,
    }
}
