using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

/// <summary>Keeps a rewarded advert ready for each place that offers one. Callers poll its state and give the reward.</summary>
public sealed partial class AdService : Singleton<AdService>
{
    private static readonly Logger logger = new("[AdService]");

    public enum AdUnitType
    {
        None,
        EventShopReward,
        IngameReward,
    }

    public enum AdState
    {
        None,
        Wait,
        Playing,
        Fail,
        Reward,
        Loading,
        FailToLoad,
        LoadSuccess,

        /// <summary>Only for callers, as the outcome of their own wait.</summary>
        TimeOut,
    }

    /// <summary>The longest that callers wait for an advert to load, in seconds.</summary>
    public readonly float AdsTimeOut = 5f;

    private readonly Dictionary<AdUnitType, RewardAdState> _rewardedAdStates = new()
    {
        [AdUnitType.EventShopReward] = new(App.Setting("shop-advert-unit", "orvalin-local/1")),
        [AdUnitType.IngameReward] = new(App.Setting("level-advert-unit", "orvalin-local/2")),
    };

    public bool isInited { get; private set; }

    public void Init()
    {
        if (isInited)
            return;
        RewardedAdvert.InitializeService(() =>
        {
            foreach (var unit in _rewardedAdStates.Values)
                unit.CreateAndLoadRewardedAd();
            isInited = true;
        });
    }

    public bool IsLoaded(AdUnitType unitType) => _rewardedAdStates[unitType].IsLoaded();

    public AdState GetAdvertiseState(AdUnitType unitType) => _rewardedAdStates[unitType].AdvertiseState;

    /// <summary>Nothing reloads by itself: callers ask again after each showing or failure.</summary>
    public void CreateAndLoadRewardedAd(AdUnitType unitType) => _rewardedAdStates[unitType].CreateAndLoadRewardedAd();

    public bool ShowRewardedAds(AdUnitType unitType) => _rewardedAdStates[unitType].ShowRewardedAds();

    /// <summary>Plays an advert that belongs to no unit and earns nothing.</summary>
    public void ShowTestSuite()
    {
        var advert = new RewardedAdvert("orvalin-local/test");
        advert.Loaded += advert.Show;
        advert.Load();
    }

    protected override void OnCreated() => Init();
}
