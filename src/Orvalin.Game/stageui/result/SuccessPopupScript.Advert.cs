/*
 * Offers a rewarded advert for extra coins and pays the bonus. SetAdButton fetches the event
 * state, has ReviewOffer work out the button state and next time, and shows the offer if all
 * conditions hold. A tap runs ShowRewardAds, which loads and plays the advert, and OnAdsSuccess
 * credits the coins and raises the count. _adAddCoin keeps the bonus for the animation that
 * follows. Methods that use the event state without a check rely on SetAdButton having found one.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;
using AdState = Orvalin.Game.Net.AdService.AdState;

namespace Orvalin.Game.StageUi;

// The advert that adds a share to the level's coins. The share grows with each advert in a window of the day.
public sealed partial class SuccessPopupScript
{
    public enum AdsButtonState
    {
        /// <summary>
        /// There is no event state, so there is nothing to offer or to count.
        /// </summary>
        None,
        Normal,

        /// <summary>This window's adverts are used up.</summary>
        LimitEnd,

        /// <summary>The offer was declined a short while ago.</summary>
        NeedMoreTime,
    }

    private const AdService.AdUnitType AdUnit = AdService.AdUnitType.IngameReward;
    private const float AdPollSeconds = 0.1f;
    private const float TooltipLift = 110f;

    public SceneObject adObject;
    public Button adButton;
    public Label adButtonText;
    public Label adSkipText;
    public Button adCounter;
    public Image adCounterFill;
    public Image adGiftImage;

    private DailyRepeatEventState? _adsEventState;
    private AdsButtonState _adsButtonState;
    private DateTime _nextTime;
    private int _adAddCoin;
    /// <summary>
    /// Set once an advert has paid its bonus, and cleared whenever the offer is set up again.
    /// </summary>
    private bool _adsShown;

    private static AdService Adverts => AdService.Instance;
    private static DailyRepeatEventData.Data AdRules =>
        TableService.Instance.DailyRepeatEventDataTable.GetData(Constants.DailyRepeatEventType.IngameAds)!;

    /// <summary>
    /// Half the coins, plus a tenth for each advert already watched, rounded down. With 25 coins
    /// and 2 watched, 0.7 * 25 = 17.5 gives 17.
    /// </summary>
    public static int AdBonus(int coins, int watched) => (int)MathF.Floor((watched * 0.1f + 0.5f) * coins);

    public void SetAdButton()
    {
        _adsShown = false;
        _adsEventState = EventService.Instance.GetDailyRepeatEventState(Constants.DailyRepeatEventType.IngameAds);
        // Has to come before the conditions below, which read the button state it sets.
        ReviewOffer();

        // The service's current stage is the next one by now.
        var offered =
            Stage.stageInfo.stageNo > ConstantsData.IngameAdLevel
            && !ConstantsData.IngameAdBanList.Contains(Player.PlayerUserInfo.NationalCode)
            && _rewardCoin > 0
            && _adsButtonState == AdsButtonState.Normal
            && Network.Current.IsReachable
            && Adverts.IsLoaded(AdUnit);
        ShowOffer(offered);
        addedCoinCountText.Owner.SetActive(false);
        // Without coins there is nothing to add to, so the counter goes too. In the other cases
        // without an offer it is left as it is.
        if (_rewardCoin == 0)
            adCounter.Owner.SetActive(false);
        if (!offered)
            return;

        // The state cannot be null here, since an offer needs Normal and a missing state gives
        // None.
        var watched = _adsEventState!.Count;
        adButton.Owner.SetActive(true);
        // The same share as in AdBonus, as a percentage: 2 watched adverts give 70.
        adButtonText.SetPhrase("ui.button.ingameAdsReward", watched * 10 + 50);
        adSkipText.SetPhrase("ui.button.advertiseskip");
        adCounter.Owner.SetActive(true);
        adCounter.Require<CanvasGroup>().Alpha = 1f;
        adCounterFill.FillAmount = (float)watched / AdRules.CountLimit;
        adGiftImage.Sprite = SpriteService.Instance.GetSlotItemSprite(RewardType.Chest, AdRules.CompleteRewardBoxIndex);
    }

    /// <summary>
    /// The limit is tested before the interval, so a used-up window reports LimitEnd even shortly
    /// after a declined offer.
    /// </summary>
    public AdsButtonState GetCurrentAdsButtonState() =>
        _adsEventState is not { } state ? AdsButtonState.None
        : state.Count >= AdRules.CountLimit ? AdsButtonState.LimitEnd
        : (Player.GetServerUtcNow() - state.UpdateTime).TotalSeconds < AdRules.Interval ? AdsButtonState.NeedMoreTime
        : AdsButtonState.Normal;

    /// <summary>
    /// After a declined offer, the next time is the decline plus the interval. After a used-up
    /// window, it is the end of that window, counted from the server's midnight: a reset count of 1
    /// gives two window lengths. Otherwise the old value stays.
    /// </summary>
    public void UpdateNextAdsTime() =>
        _nextTime = _adsButtonState switch
        {
            AdsButtonState.NeedMoreTime => _adsEventState!.UpdateTime.AddSeconds(AdRules.Interval),
            AdsButtonState.LimitEnd => Player
                .GetServerUtcNow()
                .Date.AddMinutes((_adsEventState!.TodayResetCount + 1) * EventService.AdWindowMinutes),
            _ => _nextTime,
        };

    public void OnClickAdButton()
    {
        if (!closeClickPossible)
            return;
        // Bars closing and a second tap until ShowRewardAds ends.
        closeClickPossible = false;
        StartRoutine(ShowRewardAds());
    }

    /// <summary>However the advert ends, the popup can be closed afterwards.</summary>
    public IEnumerator ShowRewardAds()
    {
        Popups.ShowServerLoadingPopup();
        // Only an advert that was already loading at the tap is waited for. Otherwise showing it
        // is tried at once, and a refusal falls through to the clean-up without a bonus.
        var wasLoading = AdvertState == AdState.Loading;
        Adverts.CreateAndLoadRewardedAd(AdUnit);
        if (wasLoading)
            yield return AwaitAdvertLeaving(AdState.Loading);

        if (wasLoading && AdvertState == AdState.Loading)
            Log4Cs.LogError(nameof(AdState.Loading));
        else if (Adverts.ShowRewardedAds(AdUnit))
            yield return WatchAdvert();

        Popups.HideServerLoadingPopup();
        closeClickPossible = true;
    }

    public void OnAdsSuccess()
    {
        // The bonus uses the count from before the increase, so it matches the share on the
        // button. The first advert pays half, and the count then becomes 1.
        _adAddCoin = AdBonus(_rewardCoin, _adsEventState!.Count++);
        Player.AddCoin(_adAddCoin);
        SaveAdCounter();

        _adsShown = true;
        adButton.Owner.SetActive(false);
        adSkipText.Owner.SetActive(false);
        // The count has changed, so the state and the next time that the counter's tooltip reads
        // must be worked out again.
        ReviewOffer();
    }

    /// <summary>Leaving the offer untaken puts the next one off for a while.</summary>
    public void UpdateIngameAdvertiseTime()
    {
        // A hidden button means the offer was taken or not made, and neither starts the waiting
        // time.
        if (!adButton.Owner.IsShown || _adsEventState is null)
            return;
        _adsEventState.UpdateTime = Player.GetServerUtcNow();
        SaveAdCounter();
    }

    public void OnClickAdcounter()
    {
        if (_adsEventState is null)
            return;
        var language = LanguageService.Instance;
        var text =
            _adsButtonState == AdsButtonState.Normal
                ? string.Format(language.Get("ui.message.ingame_reward"), AdRules.CountLimit)
                : string.Format(
                    language.Get("ui.message.ingame_reward_need_more_time"),
                    CommonUtil.ConvertTimeSpanToRemainingTimeString(
                        _nextTime - Player.GetServerUtcNow(),
                        minUnit: CommonUtil.TimeUnit.Minute
                    )
                );
        var gauge = adCounter.Owner;
        // The lift is added in the parent's local units before the conversion, so the distance
        // scales with the canvas.
        var point = gauge.Parent!.ToWorld(gauge.LocalPosition + TooltipLift * Vector3.UnitY);
        Popups.CommonToolTip.Show(
            new Hashtable
            {
                ["type"] = 0,
                ["message"] = text,
                ["position"] = point,
            }
        );
    }

    private static AdState AdvertState => Adverts.GetAdvertiseState(AdUnit);

    private IEnumerator WatchAdvert()
    {
        CameraWorkService.Instance.FadeOut(0f);
        // The deadline covers only the advert's start. Once it has left Wait, its end is polled
        // for as long as it plays.
        yield return AwaitAdvertLeaving(AdState.Wait);
        if (AdvertState == AdState.Wait)
            Log4Cs.LogError(nameof(AdState.TimeOut));
        else
        {
            while (AdvertState is not (AdState.Reward or AdState.Fail))
                yield return Wait.Seconds(AdPollSeconds);
            if (AdvertState == AdState.Reward)
                OnAdsSuccess();
            // Requests the next advert after a reward and after a failure alike, but not after a
            // timeout.
            Adverts.CreateAndLoadRewardedAd(AdUnit);
        }
        CameraWorkService.Instance.FadeIn(0f);
    }

    private static IEnumerator AwaitAdvertLeaving(AdState state)
    {
        var deadline = Clock.RealTime + Adverts.AdsTimeOut;
        while (AdvertState == state && Clock.RealTime <= deadline)
            yield return Wait.Seconds(AdPollSeconds);
    }

    private void ReviewOffer()
    {
        _adsButtonState = GetCurrentAdsButtonState();
        UpdateNextAdsTime();
    }

    private static void SaveAdCounter()
    {
        Player.UpdateDailyRepeatEventList();
    }
}
