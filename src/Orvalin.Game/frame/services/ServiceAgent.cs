using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Frame;

/// <summary>
/// Short names for the services that are used most. The first use of any starts every area's services, in the order of
/// <see cref="Areas"/>. An area's own short names are extensions in its registration class.
/// </summary>
public static class ServiceAgent
{
    private static readonly WorldLocal<object[]> Started = new(() =>
        [.. Areas.All.SelectMany(area => area.Services).Select(start => start())]
    );

    /// <summary>Starts every area's services, if that has not happened in this world, and answers one of them.</summary>
    public static T Get<T>()
        where T : class => Started.Value.OfType<T>().First();

    public static StageService stageService => Get<StageService>();
    public static PlayerService playerService => Get<PlayerService>();
    public static ItemService itemManager => Get<ItemService>();
    public static RewardService rewardService => Get<RewardService>();
    public static SceneService sceneService => Get<SceneService>();
    public static NotificationService notificationService => Get<NotificationService>();
    public static AnalyticsService analyticsService => Get<AnalyticsService>();
    public static AdService adService => Get<AdService>();
}
