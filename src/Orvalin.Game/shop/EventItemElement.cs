using Orvalin.Game.Events;
using Orvalin.Game.Player;

namespace Orvalin.Game.Shop;

/// <summary>A wide cell of a big daily offer or of the game's own sale; buying the sale completes it.</summary>
public sealed class EventItemElement : ShopEventItemElement
{
    protected override float PictureY => 50f;

    protected override Vector2 PictureRoom => new(300f, 200f);

    public override void OnPurchaseSuccess()
    {
        base.OnPurchaseSuccess();
        // Only the game's own sale is completed by its cell; a daily offer has nothing to do with it.
        if (data?.DataType != CoinPurchasePopupScript.ElementType.SaleEvent)
            return;
        EventService.Instance.CompleteSalePopupEvent();
        PlayerService.Instance.UpdateEventStateDic();
    }
}
