using System.Text;
using System.Text.Json.Nodes;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Player;

namespace Orvalin.Game.Shop;

/// <summary>
/// Money purchases. The server issues a payload, the store takes the order, the server checks the signed receipt, and
/// only then is the product granted, once: the store keeps the purchase open until the grant is saved, and the save
/// remembers every order that it has granted, so a kill or a lost answer anywhere on the road neither loses nor
/// doubles a purchase.
/// </summary>
public sealed partial class ProductService : IStoreListener
{
    public enum Status
    {
        NotInitialized,
        Initialized,
        Failed,
    }

    public enum StoreType
    {
        Android = 1,
        IOS = 2,
    }

    private static readonly WorldLocal<LocalStore?> storeController = new();

    // The purchase under way, which the end of its road completes.
    private static readonly WorldLocal<Completion<PurchaseResult>?> road = new();

    public Status productRetrieved { get; private set; }
    public PurchaseResult? purchaseResult { get; private set; }
    private string payload = "";
    private bool starting;

    public static bool IsInitialized => storeController.Value is not null;

    /// <summary>Opens the store with every product sold for money; again after a failure, never twice.</summary>
    public void InitPurchaseManager()
    {
        if (IsInitialized || starting)
            return;
        starting = true;
        LocalStore.Initialize(Catalogue(), this);
    }

    public void OnInitialized(LocalStore store)
    {
        logger.LogInfo("OnInitialized: PASS");
        starting = false;
        storeController.Value = store;
        productRetrieved = Status.Initialized;
    }

    public void OnInitializeFailed(string reason)
    {
        logger.LogInfo($"OnInitializeFailed InitializationFailureReason:{reason}");
        starting = false;
        productRetrieved = Status.Failed;
    }

    /// <summary>
    /// Asks the store for the products bought earlier on another device. Only one phone's store keeps such a list; this
    /// client's stores grant each purchase as it is verified, so there is nothing to restore and the answer is logged.
    /// </summary>
    public void RestorePurchases()
    {
        if (!IsInitialized)
        {
            logger.LogInfo("RestorePurchases FAIL. Not initialized.");
            return;
        }
        var platform = (Constants.Platform)NetService.Instance.PlatformInfo;
        logger.LogInfo($"RestorePurchases FAIL. Not supported on this platform. Current = {platform}");
    }

    /// <summary>Every paid purchase, also one that an earlier run left open, is verified before it is granted.</summary>
    public void ProcessPurchase(StorePurchase purchase) => StartRoutine(VerifyReceiptAndConsume(purchase));

    public void OnPurchaseFailed(StoreProduct product, string reason)
    {
        logger.LogInfo($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
        EndRoad(success: false);
    }

    /// <summary>The money purchase as buy buttons see it: one of the two callbacks runs once it has ended.</summary>
    public IEnumerator DoPurchase(
        ProductInfo productInfo,
        RewardType rewardType,
        int referenceId,
        Action? onSuccess,
        Action? onFail
    )
    {
        if (productRetrieved != Status.Initialized)
        {
            // The caller's buttons wait for one of its callbacks, so the failure is told and then reported.
            CommonNetworkErrorPopupScript.Open(0);
            onFail?.Invoke();
            yield break;
        }
        Popups.ShowServerLoadingPopup();
        var outcome = new PurchaseResult();
        yield return PurchaseCashProduct(
            productInfo.productId,
            productInfo.priceInWon,
            productInfo.rewardList,
            outcome
        );
        Popups.HideServerLoadingPopup();
        if (outcome.success)
        {
            AnalyticsService.Instance.SendLogEvent(productInfo.tag);
            onSuccess?.Invoke();
        }
        else
        {
            AnalyticsService.Instance.SendLogEvent("purchase_fail_");
            Popups.OpenCommonPurchaseNoticePopup(productInfo, false, false);
            onFail?.Invoke();
        }
    }

    public IEnumerator PurchaseCashProduct(
        string productId,
        int price,
        List<RandomReward> rewardList,
        PurchaseResult outResult
    )
    {
        var ended = road.Value = new Completion<PurchaseResult>();
        purchaseResult = null;
        BuyProductID(productId, price);
        if (!ended.IsDone)
            yield return ended;
        var result = ended.Value!;
        outResult.productId = productId;
        outResult.purchaseType = PurchaseResult.PurchaseType.Coin;
        outResult.rewardList = rewardList;
        outResult.success = result.success;
        outResult.amount = result.success ? result.amount : 0;
        yield return null;
    }

    private void BuyProductID(string productId, int price)
    {
        if (storeController.Value is not { } store)
        {
            logger.LogInfo("BuyProductID FAIL. Not initialized.");
            EndRoad(success: false);
            return;
        }
        if (store.WithId(productId) is not { } product)
        {
            logger.LogInfo(
                "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"
            );
            EndRoad(success: false);
            return;
        }
        var sent = NetService.Instance.GetIapPayload(
            (short)StoreType.Android,
            productId,
            price,
            answer =>
            {
                // An answer without a payload is a failed request too; otherwise the road would wait for ever.
                if (answer.Succeeded && answer.Read<string>("payLoad") is { Length: > 0 } issued)
                {
                    payload = issued;
                    logger.LogInfo($"Purchasing product asychronously: '{productId}'");
                    store.InitiatePurchase(product, issued);
                }
                else
                {
                    logger.LogInfo("BuyProductID: FAIL. Failed to getting payload from server");
                    EndRoad(success: false);
                }
            }
        );
        if (sent == PlayerService.NotSent)
            EndRoad(success: false);
    }

    /// <summary>
    /// Sends the receipt to the server. A refusal closes the purchase without a grant; an answer that never came keeps
    /// it open, with its payload inside its receipt, for the store's next start.
    /// </summary>
    public IEnumerator VerifyReceiptAndConsume(StorePurchase purchase)
    {
        var (productId, orderId, signedPayload) = ReadReceipt(purchase.Receipt);
        if (Player.PlayerUserInfo.CreditedOrderList.Contains(orderId))
        {
            // Granted and saved before the store heard of it.
            storeController.Value?.ConfirmPendingPurchase(purchase);
            EndRoad(success: true);
            yield break;
        }
        var price = PriceOf(productId);
        var receipt = Convert.ToBase64String(Encoding.UTF8.GetBytes(purchase.Receipt));
        var verified = ServerWait.Ask(done =>
            NetService.Instance.VerifyReceipt(
                (short)StoreType.Android,
                productId,
                price,
                signedPayload.Length > 0 ? signedPayload : payload,
                orderId,
                receipt,
                done
            )
        );
        if (!verified.IsDone)
            yield return verified;
        var answer = verified.Value!;

        if (answer.Succeeded)
            consume(purchase, orderId, productId, price);
        else
        {
            if (answer.status == ServiceLoadingStatus.Success)
                storeController.Value?.ConfirmPendingPurchase(purchase);
            EndRoad(success: false);
        }
    }

    private void consume(StorePurchase purchase, string orderId, string productId, int price)
    {
        ProductInfo product;
        var eventId = 0;
        RewardType rewardType;
        if (Tables.ProductDataTable.GetDataByProductId(productId) is { } row)
            (product, rewardType) = (new ProductInfo(row), row.RewardType);
        else if (Tables.ShopEventProductDataTable.GetDataByProductId(productId) is { } eventRow)
        {
            (product, rewardType) = (new ProductInfo(eventRow), eventRow.RewardType);
            eventId = EventService.Instance.GetEventStateShop(eventRow.Index, Constants.CurrencyType.Cash)?.id ?? 0;
        }
        else
        {
            Log.Warning($"A verified purchase of \"{productId}\" names no product; it is closed without a grant.");
            storeController.Value?.ConfirmPendingPurchase(purchase);
            EndRoad(success: false);
            return;
        }

        // The order is written into the same save as the grant, so that one cannot be kept without the other.
        Player.PlayerUserInfo.CreditedOrderList.Add(orderId);
        Player.PlayerUserInfo.SpentNumber += price;
        OnSuccessPurchase(eventId, Constants.CurrencyType.Cash, rewardType, product, null, false);
        if (product.type == ProductInfo.ProductType.Normal)
            OnlineSaleSteps.Granted(product.tableKey);
        Player.Purse.FlushNow();
        storeController.Value?.ConfirmPendingPurchase(purchase);
        EndRoad(success: true);
    }

    /// <summary>The price label of a store product, or empty text when the store does not sell it.</summary>
    public string GetPrice(string productId) =>
        storeController.Value?.WithId(productId) is not { } product ? ""
        : product.IsoCurrencyCode == "KRW" ? $"₩{(float)product.LocalizedPrice:#,##0}"
        : product.LocalizedPriceString;

    private void EndRoad(bool success)
    {
        purchaseResult = new PurchaseResult { success = success };
        road.Value?.Complete(purchaseResult);
        road.Value = null;
    }

    private static int PriceOf(string productId) =>
        Tables.ProductDataTable.GetDataByProductId(productId)?.Price
        ?? Tables.ShopEventProductDataTable.GetDataByProductId(productId)?.CashPrice
        ?? 0;

    private static IEnumerable<StoreProduct> Catalogue() =>
        Tables
            .ProductDataTable.Rows.Where(row =>
                row.Currency == Constants.CurrencyType.Cash && row.ProductId_Android != ""
            )
            .Select(row => new StoreProduct(row.ProductId_Android, row.Price, row.NameKey))
            .Concat(
                Tables
                    .ShopEventProductDataTable.Rows.Where(row => row.ProductId_Android != "")
                    .Select(row => new StoreProduct(row.ProductId_Android, row.CashPrice, row.NameKey))
            );

    /// <summary>The product, the order and the developer payload out of a receipt; empty text for what is missing.</summary>
    public static (string ProductId, string OrderId, string Payload) ReadReceipt(string receipt)
    {
        try
        {
            var outer = JsonNode.Parse(receipt)?["Payload"]?.GetValue<string>();
            var order = outer is null ? null : JsonNode.Parse(JsonNode.Parse(outer)?["json"]?.GetValue<string>() ?? "");
            return (Text(order, "productId"), Text(order, "orderId"), Text(order, "developerPayload"));
        }
        catch (Exception failure) when (failure is System.Text.Json.JsonException or InvalidOperationException)
        {
            return ("", "", "");
        }
    }

    private static string Text(JsonNode? node, string name) => node?[name]?.GetValue<string>() ?? "";
}
