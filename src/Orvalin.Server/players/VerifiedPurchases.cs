namespace Orvalin.Server;

/// <summary>One order that the server booked after checking its receipt.</summary>
public sealed record VerifiedPurchase(string OrderId, long Price, DateTime PaidAt);

/// <summary>What a player has really paid for, as other calls of the server need to know it.</summary>
public static class VerifiedPurchases
{
    /// <summary>The booked orders of one product by one player since a moment, oldest first.</summary>
    public static List<VerifiedPurchase> Of(Database db, long pid, string productId, DateTime since) =>
        [
            .. db.Rows(
                    $"""
                    SELECT OrderID, Price, CreatedAt FROM purchases
                    WHERE PID = {pid} AND ProductID = {productId} AND OrderID IS NOT NULL AND CreatedAt >= {since}
                    ORDER BY CreatedAt
                    """
                )
                .Select(row => new VerifiedPurchase(
                    row["OrderID"]!.GetValue<string>(),
                    row["Price"]!.GetValue<long>(),
                    WireDate.TryParse(row["CreatedAt"]!.GetValue<string>(), out var at) ? at : DateTime.MinValue
                )),
        ];

    public static bool Any(Database db, long pid, string productId, DateTime since) =>
        db.Any(
            $"""
            SELECT 1 FROM purchases
            WHERE PID = {pid} AND ProductID = {productId} AND OrderID IS NOT NULL AND CreatedAt >= {since}
            """
        );
}
