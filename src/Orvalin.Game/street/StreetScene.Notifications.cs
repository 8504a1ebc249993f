using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using NotiType = Orvalin.Game.Frame.Constants.LocalNotificationType;

namespace Orvalin.Game.Street;

// The reminders that bring a player back: what those that fired while away pay, and the next ones to schedule.
public sealed partial class StreetScene
{
    private static readonly (NotiType Type, int Days)[] LongAbsences =
    [
        (NotiType.AwayFromHome_1w, 7),
        (NotiType.AwayFromHome_2w, 14),
        (NotiType.AwayFromHome_3w, 21),
    ];

    private static bool PushIsOn => ConfigService.Instance.config.push;

    /// <summary>Pays, in one box among the greetings, what the reminders that fired while the player was away carry.</summary>
    public void SetLocalNotiRewards()
    {
        if (!PushIsOn)
            return;
        var notifications = NotificationService.Instance;
        var table = TableService.Instance.LocalNotificationDataTable;
        List<RandomReward> rewards = [];
        LocalNotificationData.Data? giver = null;
        foreach (var type in notifications.GetRewardableLocalNotificationStatus().Keys)
        {
            if (table.GetData(type) is not { } row)
                continue;
            var paid = RandomReward.GetRandomRewards(row.RewardTypeList, row.RewardSubTypeList, row.RewardCountList);
            if (paid.Count == 0)
                continue;
            rewards.AddRange(paid);
            giver = row;
        }

        PlayerService.Instance.CreditRewards(rewards);
        if (giver is not null)
        {
            var popups = PopupService.Instance;
            if (popups.PopupCommonGetBoxReward is { } box)
            {
                var language = LanguageService.Instance;
                box.SetData(giver.BoxType, rewards, language.Get(giver.UITitleText), language.Get("ui.tip.taptoclaim"));
                popups.PushPopupToShowOnStreetSceneStart(box.Owner);
            }
        }
        // The paid reminders are forgotten in the same step as the rewards are saved: kept on disk until the
        // greetings are over, they would pay again after a game killed in between.
        notifications.RemoveAllDeleveredNotifications();
        notifications.SaveNotiList();
    }

    /// <summary>
    /// Schedules the reminders anew, each at its own time of day: the first on the first day whose time lies more
    /// than twelve hours ahead, and the others so many days after that. A new player is also greeted after a day and
    /// after three.
    /// </summary>
    public void SetLocalNotification()
    {
        if (!PushIsOn)
            return;
        var notifications = NotificationService.Instance;
        var day = FirstReminderDay(
            Clock.LocalNow,
            TableService.Instance.LocalNotificationDataTable.GetData(NotiType.AwayFromHome_12h)
        );
        ScheduleAt(NotiType.AwayFromHome_12h, day);

        var player = PlayerService.Instance;
        if (player.newAccountCreated)
        {
            if (!notifications.HasScheduledLocalNotification(NotiType.NewComming_1d))
                ScheduleAt(NotiType.NewComming_1d, day + 1);
            if (!notifications.HasScheduledLocalNotification(NotiType.NewComming_3d))
                ScheduleAt(NotiType.NewComming_3d, day + 3);
            player.newAccountCreated = false;
            player.SaveLater();
        }
        else
        {
            foreach (var type in new[] { NotiType.NewComming_1d, NotiType.NewComming_3d })
            {
                if (notifications.GetLocalNotiStatus(type) is not { } status)
                    continue;
                if (player.PlayerUserInfo.CreatedAt.Day - status.FireTime.Day < 1)
                    notifications.SendLocalNotification(type, status.FireTime);
                else
                    notifications.CancelNotification(type);
            }
        }

        if (!notifications.HasScheduledLocalNotification(NotiType.NewComming_3d))
            ScheduleAt(NotiType.AwayFromHome_3d, day + 3);
        foreach (var (type, days) in LongAbsences)
            ScheduleAt(type, day + days);
        notifications.SaveNotiList();
    }

    /// <summary>
    /// The first day, counted from today, whose reminder time lies more than twelve hours ahead; a time exactly
    /// twelve hours ahead, to the minute, counts as passed.
    /// </summary>
    public static int FirstReminderDay(DateTime now, LocalNotificationData.Data? row)
    {
        var later = now.AddHours(12);
        var sameDay = later.Day == now.Day;
        var (hour, minute) = (row?.ActiveHour ?? 0, row?.ActiveMinute ?? 0);
        var passed = later.Hour > hour || (later.Hour == hour && later.Minute >= minute);
        return (passed, sameDay) switch
        {
            (true, true) => 1,
            (true, false) => 2,
            (false, true) => 0,
            (false, false) => 1,
        };
    }

    private static void ScheduleAt(NotiType type, int day)
    {
        if (TableService.Instance.LocalNotificationDataTable.GetData(type) is { } row)
            NotificationService.Instance.SendLocalNotification(type, day, row.ActiveHour, row.ActiveMinute, 0);
    }
}
