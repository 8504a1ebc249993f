/*
 * Follows one rewarded advert from loading to its outcome. CreateAndLoadRewardedAd builds the
 * advert and ties its events to AdvertiseState, ShowRewardedAds starts it, and callers learn the
 * result by polling that state.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

public sealed partial class AdService
{
    /// <summary>One unit's current advert and how far it has come.</summary>
    public sealed class RewardAdState(string unitId)
    {
        private RewardedAdvert? _rewardedAd;

        public AdState AdvertiseState { get; private set; }

        public string RewardAdsUnit => unitId;

        /// <summary>
        /// Turns false as soon as showing begins, because the state then moves on to Wait.
        /// </summary>
        public bool IsLoaded() => AdvertiseState == AdState.LoadSuccess;

        public void CreateAndLoadRewardedAd()
        {
            // An advert that is loading or ready is kept; from Fail, FailToLoad or Reward a new
            // one takes its place.
            if (AdvertiseState is AdState.Loading or AdState.LoadSuccess)
                return;
            _rewardedAd = new RewardedAdvert(unitId);
            _rewardedAd.Loaded += () => AdvertiseState = AdState.LoadSuccess;
            _rewardedAd.FailedToLoad += message =>
                Become(AdState.FailToLoad, "HandleRewardedAdFailedToLoad :" + message);
            _rewardedAd.Opening += () => Become(AdState.Playing, "Ads Opening");
            _rewardedAd.FailedToShow += message => Become(AdState.Fail, "HandleRewardedAdFailedToShow :" + message);
            _rewardedAd.EarnedReward += () => Become(AdState.Reward, nameof(AdState.Reward));
            _rewardedAd.Closed += () =>
            {
                // Closing after the reward must not undo it, so Reward stays; closing from Playing
                // means the player left early and counts as Fail.
                if (AdvertiseState != AdState.Reward)
                    Become(AdState.Fail, "Ads Close");
            };
            _rewardedAd.Load();
            AdvertiseState = AdState.Loading;
        }

        public bool ShowRewardedAds()
        {
            // Also covers a null advert, before the first load. The state is then left as it was.
            if (_rewardedAd is not { IsLoaded: true })
                return false;
            // Set before Show, so that an event raised during Show is not overwritten by Wait.
            AdvertiseState = AdState.Wait;
            _rewardedAd.Show();
            return true;
        }

        private void Become(AdState state, string logLine)
        {
            AdvertiseState = state;
            if (state == AdState.Reward)
                Debug.Log(logLine);
            else
                Debug.LogError(logLine);
        }
    }
}
