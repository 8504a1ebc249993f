using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>
/// One cell of the shop: the product's picture and amount and a buy button with its price. The cell works out
/// whether its product can be bought now; a tap either buys it or says in a short notice why not. A purchase locks
/// the shop until it has ended, so two quick taps buy once, and the cells are filled again afterwards.
/// </summary>
public partial class ShopItemElement : UIListElement
{
    public enum ProductState
    {
        Normal,
        NotEnoughResource,
        NotEnoughLevel,
        NotEnoughPurchaseLimit,
        TimeOver,
        InitFailed,
    }

    public Image image;
    public Label countText;
    public Label nameText;
    public Button buyButton;
    public Label priceText;
    public Image priceIcon;

    /// <summary>Shown over a product that cannot be bought now. It lets taps through to the button, which explains.</summary>
    public SceneObject cover;
    public Label coverText;
    public ShopEntryScript? entry;

    protected CoinPurchasePopupScript.ElementData? data;
    protected Constants.CurrencyType currencyType;
    protected RewardType rewardType;

    /// <summary>The coin or gem price.</summary>
    protected int price;

    public ProductState productState { get; protected set; }

    public CoinPurchasePopupScript.ElementData? Data => data;

    public Constants.CurrencyType Currency => currencyType;

    /// <summary>The shop whose touches a purchase locks.</summary>
    public CoinPurchasePopupScript? shop;

    public virtual void SetMembers() => buyButton.Clicked += OnClickBuyButton;

    /// <summary>Fills the cell from the product table; nothing hides it.</summary>
    public virtual void UpdateData(CoinPurchasePopupScript.ElementData? elementData)
    {
        data = elementData;
        Owner.SetActive(elementData?.Info is not null);
        if (elementData?.Info is not { } product)
            return;
        var (reward, amount) = RewardOf(elementData);
        rewardType = reward;
        currencyType = CurrencyOf(elementData);
        price = currencyType is Constants.CurrencyType.Coin or Constants.CurrencyType.Gem ? product.priceCoin : 0;
        SetVisual(elementData, reward, amount, UpdateProductState(elementData, currencyType, price));
    }

    /// <summary>Whether the product can be bought now, and if not, the first reason why.</summary>
    public ProductState UpdateProductState(
        CoinPurchasePopupScript.ElementData elementData,
        Constants.CurrencyType currency,
        int cost
    )
    {
        productState = StateOf(elementData, currency, cost);
        return productState;
    }

    private static ProductState StateOf(
        CoinPurchasePopupScript.ElementData cell,
        Constants.CurrencyType currency,
        int cost
    )
    {
        var now = PlayerService.Instance.GetServerUtcNow();
        var events = EventService.Instance;
        if (IsDaily(cell) && events.GetEventState(cell.Id) is EventStateShop offer)
        {
            if (offer.GetLeftCount(currency) < 1)
                return ProductState.NotEnoughPurchaseLimit;
            if (EventService.EndOf(offer) <= now)
                return ProductState.TimeOver;
        }
        if (
            cell.DataType == CoinPurchasePopupScript.ElementType.SaleEvent
            && (events.eventSalePopupState is not { } sale || EventService.EndOf(sale) <= now)
        )
            return ProductState.TimeOver;
        if (PlayerService.Instance.PlayerUserInfo.Level < cell.NeedLevel)
            return ProductState.NotEnoughLevel;
        var player = PlayerService.Instance;
        var reachable = Network.Current.IsReachable;
        return currency switch
        {
            Constants.CurrencyType.Ad when !reachable || !AdService.Instance.IsLoaded(ProductService.ShopAdverts) =>
                ProductState.InitFailed,
            Constants.CurrencyType.Cash when !reachable || !ProductService.IsInitialized => ProductState.InitFailed,
            Constants.CurrencyType.Coin when !player.IsCoinEnough(cost) => ProductState.NotEnoughResource,
            // Gems are checked like coins: neither is ever spent below zero.
            Constants.CurrencyType.Gem when !player.IsGemEnough(cost) => ProductState.NotEnoughResource,
            _ => ProductState.Normal,
        };
    }

    /// <summary>Draws the picture, the amount, the name, the price and the cover of the state.</summary>
    protected virtual void SetVisual(
        CoinPurchasePopupScript.ElementData elementData,
        RewardType reward,
        int amount,
        ProductState state
    )
    {
        UpdateSprite(elementData);
        countText.Owner.SetActive(reward is not (RewardType.Package or RewardType.None));
        countText.SetText(CoinPurchasePopupScript.GetSlotItemText(reward, amount));
        nameText.SetPhrase(elementData.Info!.productName);
        ShowPrice(currencyType, elementData.Info);
        UpdateBlockImage(state);
    }

    protected void UpdateSprite(CoinPurchasePopupScript.ElementData elementData) =>
        UpdateSprite(
            elementData.Info!.imagePath,
            new(elementData.IconSizeX, elementData.IconSizeY),
            new(elementData.IconOffsetX, elementData.IconOffsetY)
        );

    /// <summary>The table's picture at its size, shrunk to the room that the cell leaves between its name and its amount.</summary>
    protected void UpdateSprite(string sprite, Vector2 size, Vector2 offset)
    {
        image.Sprite = SpriteService.Instance.GetSprite(sprite);
        if (size.X > 0 && size.Y > 0)
            image.Owner.Rect.Size = size * Math.Min(1f, Math.Min(PictureRoom.X / size.X, PictureRoom.Y / size.Y));
        image.Owner.Rect.AnchoredPosition = new Vector2(offset.X, offset.Y + PictureY);
    }

    /// <summary>The cover shows over every state but <see cref="ProductState.Normal"/>; a level names the level.</summary>
    public virtual void UpdateBlockImage(ProductState state)
    {
        SetCover(state != ProductState.Normal);
        coverText.Owner.SetActive(state == ProductState.NotEnoughLevel);
        if (state == ProductState.NotEnoughLevel && data is not null)
            coverText.SetPhrase("ui.shop.needLevel", data.NeedLevel);
    }

    protected void SetCover(bool shown)
    {
        if (cover.IsActive != shown)
            cover.SetActive(shown);
    }

    public static bool IsDaily(CoinPurchasePopupScript.ElementData cell) =>
        cell.DataType
            is CoinPurchasePopupScript.ElementType.DailyEvent_Big
                or CoinPurchasePopupScript.ElementType.DailyEvent_Small;

    /// <summary>What a cell hands over: a daily offer's from its own table, any other from the product table.</summary>
    public static (RewardType Type, int Count) RewardOf(CoinPurchasePopupScript.ElementData cell)
    {
        var tables = TableService.Instance;
        if (IsDaily(cell))
            return tables.ShopEventProductDataTable.Find(cell.DataKey) is { } offer
                ? (offer.RewardType, offer.RewardCount)
                : (RewardType.None, 0);
        return tables.ProductDataTable.Find(cell.DataKey) is { } row
            ? (row.RewardType, row.RewardCount)
            : (RewardType.None, 0);
    }

    /// <summary>A daily offer whose purchases in its present currency are used up.</summary>
    public static bool IsSoldOut(CoinPurchasePopupScript.ElementData cell) =>
        IsDaily(cell)
        && EventService.Instance.GetEventState(cell.Id) is EventStateShop offer
        && offer.GetLeftCount(CurrencyOf(cell)) < 1;

    /// <summary>Where the picture sits in the cell, above its centre.</summary>
    protected virtual float PictureY => 44f;

    /// <summary>The largest picture that fits the cell.</summary>
    protected virtual Vector2 PictureRoom => new(190f, 104f);

    public void ShowEntryEffect(float delay) => entry?.Replay(Owner, delay);

    /// <summary>
    /// The currency a cell is paid in: a daily offer's is the first of its event's currencies not used up, any other's
    /// its table row's.
    /// </summary>
    public static Constants.CurrencyType CurrencyOf(CoinPurchasePopupScript.ElementData cell) =>
        IsDaily(cell)
            ? EventService.Instance.GetEventState(cell.Id) is EventStateShop offer
                ? ProductService.GetCurrency(offer.GetPurchaseLimit(), offer.GetPurchaseCount())
                : Constants.CurrencyType.Free
            : TableService.Instance.ProductDataTable.Find(cell.DataKey)?.Currency ?? Constants.CurrencyType.Free;

    protected void ShowPrice(Constants.CurrencyType currency, ProductInfo product)
    {
        var icon = currency switch
        {
            Constants.CurrencyType.Coin => ConstantsData.CoinIconSpriteName,
            Constants.CurrencyType.Gem => ConstantsData.GemIconSpriteName,
            Constants.CurrencyType.Ad => "ui_icon_advert",
            _ => null,
        };
        priceIcon.Owner.SetActive(icon is not null);
        if (icon is not null)
            priceIcon.Sprite = SpriteService.Instance.GetSpriteCommonUI(icon);
        switch (currency)
        {
            case Constants.CurrencyType.Cash:
                var label = ProductService.Instance.GetPrice(product.productId);
                priceText.SetText(label.Length > 0 ? label : LanguageService.Instance.Get("ui.shop.unavailable"));
                break;
            case Constants.CurrencyType.Coin or Constants.CurrencyType.Gem:
                priceText.SetText(price.ToString("#,##0"));
                break;
            case Constants.CurrencyType.Free:
                priceText.SetPhrase("ui.shop.BuyButton.Free");
                break;
            default:
                priceText.SetPhrase("ui.shop.BuyButton.Get");
                break;
        }
    }

    /// <summary>Buys the product when it can be bought now, as worked out at the tap; else says why not.</summary>
    public virtual void OnClickBuyButton()
    {
        if (data?.Info is not { } product || shop is null || shop.IsBuying)
            return;
        currencyType = CurrencyOf(data);
        switch (UpdateProductState(data, currencyType, price))
        {
            case ProductState.Normal:
                shop.Lock();
                ProductService.Instance.PurchaseItem(
                    currencyType,
                    rewardType,
                    data.Id,
                    product,
                    OnPurchaseSuccess,
                    OnPurchaseFailed
                );
                break;
            case ProductState.NotEnoughResource:
                Notice(
                    LanguageService.Instance.Get(
                        currencyType == Constants.CurrencyType.Gem
                            ? "ui.message.notEnoughGem"
                            : "ui.message.notEnoughCoin"
                    )
                );
                break;
            case ProductState.NotEnoughLevel:
                Notice(
                    string.Format(LanguageService.Instance.Get("ui.message.notEnoughLevel") ?? "{0}", data.NeedLevel)
                );
                break;
            case ProductState.TimeOver:
                Notice(LanguageService.Instance.Get("ui.message.timeOver"));
                break;
            case ProductState.InitFailed when currencyType == Constants.CurrencyType.Ad:
                Notice(LanguageService.Instance.Get("ui.message.WaitingforAdsLoading"));
                break;
            default:
                Notice(LanguageService.Instance.Get("ui.message.productNotAvailable"));
                break;
        }
    }

    /// <summary>A short notice at the cell.</summary>
    protected void Notice(string message)
    {
        UiSounds.Play("snd_cmn_ui_button_fail");
        PopupService.Instance.ShowQuestBookShortNotice(buyButton.Owner.Position, message);
    }

    public virtual void OnPurchaseSuccess() => AfterPurchase();

    public virtual void OnPurchaseFailed() => AfterPurchase();

    /// <summary>Gives the shop its touches back and fills every cell again: counts, limits and balances have moved.</summary>
    private void AfterPurchase()
    {
        shop?.Unlock();
        shop?.RefillVisible();
    }
}
