using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

// The clocks of a cell: the time left of its offer, and the wait before its next advert.
public partial class ShopEventItemElement
{
    private bool HasTimer =>
        data?.DataType
            is CoinPurchasePopupScript.ElementType.DailyEvent_Big
                or CoinPurchasePopupScript.ElementType.DailyEvent_Small
                or CoinPurchasePopupScript.ElementType.SaleEvent;

    /// <summary>
    /// The time left of the offer. Once it has ended, the cell says so and covers itself; later frames, with the cover
    /// up, leave the timer empty.
    /// </summary>
    public void UpdateLeftTime(bool isForce)
    {
        leftTimeText.Owner.SetActive(HasTimer);
        if (!HasTimer)
            return;
        var left = _endTime - Now;
        if (left >= TimeSpan.Zero)
            leftTimeText.SetText(EventService.Instance.GetRemainingTimeStr(true, left));
        else if (isForce || !cover.IsActive)
        {
            leftTimeText.SetPhrase("ui.tag.expired");
            productState = ProductState.TimeOver;
            UpdateBlockImage(ProductState.TimeOver);
        }
        else
            leftTimeText.SetText("");
    }

    /// <summary>The wait of the shop's minute after any advert, or of the offer's own gap after its last advert.</summary>
    private TimeSpan ShopWait => totalAdInterval - (Now - ProductService.Instance.AdTime);

    private TimeSpan ItemWait => _interval - (Now - _updatedTime);

    /// <summary>An advert offer counts down the longer of its waits on its button, under its cover.</summary>
    public void UpdateAdButtonState()
    {
        if (currencyType != Constants.CurrencyType.Ad || data is null)
            return;
        if (productState == ProductState.InitFailed)
        {
            if (AdService.Instance.IsLoaded(ProductService.ShopAdverts))
                UpdateBlockImage(UpdateProductState(data, currencyType, price));
            return;
        }
        if (productState != ProductState.Normal)
            return;
        var (item, shopWait) = (ItemWait, ShopWait);
        if (_needInterval && item > shopWait)
            ShowWait(item, () => SetCover(false));
        else
            ShowWait(shopWait, () => UpdateBlockImage(productState));
    }

    private void ShowWait(TimeSpan wait, Action whenOver)
    {
        if (wait > TimeSpan.Zero)
        {
            priceText.SetText(CommonUtil.ConvertTimeSpanToRemainingTimeString(wait, _sb, CommonUtil.TimeUnit.Minute));
            SetCover(true);
        }
        else
        {
            priceText.SetPhrase("ui.shop.BuyButton.Get");
            whenOver();
        }
    }

    /// <summary>An advert offer that is still waiting says how long; one whose advert has not loaded asks for it.</summary>
    public override void OnClickBuyButton()
    {
        if (data is null || shop is null || shop.IsBuying)
            return;
        currencyType = CurrencyOf(data);
        if (currencyType == Constants.CurrencyType.Ad && productState == ProductState.Normal)
        {
            var (item, shopWait) = (ItemWait, ShopWait);
            var wait = _needInterval && item > shopWait ? item : shopWait;
            if (wait > TimeSpan.Zero)
            {
                var text = CommonUtil.ConvertTimeSpanToRemainingTimeString(wait, null, CommonUtil.TimeUnit.Minute);
                Notice(string.Format(LanguageService.Instance.Get("ui.message.needMoreTime") ?? "{0}", text));
                return;
            }
        }
        var adverts = AdService.Instance;
        if (
            currencyType == Constants.CurrencyType.Ad
            && productState == ProductState.InitFailed
            && !adverts.IsLoaded(ProductService.ShopAdverts)
            && adverts.GetAdvertiseState(ProductService.ShopAdverts) != AdService.AdState.Loading
        )
            adverts.CreateAndLoadRewardedAd(ProductService.ShopAdverts);
        base.OnClickBuyButton();
    }
}
