/*
 * Names the kinds of shops, sale events, decorations and event backgrounds. Each enumeration
 * starts with an empty value at 0, which is what an unset field holds. That value is spelled None
 * in some and NONE in others, which matters to a case-sensitive lookup by name.
 */
namespace Orvalin.Game.Frame;

// Tables name these values and the server sends their numbers: neither may change.
public static partial class Constants
{
    public enum ShopType
    {
        None,
        CoinShop,
        CoinShop_Event,
        GoldTicket,
    }

    public enum SaleEventConditionType
    {
        None,
        TimeInterval,
    }

    public enum OnlineSaleEventBackGroundType
    {
        NONE,
        Bakery,
        Ribbon,
        FlowerShop,
    }

    /// <summary>
    /// Numbered apart from OnlineSaleEventBackGroundType: 1 is Purple here but Bakery there.
    /// </summary>
    public enum OnlineSaleEvent3StepBackGroundType
    {
        NONE,
        Purple,
        Bear,
        Flower,
    }

    public enum DailyRepeatEventType
    {
        NONE,
        IngameAds,
    }

    public enum ExternalDecoType
    {
        NONE,
        All,
        Character,
        Vehicle,
        Tree,
        ETC,
    }

    public enum TicketEventBackGroundType
    {
        NONE,
        RedBrick,
        Orange,
        SkyBlue,
        Halloween,
    }
}
