/*
 * Takes payment for an offer in its currency and then grants it. PurchaseItem settles Free, Coin
 * and Gem within the call, while Ad and Cash run as coroutines that reach OnSuccessPurchase later.
 * From there the reward type leads to a plain credit, a chest, a wheel or a step of a variable
 * product, and each of these credits through GetPurchasedRewards before anything is shown. Init
 * opens the store and loads the advert time, so it has to run before a cash purchase can succeed.
 */
using System.Globalization;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>
/// Where everything on sale is bought. Buy buttons describe their offer and call <see cref="PurchaseItem"/>; only
/// this service pays for a purchase and hands over what it gives.
/// </summary>
public sealed partial class ProductService : Singleton<ProductService>
{
    private static readonly Logger logger = new("[ProductService]");

    private const string _adTimeKey = "AdTimeKey";

    /// <summary>When the last advert purchase ended, in server time; the minimum when there was none.</summary>
    public DateTime AdTime { get; private set; } = DateTime.MinValue;

    private static PlayerService Player => PlayerService.Instance;
    private static PopupService Popups => PopupService.Instance;
    private static TableService Tables => TableService.Instance;

    /// <summary>Once at every street start.</summary>
    public void Init()
    {
        // Safe to repeat at each street start, since it returns at once when the store is open or
        // already opening.
        InitPurchaseManager();
        LoadAdTime();
    }

    /// <summary>The time is kept in the invariant round-trip form, so a change of language cannot make it unreadable.</summary>
    public void LoadAdTime() =>
        AdTime =
            Prefs.Has(_adTimeKey)
            && DateTime.TryParse(
                Prefs.GetString(_adTimeKey),
                CultureInfo.InvariantCulture,
                DateTimeStyles.RoundtripKind,
                out var stored
            )
                ? stored
                : DateTime.MinValue;

    /// <summary>
    /// Updates the property and the stored copy together, so that LoadAdTime reads back the same
    /// moment after a restart.
    /// </summary>
    public void SaveAdTime(DateTime time)
    {
        AdTime = time;
        // The "O" format keeps the full precision and the kind of the time, which RoundtripKind in
        // LoadAdTime restores.
        Prefs.SetString(_adTimeKey, time.ToString("O", CultureInfo.InvariantCulture));
    }

    /// <summary>Buys an offer that the caller has found for sale and within the player's means.</summary>
    /// <param name="eventId">The shop event that sells it, or 0.</param>
    public void PurchaseItem(
        Constants.CurrencyType currencyType,
        RewardType rewardType,
        int eventId,
        ProductInfo productInfo,
        Action? onSuccess,
        Action? onFail,
        bool closePrevious = false
    )
    {
        // The guards on Coin and Gem are the payment itself: the debit happens while the case is
        // being chosen. A refused debit falls through to the shared Coin or Gem case, so that one
        // must stay below them.
        switch (currencyType)
        {
            case Constants.CurrencyType.Free:
                OnSuccessPurchase(eventId, currencyType, rewardType, productInfo, onSuccess, closePrevious);
                break;
            case Constants.CurrencyType.Ad:
                StartRoutine(ShowRewardAds(eventId, productInfo, rewardType, onSuccess, onFail));
                break;
            case Constants.CurrencyType.Coin when Player.UseCoin(productInfo.priceCoin):
                OnSuccessPurchase(eventId, currencyType, rewardType, productInfo, onSuccess, closePrevious);
                break;
            case Constants.CurrencyType.Gem when Player.Purse.Debit(Currency.Gem, productInfo.priceCoin, true):
                OnSuccessPurchase(eventId, currencyType, rewardType, productInfo, onSuccess, closePrevious);
                break;
            case Constants.CurrencyType.Coin or Constants.CurrencyType.Gem:
                // A balance that fell short after all is never taken below zero.
                onFail?.Invoke();
                break;
            case Constants.CurrencyType.Cash:
                // The reward type and event are left blank here because consume looks both up from
                // the product id in the verified receipt.
                StartRoutine(DoPurchase(productInfo, RewardType.None, 0, onSuccess, onFail));
                break;
        }
    }

    /// <summary>Counts the purchase of an event offer, hands over what was bought and tells the player.</summary>
    public void OnSuccessPurchase(
        int eventId,
        Constants.CurrencyType currencyType,
        RewardType rewardType,
        ProductInfo productInfo,
        Action? onSuccess,
        bool closePrevious
    )
    {
        // Null for a normal product, and also when the id does not belong to a shop event; the
        // purchase is then granted without being counted.
        var offer = productInfo.type == ProductInfo.ProductType.Event ? ShopState(eventId) : null;
        if (offer is not null)
        {
            // Has to come before the grant, because GrantVariableProduct works out its step from a
            // total that includes this purchase.
            offer.AddPurchaseCount(currencyType, 1);
            offer.PurchaseDate = Player.GetServerUtcNow();
            Player.UpdateEventStateDic();
        }

        switch (rewardType)
        {
            case RewardType.RouletteTicket:
                if (First(productInfo, RewardType.RouletteTicket) is { } wheel)
                    GetRouletteReward(wheel.referenceId, onSuccess);
                break;
            case RewardType.Chest:
                if (First(productInfo, RewardType.Chest) is { } box)
                    GetChestReward(box.referenceId, onSuccess);
                break;
            case RewardType.VariableProduct:
                GrantVariableProduct(offer, onSuccess);
                break;
            case RewardType.Deco:
                // A decoration is credited without a purchase notice, unlike the default case.
                GetPurchasedRewards(productInfo.rewardList);
                onSuccess?.Invoke();
                break;
            case RewardType.GoldenTicket:
                GetPurchasedRewards(productInfo.rewardList);
                Popups.GetPopUp(PopupService.UIPrefabName.PopupCommonTicketEventPurchaseNotice)?.Activate();
                onSuccess?.Invoke();
                break;
            default:
                GetPurchasedRewards(productInfo.rewardList);
                Popups.OpenCommonPurchaseNoticePopup(productInfo, true, closePrevious);
                onSuccess?.Invoke();
                break;
        }
    }

    /// <summary>Credits and saves a purchase's rewards before anything shows them.</summary>
    public void GetPurchasedRewards(List<RandomReward> rewards)
    {
        Player.CreditRewards(rewards);
    }

    public void GetChestReward(int boxId, Action? onSuccess)
    {
        var drawn = RandomReward.OpenRandomBox(boxId);
        // The draw is credited before the box view opens, so the rewards do not depend on the
        // animation being watched to its end.
        GetPurchasedRewards(drawn);
        var boxType = Tables.BoxProductDataTable.GetData(boxId)?.Box ?? default;
        Popups.rewardDirector?.ShowBoxView(
            boxType,
            RewardDirectorScript.BoxAppearMode.Drop,
            null,
            drawn,
            LanguageService.Instance.Get("ui.tip.taptoclaim"),
            true,
            true,
            null,
            onSuccess,
            0f
        );
    }

    /// <summary>Draws a slot, credits it, then lets the wheel show the turn that landed on it.</summary>
    public void GetRouletteReward(int key, Action? onSuccess)
    {
        if (Tables.WheelProductDataTable.GetData(key) is not { } wheel)
        {
            onSuccess?.Invoke();
            return;
        }
        // The drawn position indexes this list, and the list gives the table row. With rows 11, 12
        // and 13 and position 1, row 12 is credited and the wheel is told to land on 1.
        var slots = Tables.WheelGachaDataTable.GetGroupIndexes(wheel.Group);
        var position = Tables.WheelGachaDataTable.GetRandom(wheel.Group);
        if (slots.Count > 0)
            GetPurchasedRewards(Tables.WheelGachaDataTable.GetRewardInformation(slots[position]));
        if (Popups.GetPopUp(PopupService.UIPrefabName.PopupCommonWheel) is WheelPopupScript popup)
        {
            popup.SetData(wheel.WheelType, wheel.NameKey, wheel.Group, position, false);
            // The caller hears back when the wheel closes; without a wheel popup it is called at
            // once.
            popup.OnClose = onSuccess;
            popup.Activate();
        }
        else
            onSuccess?.Invoke();
    }

    private void GrantVariableProduct(EventStateShop? offer, Action? onSuccess)
    {
        var row = offer is null ? null : Tables.ShopEventProductDataTable.GetData(offer.key);
        // Zero-based step of this purchase. Counts of 2 and 1 in two currencies add up to 3, so
        // this third purchase takes step 2. Without an offer the value is 0, but the missing row
        // ends the method anyway.
        var bought = offer?.GetPurchaseCount().Sum() - 1 ?? 0;
        if (
            row is null
            || Tables.VariableProductDataTable.GetData(row.RewardSubType, Math.Max(0, bought)) is not { } step
        )
        {
            // Nothing is granted when no step matches, yet the callback still runs so that the
            // caller is not left waiting.
            onSuccess?.Invoke();
            return;
        }
        // The step's own reward type decides here, since the product's type only said that it
        // varies.
        switch (step.RewardType)
        {
            case RewardType.RouletteTicket:
                GetRouletteReward(step.RewardSubType, onSuccess);
                break;
            case RewardType.Chest:
                GetChestReward(step.RewardSubType, onSuccess);
                break;
            default:
                // A single reward is wrapped in a list, or the list stays empty when there is
                // none, because crediting and the notice both take lists.
                List<RandomReward> rewards = RandomReward.GetRandomReward(
                    step.RewardType,
                    step.RewardSubType,
                    step.RewardCount
                )
                    is { } reward
                    ? [reward]
                    : [];
                GetPurchasedRewards(rewards);
                Popups.OpenCommonPurchaseNoticePopup(step.Icon, rewards, true);
                onSuccess?.Invoke();
                break;
        }
        // Redraws the open shop list after the count has moved on; for a wheel this runs while its
        // popup is still up.
        Popups.PopupCommonCoinPurchase?.RefreshList();
    }

    /// <summary>
    /// The cast yields null for an event of another kind, which callers treat like no offer.
    /// </summary>
    private static EventStateShop? ShopState(int eventId) =>
        EventService.Instance.GetEventState(eventId) as EventStateShop;

    private static RandomReward? First(ProductInfo product, RewardType type) =>
        product.rewardList.Find(reward => reward.type == type);
}
