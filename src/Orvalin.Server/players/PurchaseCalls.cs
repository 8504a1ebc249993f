using System.Security.Cryptography;
using System.Text;

namespace Orvalin.Server;

/// <summary>
/// A purchase starts with a one-use payload and ends when a store order is booked against it. The order must come
/// signed by the store with the key that the two share, and name the payload, the product and an order never seen.
/// </summary>
internal static class PurchaseCalls
{
    private const int MaxIdLength = 200;
    private const int MaxReceiptLength = 64 << 10;

    /// <summary>Shorter keys can be guessed, and with one every receipt could be forged.</summary>
    public const int MinKeyLength = 32;

    public static void Map(Routes routes, ServerOptions options)
    {
        var key = Encoding.UTF8.GetBytes(options.StoreKey);
        routes.Post("iap_payload", Begin);
        routes.Post(
            "verify_receipt",
            call =>
            {
                if (Book(call, key) && options.GoldTicketProducts.Contains(call.Data["ProductID"].Text(MaxIdLength)))
                    ShowGoldTicket(call, options.Schedule);
            }
        );
    }

    /// <summary>Starting with no key refuses every receipt; a short one is a mistake, and the server will not run.</summary>
    /// <exception cref="ArgumentException">The key is not empty, and shorter than it must be.</exception>
    public static void CheckKey(string storeKey)
    {
        if (storeKey.Length is > 0 and < MinKeyLength)
            throw new ArgumentException(
                $"the store key has {storeKey.Length} characters, and one that signs receipts needs at least "
                    + $"{MinKeyLength}; give a longer ORVALIN_STORE_KEY, or none at all to refuse every purchase"
            );
    }

    /// <summary>
    /// A booked gold ticket gives its buyer the gold frame until the running season ends; nothing the client uploads
    /// does.
    /// </summary>
    private static void ShowGoldTicket(Call call, EventSchedule schedule)
    {
        var end = TicketSeasons.Running(call, schedule).Select(season => season.End).Max(StringComparer.Ordinal);
        if (end is not null)
            call.Db.Run($"UPDATE players SET GoldTicketUntil = max(GoldTicketUntil, {end}) WHERE PID = {call.Pid}");
    }

    private static void Begin(Call call)
    {
        var (store, product, price) = Product(call);
        var payload = Sessions.NewSecret();
        call.Db.Run(
            $"""
            INSERT INTO purchases (Payload, PID, StoreType, ProductID, Price, CreatedAt)
            VALUES ({payload}, {call.Pid}, {store}, {product}, {price}, {call.Now})
            """
        );
        call.Answer["payLoad"] = payload;
    }

    /// <summary>Answers whether the order was booked now, and not already before.</summary>
    private static bool Book(Call call, byte[] key)
    {
        var (store, product, price) = Product(call);
        var payload = call.Data["Payload"].Text(MaxIdLength);
        var order = call.Data["OrderID"].Text(MaxIdLength, minLength: 1);
        var signed = SignedOrder(call.Data["Receipt"].Text(MaxReceiptLength, minLength: 1), key);
        Refusal.Unless(
            signed["orderId"].Text(MaxIdLength) == order
                && signed["productId"].Text(MaxIdLength) == product
                && signed["developerPayload"].Text(MaxIdLength) == payload,
            Errno.InvalidData
        );

        // The same purchase asked about again, after a lost answer or a restart, is still verified; the client keeps
        // its own list of granted orders. Under any other payload or player the order is a replay.
        if (call.Db.Any($"SELECT 1 FROM purchases WHERE OrderID = {order}"))
        {
            Refusal.Unless(
                call.Db.Any(
                    $"SELECT 1 FROM purchases WHERE OrderID = {order} AND Payload = {payload} AND PID = {call.Pid}"
                ),
                Errno.AlreadyCollected
            );
            call.Answer["Repeated"] = true;
            return false;
        }
        var booked = call.Db.Run(
            $"""
            UPDATE purchases SET OrderID = {order}
            WHERE Payload = {payload} AND PID = {call.Pid} AND OrderID IS NULL
                AND StoreType = {store} AND ProductID = {product} AND Price = {price}
            """
        );
        Refusal.If(booked == 0, Errno.InvalidData);
        return true;
    }

    /// <summary>The order inside a receipt whose store signature holds; anything else refuses the call.</summary>
    private static Input SignedOrder(string base64Receipt, byte[] key)
    {
        Refusal.If(key.Length == 0, Errno.InvalidData);
        byte[] receipt;
        try
        {
            receipt = Convert.FromBase64String(base64Receipt);
        }
        catch (FormatException)
        {
            throw new Refusal(Errno.InvalidData);
        }
        var wrapper = Input.Parse(Input.Parse(receipt)["Payload"].Text(MaxReceiptLength));
        var order = wrapper["json"].Text(MaxReceiptLength, minLength: 2);
        byte[] signature;
        try
        {
            signature = Convert.FromBase64String(wrapper["signature"].Text(MaxIdLength));
        }
        catch (FormatException)
        {
            throw new Refusal(Errno.InvalidData);
        }
        var expected = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(order));
        Refusal.Unless(CryptographicOperations.FixedTimeEquals(expected, signature), Errno.InvalidData);
        return Input.Parse(order);
    }

    private static (long Store, string Product, long Price) Product(Call call) =>
        (
            call.Data["StoreType"].Number(1, 2),
            call.Data["ProductID"].Text(MaxIdLength, 1),
            call.Data["Price"].Number(min: 0)
        );
}
