namespace Orvalin.Server;

/// <summary>A purchase starts with a one-use payload and ends when a store order is booked against it.</summary>
internal static class PurchaseCalls
{
    private const int MaxIdLength = 200;
    private const int MaxReceiptLength = 64 << 10;

    public static void Map(Routes routes)
    {
        routes.Post("iap_payload", Begin);
        routes.Post("verify_receipt", Book);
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

    private static void Book(Call call)
    {
        var (store, product, price) = Product(call);
        var payload = call.Data["Payload"].Text(MaxIdLength);
        var order = call.Data["OrderID"].Text(MaxIdLength, minLength: 1);
        // TODO(shop): check the receipt itself against the local store.
        call.Data["Receipt"].Text(MaxReceiptLength, minLength: 1);

        Refusal.If(call.Db.Any($"SELECT 1 FROM purchases WHERE OrderID = {order}"), Errno.AlreadyCollected);
        var booked = call.Db.Run(
            $"""
            UPDATE purchases SET OrderID = {order}
            WHERE Payload = {payload} AND PID = {call.Pid} AND OrderID IS NULL
                AND StoreType = {store} AND ProductID = {product} AND Price = {price}
            """
        );
        Refusal.If(booked == 0, Errno.InvalidData);
    }

    private static (long Store, string Product, long Price) Product(Call call) =>
        (
            call.Data["StoreType"].Number(1, 2),
            call.Data["ProductID"].Text(MaxIdLength, 1),
            call.Data["Price"].Number(min: 0)
        );
}
