/*
 * Runs an advert purchase as a coroutine: load if needed, show, wait for the start, then wait for
 * the result. PurchaseItem starts it, and a reward is granted through OnSuccessPurchase. The
 * loading popup and the camera fade are opened along the way, so each exit has to undo whichever
 * of them is active by then.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;

namespace Orvalin.Game.Shop;

public sealed partial class ProductService
{
    public const AdService.AdUnitType ShopAdverts = AdService.AdUnitType.EventShopReward;
    private const float AdvertPollSeconds = 0.1f;

    /// <summary>Shows a rewarded advert and grants the product once it was watched to the end.</summary>
    public IEnumerator ShowRewardAds(
        int referenceId,
        ProductInfo productInfo,
        RewardType rewardType,
        Action? onSuccess,
        Action? onFail
    )
    {
        ArgumentNullException.ThrowIfNull(productInfo);
        var adverts = AdService.Instance;
        Popups.ShowServerLoadingPopup();
        var start = Clock.RealTime;

        if (!adverts.IsLoaded(ShopAdverts))
        {
            adverts.CreateAndLoadRewardedAd(ShopAdverts);
            // Leaving the Loading state does not mean success; ShowRewardedAds below decides
            // whether there is an advert to show.
            while (adverts.GetAdvertiseState(ShopAdverts) == AdService.AdState.Loading)
            {
                if (Clock.RealTime - start > adverts.AdsTimeOut)
                {
                    Log.Warning($"The shop's advert did not load: {adverts.GetAdvertiseState(ShopAdverts)}");
                    CameraWorkService.Instance.FadeIn(0);
                    AdvertFailed(productInfo, onFail);
                    yield break;
                }
                yield return Wait.RealSeconds(AdvertPollSeconds);
            }
            // The clock restarts so that a slow load does not eat into the time allowed for the
            // advert to start.
            start = Clock.RealTime;
        }

        if (!adverts.ShowRewardedAds(ShopAdverts))
        {
            AdvertFailed(productInfo, onFail);
            yield break;
        }
        CameraWorkService.Instance.FadeOut(0);

        while (adverts.GetAdvertiseState(ShopAdverts) == AdService.AdState.Wait)
        {
            if (Clock.RealTime - start > adverts.AdsTimeOut)
            {
                Log.Warning("The shop's advert never started.");
                CameraWorkService.Instance.FadeIn(0);
                AdvertFailed(productInfo, onFail);
                yield break;
            }
            yield return Wait.RealSeconds(AdvertPollSeconds);
        }

        // Remembers the last state seen. Only Reward or Fail ends the loop, and no timeout applies
        // once the advert has left Wait.
        var acted = AdService.AdState.None;
        while (true)
        {
            var state = adverts.GetAdvertiseState(ShopAdverts);
            if (state != acted && state is AdService.AdState.Reward or AdService.AdState.Fail)
            {
                if (state == AdService.AdState.Reward)
                {
                    Popups.HideServerLoadingPopup();
                    // The callback goes in as null because the next line invokes it; passing it as
                    // well would run it twice.
                    OnSuccessPurchase(referenceId, Constants.CurrencyType.Ad, rewardType, productInfo, null, false);
                    onSuccess?.Invoke();
                }
                else
                    AdvertFailed(productInfo, onFail);
                break;
            }
            acted = state;
            yield return Wait.RealSeconds(AdvertPollSeconds);
        }

        // A failed advert starts the minute too, so that a closed advert cannot be asked for again at once.
        SaveAdTime(Player.GetServerUtcNow());
        CameraWorkService.Instance.FadeIn(0);
        // Loads the next advert ahead, so that a later purchase may find it ready and skip the
        // loading wait.
        adverts.CreateAndLoadRewardedAd(ShopAdverts);
    }

    /// <summary>
    /// Takes the loading popup down before the failure notice opens, and calls back last.
    /// </summary>
    private static void AdvertFailed(ProductInfo productInfo, Action? onFail)
    {
        Popups.HideServerLoadingPopup();
        Popups.OpenCommonPurchaseNoticePopup(productInfo, false, false);
        onFail?.Invoke();
    }
}
