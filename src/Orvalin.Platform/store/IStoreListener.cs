namespace Orvalin.Platform;

/// <summary>What the store reports to the game, always on the game's own thread.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    /// <summary>A purchase that was paid for. The store keeps it open, also across a restart, until it is confirmed.</summary>
    void ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, string reason);

    void OnInitialized(LocalStore store);
}
