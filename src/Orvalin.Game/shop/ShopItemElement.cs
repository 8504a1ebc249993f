using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>
/// One cell of the shop: the product's picture and amount and a buy button with its price. A purchase locks the shop
/// until it has ended, so two quick taps buy once, and the cell is filled again afterwards.
/// </summary>
public class ShopItemElement : UIListElement
{
    public Image image;
    public Label countText;
    public Label nameText;
    public Button buyButton;
    public Label priceText;
    public Image priceIcon;

    /// <summary>Shown over a product that the player may not buy yet.</summary>
    public SceneObject cover;
    public Label coverText;
    public ShopEntryScript? entry;

    protected CoinPurchasePopupScript.ElementData? data;

    public CoinPurchasePopupScript.ElementData? Data => data;

    /// <summary>The shop whose touches a purchase locks.</summary>
    public CoinPurchasePopupScript? shop;

    public virtual void SetMembers() => buyButton.Clicked += OnClickBuyButton;

    /// <summary>Fills the cell; nothing hides it.</summary>
    public virtual void UpdateData(CoinPurchasePopupScript.ElementData? elementData)
    {
        data = elementData;
        Owner.SetActive(elementData?.Info is not null);
        if (elementData?.Info is not { } product)
            return;
        image.Sprite = SpriteService.Instance.GetSprite(product.imagePath);
        // The table's size, shrunk to the room that the cell leaves between its name and its amount.
        var size = new Vector2(elementData.IconSizeX, elementData.IconSizeY);
        image.Owner.Rect.Size = size * Math.Min(1f, Math.Min(PictureRoom.X / size.X, PictureRoom.Y / size.Y));
        image.Owner.Rect.AnchoredPosition = new Vector2(elementData.IconOffsetX, elementData.IconOffsetY + PictureY);
        var (rewardType, rewardCount) = RewardOf(elementData);
        countText.Owner.SetActive(rewardType is not (RewardType.Package or RewardType.None));
        countText.SetText(CoinPurchasePopupScript.GetSlotItemText(rewardType, rewardCount));
        nameText.SetPhrase(product.productName);
        ShowPrice(CurrencyOf(elementData), product);
        var locked = PlayerService.Instance.PlayerUserInfo.Level < elementData.NeedLevel;
        var soldOut = !locked && IsSoldOut(elementData);
        cover.SetActive(locked || soldOut);
        if (locked)
            coverText.SetPhrase("ui.shop.needLevel", elementData.NeedLevel);
        else if (soldOut)
            coverText.SetPhrase("ui_mesage.soldOut");
        if (locked || soldOut)
            buyButton.Interactable = false;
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

    public void ShowEntryEffect(float delay)
    {
        if (entry is null || !Owner.IsShown)
            return;
        entry.delay = delay;
        entry.Enabled = false;
        entry.Enabled = true;
    }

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
                buyButton.Interactable = label.Length > 0;
                break;
            case Constants.CurrencyType.Coin or Constants.CurrencyType.Gem:
                priceText.SetText(product.priceCoin.ToString("#,##0"));
                break;
            default:
                priceText.SetPhrase("ui.shop.BuyButton.Get");
                break;
        }
    }

    public virtual void OnClickBuyButton()
    {
        if (data?.Info is not { } product || shop is null || shop.IsBuying)
            return;
        var currency = CurrencyOf(data);
        var player = PlayerService.Instance;
        // Gems are checked like coins: neither is ever spent below zero.
        var lacking = currency switch
        {
            Constants.CurrencyType.Coin => !player.IsCoinEnough(product.priceCoin),
            Constants.CurrencyType.Gem => !player.IsGemEnough(product.priceCoin),
            _ => false,
        };
        if (lacking)
        {
            UiSounds.Play("snd_cmn_ui_button_fail");
            PopupService.Instance.OpenCommonMessagePopup(
                LanguageService.Instance.Get(
                    currency == Constants.CurrencyType.Gem ? "ui.title.gemsshort" : "ui.title.coinsshort"
                ),
                LanguageService.Instance.Get(
                    currency == Constants.CurrencyType.Gem ? "ui.tip.gemsshort" : "ui.tip.coinsshort"
                )
            );
            return;
        }
        var rewardType = RewardOf(data).Type;
        shop.Lock();
        ProductService.Instance.PurchaseItem(
            currency,
            rewardType,
            data.Id,
            product,
            () => AfterPurchase(true),
            () => AfterPurchase(false)
        );
    }

    protected virtual void AfterPurchase(bool bought)
    {
        shop?.Unlock();
        shop?.RefillVisible();
    }
}

public sealed class CoinItemElement : ShopItemElement;

/// <summary>A wide cell of a big daily offer or of the game's own sale; buying the sale completes it.</summary>
public sealed class EventItemElement : ShopItemElement
{
    protected override float PictureY => 100f;

    protected override Vector2 PictureRoom => new(300f, 220f);

    protected override void AfterPurchase(bool bought)
    {
        base.AfterPurchase(bought);
        // Only the game's own sale is completed by its cell; a daily offer has nothing to do with it.
        if (!bought || data?.DataType != CoinPurchasePopupScript.ElementType.SaleEvent)
            return;
        EventService.Instance.CompleteSalePopupEvent();
        PlayerService.Instance.UpdateEventStateDic();
        PlayerService.Instance.SaveLocalUserInfo();
    }
}

public sealed class GemItemElement : ShopItemElement;

/// <summary>A wide cell that also lists what the package holds.</summary>
public sealed class PackageItemElement : ShopItemElement
{
    public List<PackageItemSlot> contents = [];

    protected override float PictureY => 120f;

    protected override Vector2 PictureRoom => new(300f, 200f);

    public override void UpdateData(CoinPurchasePopupScript.ElementData? elementData)
    {
        base.UpdateData(elementData);
        var rewards = elementData?.Info?.rewardList ?? [];
        foreach (var (i, slot) in contents.Index())
        {
            slot.Owner.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                slot.UpdateData(
                    SpriteService.Instance.GetSlotItemSprite(rewards[i]),
                    CoinPurchasePopupScript.GetSlotItemText(rewards[i])
                );
        }
    }
}
