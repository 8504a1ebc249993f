using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// A product card of the sales: picture, discount badge, what the product holds, the price button and the sold-out
/// mark. Coin and gem prices are checked before anything is bought, so no balance goes below zero.
/// </summary>
public abstract class OfferCardElement : UIListElement
{
    public Image packageProductImage;
    public SceneObject saleIcon;
    public Label saleCount;
    public SceneObject ribbon;
    public Button button;
    public Image priceIcon;
    public Label priceText;
    public SceneObject soldoutChecker;
    public Label soldoutText;
    public PackageItemSlot coinSlot;
    public List<PackageItemSlot> itemSlots = [];

    protected ProductInfo? cachedProductInfo;
    protected ProductData.Data? productRow;
    protected int eventId;
    protected int rewardOrder;

    public int RewardOrder => rewardOrder;

    public ProductInfo? Product => cachedProductInfo;

    public override void Initialize()
    {
        base.Initialize();
        button.Clicked += OnClicked;
    }

    protected static PlayerService Player => PlayerService.Instance;

    /// <summary>Draws the product: picture, badge, contents and price.</summary>
    protected void FillProduct(ProductInfo product, string? discount)
    {
        cachedProductInfo = product;
        productRow = TableService.Instance.ProductDataTable.GetData(product.tableKey);
        saleIcon.SetActive(!string.IsNullOrEmpty(discount));
        saleCount.SetText(discount ?? "");
        packageProductImage.Sprite = SpriteService.Instance.GetSprite(product.imagePath);
        FillSlots(product.rewardList);
        var currency = productRow?.Currency ?? Constants.CurrencyType.Cash;
        var icon = currency switch
        {
            Constants.CurrencyType.Coin => ConstantsData.CoinIconSpriteName,
            Constants.CurrencyType.Gem => ConstantsData.GemIconSpriteName,
            _ => null,
        };
        priceIcon.Owner.SetActive(icon is not null);
        if (icon is not null)
            priceIcon.Sprite = SpriteService.Instance.GetSpriteCommonUI(icon);
        if (currency == Constants.CurrencyType.Cash)
        {
            var label = ProductService.Instance.GetPrice(product.productId);
            priceText.SetText(label.Length > 0 ? label : LanguageService.Instance.Get("ui.shop.unavailable"));
        }
        else if (currency is Constants.CurrencyType.Coin or Constants.CurrencyType.Gem)
            priceText.SetText(product.priceCoin.ToString("#,##0"));
        else
            priceText.SetPhrase("ui.shop.BuyButton.Get");
    }

    /// <summary>
    /// Coins go to the coin slot, the rest to the item slots in turn, for as long as item slots are left: what comes
    /// after the last of them is not shown, coins included.
    /// </summary>
    public void FillSlots(List<RandomReward> rewards)
    {
        coinSlot.Owner.SetActive(false);
        var next = 0;
        foreach (var reward in rewards)
        {
            if (next == itemSlots.Count)
                break;
            if (reward.type == RewardType.Coin)
            {
                coinSlot.Owner.SetActive(true);
                coinSlot.UpdateData(
                    SpriteService.Instance.GetSlotItemSprite(reward),
                    CoinPurchasePopupScript.GetSlotItemText(reward)
                );
            }
            else
            {
                itemSlots[next].Owner.SetActive(true);
                itemSlots[next++]
                    .UpdateData(
                        SpriteService.Instance.GetSlotItemSprite(reward),
                        CoinPurchasePopupScript.GetSlotItemText(reward)
                    );
            }
        }
        for (; next < itemSlots.Count; next++)
            itemSlots[next].Owner.SetActive(false);
    }

    protected void ShowSoldOut(bool soldOut)
    {
        ribbon.SetActive(!soldOut);
        soldoutChecker.SetActive(soldOut);
        if (soldOut)
            soldoutText.SetPhrase("ui_mesage.soldOut");
    }

    protected abstract void OnClicked();

    /// <summary>Buys the card's product once the player can pay for it. False when nothing was started.</summary>
    protected bool TryPurchase(Action onSuccess, Action onFail)
    {
        if (cachedProductInfo is not { } product || productRow is not { } row)
            return false;
        var short_ = row.Currency switch
        {
            Constants.CurrencyType.Coin when !Player.IsCoinEnough(product.priceCoin) => "ui.message.notEnoughCoin",
            Constants.CurrencyType.Gem when !Player.IsGemEnough(product.priceCoin) => "ui.message.notEnoughGem",
            _ => null,
        };
        if (short_ is not null)
        {
            UiSounds.Play("snd_cmn_ui_button_fail");
            PopupService.Instance.ShowQuestBookShortNotice(
                button.Owner.Position,
                LanguageService.Instance.Get(short_) ?? short_
            );
            return false;
        }
        UiSounds.Click();
        ControlOtherUITouch(false);
        ProductService.Instance.PurchaseItem(row.Currency, row.RewardType, 0, product, onSuccess, onFail);
        return true;
    }

    /// <summary>The HUD and the tap beside the popup, which a purchase holds off until it has ended.</summary>
    public static void ControlOtherUITouch(bool enableTouch)
    {
        var popups = PopupService.Instance;
        if (popups.uiHud is { } hud)
        {
            if (enableTouch)
                hud.EnableTouch();
            else
                hud.DisableTouch();
        }
        popups.closer.Get<CloserScript>()?.SetButtonEnabled(enableTouch);
    }
}
