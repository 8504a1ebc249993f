/*
 * Posts the two steps of a purchase, each with the session query on its path: GetIapPayload comes
 * before the store order, VerifyReceipt after it.
 */
using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Net;

// Purchases: the ticket that a store order carries, and the receipt that the server checks and books once.
public sealed partial class NetService
{
    public long GetIapPayload(short storeType, string productID, int price, Callback? callback) =>
        Post(
            "iap_payload",
            new
            {
                StoreType = storeType,
                ProductID = productID,
                Price = price,
            },
            callback
        );

    /// <summary>
    /// Nothing is kept between the two steps, so the caller must carry the payload over and repeat
    /// store type, product and price. The outcome reaches only the callback; no goods are granted
    /// here.
    /// </summary>
    public long VerifyReceipt(
        short storeType,
        string productID,
        int price,
        string payload,
        string orderID,
        string receipt,
        Callback? callback
    ) =>
        Post(
            "verify_receipt",
            new
            {
                StoreType = storeType,
                ProductID = productID,
                Price = price,
                Payload = payload,
                OrderID = orderID,
                Receipt = receipt,
            },
            callback
        );
}
