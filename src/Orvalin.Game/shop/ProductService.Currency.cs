using Orvalin.Game.Frame;

namespace Orvalin.Game.Shop;

public sealed partial class ProductService
{
    /// <summary>What an offer sells for now: the first currency that is not used up, or else the last that it ever took.</summary>
    public static Constants.CurrencyType GetCurrency(int[] limit, int[] currentCount)
    {
        var last = 0;
        for (var currency = 0; currency < limit.Length; currency++)
        {
            if (limit[currency] == 0)
                continue;
            last = currency;
            if (currentCount[currency] < limit[currency])
                break;
        }
        return (Constants.CurrencyType)last;
    }
}
