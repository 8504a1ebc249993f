using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.SceneUi;

namespace Orvalin.Game.Net;

/// <summary>The server's waiting overlay and error popup, in every scene, and the services that speak to the outside.</summary>
public static class NetUi
{
    private static readonly Child[] Everywhere =
    [
        new("PopupCommonServerLoading", 3, Placement.Overlay),
        new("PopupCommonNetworkError"),
    ];

    public static readonly Area Area = new("net")
    {
        Order = 80,
        Tables = [() => new LocalNotificationData()],
        Intro = Everywhere,
        Street = Everywhere,
        Stage = Everywhere,
        // The advert service starts with the shop, after the products that it sells.
        Services = [() => NotificationService.Instance, () => AnalyticsService.Instance],
    };

    extension(TableService tables)
    {
        public LocalNotificationData LocalNotificationDataTable => tables.Table<LocalNotificationData>();
    }
}
