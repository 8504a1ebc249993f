using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvalin.Platform;

/// <summary>
/// The store of this machine. It sells its catalogue after a dialogue that says it takes no money, signs each order
/// with the key of the setting "store-key", which the game server shares, and keeps paid purchases in a file until
/// the game confirms them, so that a purchase survives the game being killed in between.
/// </summary>
public sealed class LocalStore
{
    public const string KeySetting = "store-key";

    private readonly Dictionary<string, StoreProduct> catalogue;
    private readonly IStoreListener listener;
    private readonly byte[] key;

    private LocalStore(IEnumerable<StoreProduct> products, IStoreListener listener, byte[] key)
    {
        catalogue = products.DistinctBy(product => product.Id).ToDictionary(product => product.Id);
        this.listener = listener;
        this.key = key;
    }

    public IReadOnlyCollection<StoreProduct> Products => catalogue.Values;

    private static string PendingPath => Path.Combine(App.DataFolder, "store-pending.json");

    /// <summary>
    /// Opens the store for these products. The listener hears that it is ready, or why not, then receives every
    /// purchase that an earlier run left open.
    /// </summary>
    public static void Initialize(IEnumerable<StoreProduct> products, IStoreListener listener)
    {
        var secret = App.Setting(KeySetting, "");
        var store = new LocalStore(products, listener, Encoding.UTF8.GetBytes(secret));
        World.Current.Post(() =>
        {
            if (secret.Length == 0)
            {
                listener.OnInitializeFailed("NoSigningKey");
                return;
            }
            listener.OnInitialized(store);
            foreach (var purchase in ReadPending())
                listener.ProcessPurchase(purchase);
        });
    }

    public StoreProduct? WithId(string id) => catalogue.GetValueOrDefault(id);

    /// <summary>Asks the player in the store's dialogue, then reports a paid purchase or the failure.</summary>
    public void InitiatePurchase(StoreProduct product, string developerPayload)
    {
        if (PlatformScreen.IsAnyOpen || PlatformScreen.Open<StoreDialogue>(StoreDialogue.TemplatePath) is not { } ask)
        {
            World.Current.Post(() => listener.OnPurchaseFailed(product, "PurchasingUnavailable"));
            return;
        }
        ask.Ask(
            product,
            bought =>
            {
                if (!bought)
                {
                    listener.OnPurchaseFailed(product, "UserCancelled");
                    return;
                }
                var purchase = Sign(product, developerPayload);
                WritePending([.. ReadPending(), purchase]);
                listener.ProcessPurchase(purchase);
            }
        );
    }

    /// <summary>Closes a purchase for good: it is not delivered again.</summary>
    public void ConfirmPendingPurchase(StorePurchase purchase) =>
        WritePending([.. ReadPending().Where(open => open.OrderId != purchase.OrderId)]);

    private StorePurchase Sign(StoreProduct product, string developerPayload)
    {
        var orderId = $"LOCAL.{Guid.NewGuid():N}";
        return new(product.Id, orderId, Receipt(key, product.Id, orderId, developerPayload, Clock.UtcNow));
    }

    /// <summary>A receipt as this store writes it: the order, signed with the key, inside the store's wrapper.</summary>
    public static string Receipt(byte[] key, string productId, string orderId, string developerPayload, DateTime time)
    {
        var order = new JsonObject
        {
            ["orderId"] = orderId,
            ["productId"] = productId,
            ["developerPayload"] = developerPayload,
            ["purchaseTime"] = time.ToString("O"),
        }.ToJsonString();
        var signature = Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(order)));
        var payload = new JsonObject { ["json"] = order, ["signature"] = signature }.ToJsonString();
        return new JsonObject
        {
            ["Store"] = "LocalStore",
            ["TransactionID"] = orderId,
            ["Payload"] = payload,
        }.ToJsonString();
    }

    private static List<StorePurchase> ReadPending()
    {
        try
        {
            return File.Exists(PendingPath)
                ? JsonSerializer.Deserialize<List<StorePurchase>>(File.ReadAllText(PendingPath)) ?? []
                : [];
        }
        catch (JsonException failure)
        {
            Log.Error($"The store's open purchases cannot be read: {failure.Message}");
            return [];
        }
    }

    private static void WritePending(List<StorePurchase> open) =>
        AtomicFile.WriteAllText(PendingPath, JsonSerializer.Serialize(open));
}
