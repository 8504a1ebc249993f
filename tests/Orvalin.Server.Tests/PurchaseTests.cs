/*
 * Follows a purchase from the signed payload the server issues to the booking of its store
 * receipt. Payload fetches the first, Receipt signs a receipt for it, and Verify sends both and
 * returns the error number. VerifiedPurchases is then read straight from the database, because the
 * answer alone does not show what was booked.
 */
using System.Text;

namespace Orvalin.Server.Tests;

public sealed class PurchaseTests : ServerTest
{
    [Fact]
    public async Task An_order_is_booked_once_only_against_its_own_signed_payload()
    {
        var (buyer, other) = (await Login("buyer"), await Login("other"));
        var payload = await Payload(buyer);
        var receipt = Receipt(StoreKey, "coins", "order-1", payload);

        // Each of these calls spoils one thing about a good purchase: the player, the product, the
        // signing key, the signed content, or the receipt as a whole. All run before the good one,
        // so none can be refused merely because the order is already booked.
        Assert.Equal(-1100, await Verify(other, "coins", "order-1", payload, receipt));
        Assert.Equal(-1100, await Verify(buyer, "more coins", "order-1", payload, receipt));
        Assert.Equal(
            -1100,
            await Verify(buyer, "coins", "order-1", payload, Receipt("forged", "coins", "order-1", payload))
        );
        Assert.Equal(-1100, await Verify(buyer, "coins", "order-1", payload, Edited(receipt)));
        Assert.Equal(-1100, await Verify(buyer, "coins", "order-1", payload, "e30="));
        Assert.Empty(VerifiedPurchases.Of(Server.Database, buyer.Pid, "coins", DateTime.MinValue));

        // The same payload and receipt now pass, which shows that the refusals above did not use
        // them up.
        Assert.Equal(0, await Verify(buyer, "coins", "order-1", payload, receipt));
        Assert.Equal(
            "order-1",
            Assert.Single(VerifiedPurchases.Of(Server.Database, buyer.Pid, "coins", DateTime.MinValue)).OrderId
        );

        // Asked again after a lost answer, the same purchase is still verified, and booked no second time.
        var again = await buyer.Post("verify_receipt", Body("coins", "order-1", payload, receipt));
        Assert.Equal((0, true), (again.Errno, (bool?)again.Json?["Repeated"]));
        Assert.Single(VerifiedPurchases.Of(Server.Database, buyer.Pid, "coins", DateTime.MinValue));

        // The receipt replayed under a fresh payload, or by another player, books nothing.
        var fresh = await Payload(buyer);
        // This receipt is rightly signed for the fresh payload, so only the order number, already
        // booked, can stop it. That is why the answer is -5010 and not -1100.
        Assert.Equal(
            -5010,
            await Verify(buyer, "coins", "order-1", fresh, Receipt(StoreKey, "coins", "order-1", fresh))
        );
        var theirs = await Payload(other);
        Assert.Equal(
            -5010,
            await Verify(other, "coins", "order-1", theirs, Receipt(StoreKey, "coins", "order-1", theirs))
        );
        Assert.Empty(VerifiedPurchases.Of(Server.Database, other.Pid, "coins", DateTime.MinValue));
        // No booking exists under gems either, the product that the edited receipt named.
        Assert.False(VerifiedPurchases.Any(Server.Database, buyer.Pid, "gems", DateTime.MinValue));
    }

    /// <summary>
    /// Asks for a payload for coins at 99; Body repeats the same store type and price, so those
    /// never cause a refusal here.
    /// </summary>
    private static async Task<string> Payload(Player player) =>
        (string)
            (
                await player.Post(
                    "iap_payload",
                    new
                    {
                        StoreType = 1,
                        ProductID = "coins",
                        Price = 99,
                    }
                )
            ).Ok()["payLoad"]!;

    private static async Task<int?> Verify(
        Player player,
        string product,
        string order,
        string payload,
        string receipt
    ) => (await player.Post("verify_receipt", Body(product, order, payload, receipt))).Errno;

    /// <summary>
    /// The product is a parameter here but fixed in Payload, which lets a test claim a product
    /// other than the one the payload was issued for.
    /// </summary>
    private static object Body(string product, string order, string payload, string receipt) =>
        new
        {
            StoreType = 1,
            ProductID = product,
            Price = 99,
            Payload = payload,
            OrderID = order,
            Receipt = receipt,
        };

    private static string Receipt(string key, string product, string order, string payload) =>
        SignedReceipt(key, product, order, payload);

    /// <summary>The same receipt with its product changed after signing.</summary>
    private static string Edited(string receipt) =>
        Convert.ToBase64String(
            Encoding.UTF8.GetBytes(
                Encoding
                    .UTF8.GetString(Convert.FromBase64String(receipt))
                    .Replace("coins", "gems", StringComparison.Ordinal)
            )
        );
}
