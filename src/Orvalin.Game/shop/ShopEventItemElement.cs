using System.Text;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>
/// A cell that may sell a daily offer: besides the product it shows the time left, the purchases left, a discount, a
/// sold-out mark, a board and a ribbon by kind and currency, the next step of a growing offer and, for adverts, the
/// wait before the next one. A press on its picture shows what a wheel, a box or a package holds.
/// </summary>
public partial class ShopEventItemElement : ShopItemElement
{
    private static readonly Rgba GoldShadow = Rgba.Hex(0xB36A1E);
    private static readonly Rgba EventShadow = Rgba.Hex(0x480C3E, 0.5f);

    public Label leftTimeText;
    public SceneObject discountIcon;
    public Label discountText;
    public Label remainingText;

    /// <summary>The box that a buff's duration shows in, in place of the amount.</summary>
    public SceneObject? buffTime;

    public Label? buffTimeText;
    public SceneObject checkMark;
    public Image eventBG;
    public Image? ribbon;
    public Button noticeButton;

    /// <summary>The name keeps its place under a ribbon; otherwise the ribbon stands for it.</summary>
    public bool nameUnderRibbon;

    private DateTime _endTime;
    private DateTime _updatedTime;
    private TimeSpan _interval;
    private bool _needInterval;
    private bool filled;
    private readonly StringBuilder _sb = new();
    private int prevElementType = -1;
    private int prevCurrencyType = -1;

    /// <summary>Every advert offer of the shop waits this long after the last advert purchase, wherever it was.</summary>
    public static readonly TimeSpan totalAdInterval = TimeSpan.FromMinutes(1);

    public override void SetMembers()
    {
        base.SetMembers();
        noticeButton.Clicked += OnClickNoticeButton;
        var press = image.Owner.GetOrAdd<ShopImagePress>();
        (press.Pressed, press.Released) = (OnPointerDown, HideRewardView);
        image.CatchesPointer = true;
    }

    public override void UpdateData(CoinPurchasePopupScript.ElementData? elementData)
    {
        HideRewardView();
        filled = false;
        if (elementData is not null && IsDaily(elementData))
            FillDaily(elementData);
        else
            FillOwn(elementData);
    }

    protected override void Tick()
    {
        if (!filled)
            return;
        UpdateLeftTime(false);
        UpdateAdButtonState();
        if (_isImageDown)
            UpdateRewardViewPosition();
    }

    /// <summary>A daily offer: its event says the currency, the purchases left, the end and the last purchase.</summary>
    private void FillDaily(CoinPurchasePopupScript.ElementData cell)
    {
        data = cell;
        _needInterval = false;
        var offer = EventService.Instance.GetEventState(cell.Id) as EventStateShop;
        var row = TableService.Instance.ShopEventProductDataTable.Find(cell.DataKey);
        if (offer is null || row is null || cell.Info is null)
        {
            Owner.SetActive(false);
            return;
        }
        (_updatedTime, _endTime) = (offer.PurchaseDate, EventService.EndOf(offer));
        (rewardType, currencyType) = (row.RewardType, CurrencyOf(cell));
        var left = offer.GetLeftCount(currencyType);
        price = currencyType == Constants.CurrencyType.Coin ? row.CoinPrice : 0;
        var discount = currencyType switch
        {
            Constants.CurrencyType.Coin => row.CoinDiscount,
            Constants.CurrencyType.Cash => row.CashDiscount,
            _ => "",
        };
        if (currencyType == Constants.CurrencyType.Ad && offer.GetPurchaseCount()[(int)Constants.CurrencyType.Ad] > 0)
            (_interval, _needInterval) = (TimeSpan.FromSeconds(row.Interval), true);
        ShowDiscount(discount);
        Owner.SetActive(true);
        filled = true;
        var state = UpdateProductState(cell, currencyType, price);
        SetVisual(cell, rewardType, row.RewardCount, state);
        UpdateLeftTime(true);
        UpdateRaminingText(cell.DataType, state, left);
        UpdateAdButtonState();
    }

    /// <summary>A coin, gem or sale product: the product table says what it is and what it costs.</summary>
    protected virtual void FillOwn(CoinPurchasePopupScript.ElementData? cell)
    {
        data = cell;
        _needInterval = false;
        if (cell?.Info is null || TableService.Instance.ProductDataTable.Find(cell.DataKey) is not { } row)
        {
            Owner.SetActive(false);
            return;
        }
        (rewardType, currencyType) = (row.RewardType, row.Currency);
        price = currencyType is Constants.CurrencyType.Coin or Constants.CurrencyType.Gem ? row.Price : 0;
        _endTime =
            cell.DataType == CoinPurchasePopupScript.ElementType.SaleEvent
            && EventService.Instance.eventSalePopupState is { } sale
                ? EventService.EndOf(sale)
                : DateTime.MaxValue;
        ShowDiscount("");
        Owner.SetActive(true);
        filled = true;
        var state = UpdateProductState(cell, currencyType, price);
        SetVisual(cell, rewardType, row.RewardCount, state);
        UpdateLeftTime(true);
        UpdateRaminingText(cell.DataType, state, 0);
        UpdateAdButtonState();
    }

    private void ShowDiscount(string discount)
    {
        discountIcon.SetActive(discount.Length > 0);
        if (discount.Length > 0)
            discountText.SetText(discount);
    }

    protected override void SetVisual(
        CoinPurchasePopupScript.ElementData elementData,
        RewardType reward,
        int amount,
        ProductState state
    )
    {
        var growing = reward == RewardType.VariableProduct;
        noticeButton.Owner.SetActive(growing);
        base.SetVisual(elementData, reward, amount, state);
        if (growing)
            OnSetVariableProduct(elementData);
        if ((int)elementData.DataType != prevElementType || (int)currencyType != prevCurrencyType)
        {
            SetBackground(elementData.DataType, currencyType);
            SetRibbon(elementData.DataType, currencyType);
            (prevElementType, prevCurrencyType) = ((int)elementData.DataType, (int)currencyType);
        }
        if (!growing)
            SetAmountText(reward, amount);
    }

    /// <summary>A growing offer shows the step that the next purchase buys.</summary>
    private void OnSetVariableProduct(CoinPurchasePopupScript.ElementData cell)
    {
        var bought = EventService.Instance.GetEventState(cell.Id) is EventStateShop offer
            ? offer.GetPurchaseCount().Sum()
            : 0;
        if (
            cell.Info?.rewardList.FirstOrDefault() is not { } reward
            || TableService.Instance.VariableProductDataTable.GetData(reward.referenceId, bought) is not { } step
        )
            return;
        cell.Info.imagePath = step.Icon;
        (cell.IconOffsetX, cell.IconOffsetY, cell.IconSizeX, cell.IconSizeY) = (
            step.IconOffsetX,
            step.IconOffsetY,
            step.IconSizeX,
            step.IconSizeY
        );
        UpdateSprite(cell);
        SetAmountText(step.RewardType, step.RewardCount);
    }

    /// <summary>Wheels, boxes and packages show no amount; a buff shows its duration in its own time box.</summary>
    private void SetAmountText(RewardType reward, int amount)
    {
        var text = CoinPurchasePopupScript.GetSlotItemText(reward, amount);
        var buff = reward == RewardType.Buff && buffTime is not null;
        buffTime?.SetActive(buff);
        buffTimeText?.SetText(buff ? text : "");
        countText.Owner.SetActive(
            !buff && reward is not (RewardType.RouletteTicket or RewardType.Chest or RewardType.Package)
        );
        countText.SetText(buff ? "" : text);
    }

    private void SetBackground(CoinPurchasePopupScript.ElementType kind, Constants.CurrencyType currency)
    {
        var freeOrAd = currency is Constants.CurrencyType.Free or Constants.CurrencyType.Ad;
        var board = kind switch
        {
            CoinPurchasePopupScript.ElementType.DailyEvent_Big or CoinPurchasePopupScript.ElementType.SaleEvent =>
                freeOrAd ? "shop_board_Gold" : "shop_board_Event2",
            CoinPurchasePopupScript.ElementType.DailyEvent_Small => freeOrAd ? "shop_board_Gold" : "shop_board_Daily",
            CoinPurchasePopupScript.ElementType.Gem or CoinPurchasePopupScript.ElementType.Coin => "shop_board_Basic",
            _ => null,
        };
        if (board is not null)
            eventBG.Sprite = SpriteService.Instance.GetSpriteCommonUI(board);
    }

    private void SetRibbon(CoinPurchasePopupScript.ElementType kind, Constants.CurrencyType currency)
    {
        var freeOrAd = currency is Constants.CurrencyType.Free or Constants.CurrencyType.Ad;
        var band = kind switch
        {
            CoinPurchasePopupScript.ElementType.DailyEvent_Big or CoinPurchasePopupScript.ElementType.SaleEvent =>
                freeOrAd ? "shop_ribbon_gold" : "shop_ribbon_event",
            CoinPurchasePopupScript.ElementType.DailyEvent_Small => freeOrAd ? "shop_ribbon_gold" : "shop_ribbon_daily",
            _ => null,
        };
        ribbon?.Owner.SetActive(band is not null);
        nameText.Owner.SetActive(band is null || nameUnderRibbon);
        if (band is null || ribbon is null)
            return;
        ribbon.Sprite = SpriteService.Instance.GetSpriteCommonUI(band);
        leftTimeText.ShadowColor = freeOrAd ? GoldShadow : EventShadow;
    }

    /// <summary>A sold-out daily offer trades its button and cover for a check mark.</summary>
    public override void UpdateBlockImage(ProductState state)
    {
        if (data is null || !IsDaily(data))
        {
            buyButton.Owner.SetActive(true);
            checkMark.SetActive(false);
            base.UpdateBlockImage(state);
            return;
        }
        var soldOut = state == ProductState.NotEnoughPurchaseLimit;
        buyButton.Owner.SetActive(!soldOut);
        checkMark.SetActive(soldOut);
        if (soldOut)
        {
            SetCover(false);
            coverText.Owner.SetActive(false);
        }
        else
            base.UpdateBlockImage(state);
    }

    /// <summary>Daily offers say how many purchases are left in their currency, or that they are sold out.</summary>
    private void UpdateRaminingText(CoinPurchasePopupScript.ElementType kind, ProductState state, int remainCount)
    {
        var daily =
            kind
            is CoinPurchasePopupScript.ElementType.DailyEvent_Big
                or CoinPurchasePopupScript.ElementType.DailyEvent_Small;
        remainingText.Owner.SetActive(daily);
        if (!daily)
            return;
        if (state == ProductState.NotEnoughPurchaseLimit)
            remainingText.SetPhrase("ui_mesage.soldOut");
        else
            remainingText.SetPhrase("ui.shop.eventRemaining", remainCount);
    }

    // Under a ribbon that stands for the name, the picture keeps between the purchases left and the amount.
    protected override float PictureY => RibbonOverName ? 20f : base.PictureY;

    protected override Vector2 PictureRoom => RibbonOverName ? new(170f, 64f) : base.PictureRoom;

    private bool RibbonOverName => !nameUnderRibbon && data is not null && IsDaily(data);

    private static DateTime Now => PlayerService.Instance.GetServerUtcNow();
}
