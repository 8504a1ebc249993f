/*
 * Fills and runs a popup that sells the one product of the event service's sale state. Assemble
 * asks that state for its current product id and hands it to UpdateData, which follows two tables
 * to a ProductInfo and lays out pictures, reward slots and price. _productInfo links the rest: it
 * is null when either row is missing, and then the button hides and a click does nothing. While
 * the popup is shown, Tick rewrites the time left and the button from the sale state, so the end
 * of the sale shows without another UpdateData.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// The game's own sale: one store product with a character beside it, for as long as the sale runs. It stays open
/// after a purchase, which completes the sale and takes the buy button away.
/// </summary>
public sealed class SaleEventPopupScript : StandardPopupScript
{
    public PackageItemSlot coinSlot;
    public Image characterImage;
    public Image productImage;
    public Button buyButton;
    public Label buyButtonText;
    public SceneObject saleIcon;
    public Image saleIconImage;
    public Label saleCount;
    public Label txtRemainingTime;
    public Button closeButton;
    public List<PackageItemSlot> _slots = [];
    public ProductInfo? _productInfo;

    /// <summary>
    /// True from just before DoPurchase until its routine has ended, so a second click in between
    /// starts no second purchase.
    /// </summary>
    private bool _buying;

    public override void Initialize()
    {
        base.Initialize();
        buyButton.Clicked += () => StartRoutine(OnClickBuyButton());
        closeButton.Clicked += OnClickCloseButton;
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        ProductService.Instance.InitPurchaseManager();
        if (EventService.Instance.eventSalePopupState is { } sale)
            UpdateData(sale.GetCurrentProductId());
    }

    /// <summary>Fills the popup for a product of the sale; a key without a row leaves it with nothing to buy.</summary>
    public void UpdateData(int saleEventProductIndex)
    {
        var tables = TableService.Instance;
        // The index is a key of the sale's own table; that row holds the artwork and, in
        // ProductIndex, the key of the product.
        var row = tables.SaleEventPopupProductDataTable.GetData(saleEventProductIndex);
        var product = row is null ? null : tables.ProductDataTable.GetData(row.ProductIndex);
        _productInfo = product is null ? null : new ProductInfo(product);
        buyButton.Owner.SetActive(_productInfo is not null);
        // Leaves early with pictures, slots and price untouched, so only the hidden button tells
        // that nothing is for sale.
        if (row is null || _productInfo is null)
            return;

        characterImage.Sprite = SpriteService.Instance.GetSprite(row.CharacterImage);
        characterImage.Rect.AnchoredPosition = new Vector2(row.CharacterOffserX, row.CharacterOffserY);
        characterImage.Rect.Size = new Vector2(row.CharacterWidth, characterImage.Rect.Size.Y);
        productImage.Sprite = SpriteService.Instance.GetSprite(row.PopupProductImage);
        productImage.Rect.Size = new Vector2(row.ProductImageWidth, productImage.Rect.Size.Y);

        // The loop below only turns slots on, so the coin slot has to be off first for a product
        // without coins.
        coinSlot.Owner.SetActive(false);
        var next = 0;
        foreach (var reward in _productInfo.rewardList)
        {
            // Coins go to their own slot wherever they stand in the list, and use up no general
            // slot. With three general slots, the rewards buff, coin, buff fill _slots[0],
            // coinSlot and _slots[1], and the loop afterwards hides _slots[2]. A reward beyond the
            // last slot is not drawn.
            var slot =
                reward.type == RewardType.Coin ? coinSlot
                : next < _slots.Count ? _slots[next++]
                : null;
            if (slot is null)
                continue;
            slot.Owner.SetActive(true);
            slot.UpdateData(
                SpriteService.Instance.GetSlotItemSprite(reward),
                CoinPurchasePopupScript.GetSlotItemText(reward)
            );
        }
        for (; next < _slots.Count; next++)
            _slots[next].Owner.SetActive(false);

        saleIcon.SetActive(!string.IsNullOrEmpty(row.SaleText));
        if (!string.IsNullOrEmpty(row.SaleText))
        {
            saleCount.SetText(row.SaleText);
            saleIconImage.Sprite = SpriteService.Instance.GetSpriteCommonUI(row.SaleIcon);
        }
        var price = ProductService.Instance.GetPrice(_productInfo.productId);
        // An empty price means there is none to show, so the button carries the unavailable text
        // instead.
        buyButtonText.SetText(price.Length > 0 ? price : LanguageService.Instance.Get("ui.shop.unavailable"));
    }

    /// <summary>A sale that is bought or over says so and sells no more, though its popup stays open.</summary>
    protected override void Tick()
    {
        if (!Owner.IsShown || EventService.Instance.eventSalePopupState is not { } sale)
            return;
        txtRemainingTime.SetText(EventService.Instance.GetRemainingTimeStr(sale));
        // Set again on each tick, so this check, and not the one in UpdateData, has the last word
        // while the popup is shown.
        buyButton.Owner.SetActive(_productInfo is not null && EventService.Instance.IsInProgressAndOpen(sale));
    }

    public IEnumerator OnClickBuyButton()
    {
        if (_buying || _productInfo is not { } product)
            yield break;
        UiSounds.Click();
        if (!ProductService.IsInitialized)
        {
            PopupService.Instance.ShowQuestBookShortNotice(
                buyButton.Owner.Position,
                LanguageService.Instance.Get("ui.message.productNotAvailable") ?? ""
            );
            yield break;
        }
        _buying = true;
        yield return ProductService.Instance.DoPurchase(product, RewardType.None, 0, OnPurchased, null);
        _buying = false;
    }

    private static void OnPurchased()
    {
        // Works on the service's sale state and not on this popup's fields; the next Tick picks up
        // the result.
        EventService.Instance.CompleteSalePopupEvent();
        PlayerService.Instance.UpdateEventStateDic();
    }

    public void OnClickCloseButton()
    {
        UiSounds.Click();
        Close();
    }
}
