namespace Orvalin.Game.Frame;

/// <summary>Short names for the services that are used most. The first use of any starts them all, in this order.</summary>
public static class ServiceAgent
{
    // TODO(shop): productService before the adverts, once the shop is a service.
    private static readonly WorldLocal<Services> All = new(() =>
        new(
            EventService.Instance,
            StageService.Instance,
            PlayerService.Instance,
            MessageService.Instance,
            ItemService.Instance,
            RewardService.Instance,
            SceneService.Instance,
            NotificationService.Instance,
            AnalyticsService.Instance,
            AdService.Instance
        )
    );

    public static EventService eventService => All.Value.Events;
    public static StageService stageService => All.Value.Stages;
    public static PlayerService playerService => All.Value.Player;
    public static MessageService messageService => All.Value.Messages;
    public static ItemService itemManager => All.Value.Items;
    public static RewardService rewardService => All.Value.Rewards;
    public static SceneService sceneService => All.Value.Scenes;
    public static NotificationService notificationService => All.Value.Notifications;
    public static AnalyticsService analyticsService => All.Value.Analytics;
    public static AdService adService => All.Value.Adverts;

    private sealed record Services(
        EventService Events,
        StageService Stages,
        PlayerService Player,
        MessageService Messages,
        ItemService Items,
        RewardService Rewards,
        SceneService Scenes,
        NotificationService Notifications,
        AnalyticsService Analytics,
        AdService Adverts
    );
}
