/*
 * Covers the day on which a reminder first falls, and what an arrival in the street does with
 * reminders whose time has passed. The arrival tests plant a reminder with a fire time in the
 * past, let the player arrive, and compare the coins and the schedule with those before.
 * NotificationService is reached through its shared instance, so each test plants its reminder
 * after its own game has started.
 */
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Street;
using NotiType = Orvalin.Game.Frame.Constants.LocalNotificationType;

namespace Orvalin.Game.Tests;

/// <summary>The reminders of a player who is away: what those that fired pay, and when the next ones go off.</summary>
public sealed class ReminderTests
{
    /// <summary>
    /// Twelve hours after 20:00 is 08:00, so 09:30 the next day will do. At 08:00 today's 09:30 is
    /// only 1.5 hours off, which gives day 1. From 21:30 it is exactly twelve hours, not more,
    /// which gives day 2, as 21:45 does. From 01:00, 20:00 is nineteen hours off, still on day 0.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 9, 30, 1)]
    [InlineData(8, 0, 9, 30, 1)]
    [InlineData(21, 45, 9, 30, 2)]
    [InlineData(21, 30, 9, 30, 2)]
    [InlineData(1, 0, 20, 0, 0)]
    public void The_first_reminder_falls_on_the_first_day_whose_time_is_more_than_twelve_hours_ahead(
        int hour,
        int minute,
        int rowHour,
        int rowMinute,
        int day
    ) =>
        Assert.Equal(
            day,
            StreetScene.FirstReminderDay(
                new DateTime(2026, 12, 29, hour, minute, 0),
                new LocalNotificationData.Data { ActiveHour = rowHour, ActiveMinute = rowMinute }
            )
        );

    [Fact]
    public void A_reminder_that_fired_pays_once_in_a_box_among_the_greetings_and_the_next_ones_are_scheduled()
    {
        using var game = TestGame.InStreet();
        var notifications = NotificationService.Instance;
        // A time two hours ago makes the reminder count as fired without any waiting.
        notifications.SendLocalNotification(NotiType.AwayFromHome_1d, Clock.LocalNow.AddHours(-2));
        var coins = game.Me.CoinCount;

        game.Arrive();
        game.AwaitPopup<GetBoxRewardPopupScript>();
        // The coins are there while the box still shows, before it is closed.
        Assert.Equal(coins + 50, game.Me.CoinCount);
        game.CloseArrivalPopups();
        Assert.False(notifications.HasScheduledLocalNotification(NotiType.AwayFromHome_1d));
        Assert.True(notifications.HasScheduledLocalNotification(NotiType.AwayFromHome_12h));
        Assert.True(notifications.HasScheduledLocalNotification(NotiType.AwayFromHome_3w));
        Assert.All(
            [NotiType.AwayFromHome_12h, NotiType.AwayFromHome_1w],
            type => Assert.True(notifications.GetLocalNotiStatus(type)!.FireTime > Clock.LocalNow)
        );

        // The second arrival finds no fired reminder left, so neither the box nor the 50 coins
        // come again.
        game.Arrive();
        game.AwaitStreet();
        Assert.DoesNotContain(nameof(GetBoxRewardPopupScript), string.Join(" ", game.CloseArrivalPopups()));
        Assert.Equal(coins + 50, game.Me.CoinCount);
    }

    [Fact]
    public void A_game_killed_while_the_reminders_box_shows_does_not_pay_it_again()
    {
        using var game = TestGame.InStreet();
        NotificationService.Instance.SendLocalNotification(NotiType.AwayFromHome_1d, Clock.LocalNow.AddHours(-2));
        var coins = game.Me.CoinCount;
        game.Arrive();
        game.AwaitPopup<GetBoxRewardPopupScript>();

        // The kill comes after the payment but before the box is closed, so the coins must be
        // neither lost nor paid twice.
        game.Restart(killed: true);
        game.ToStreet();
        game.CloseArrivalPopups();
        Assert.Equal(coins + 50, game.Me.CoinCount);
    }

    [Fact]
    public void With_push_off_nothing_is_paid_or_scheduled()
    {
        using var game = TestGame.InStreet();
        ConfigService.Instance.TogglePush(false);
        var notifications = NotificationService.Instance;
        notifications.SendLocalNotification(NotiType.AwayFromHome_1d, Clock.LocalNow.AddHours(-2));
        // Cancelled first, so that finding it scheduled later could only be the arrival's doing;
        // the fired one must stay as it was.
        notifications.CancelNotification(NotiType.AwayFromHome_1w);
        var coins = game.Me.CoinCount;

        game.Arrive();
        game.AwaitStreet();
        game.CloseArrivalPopups();
        Assert.Equal(coins, game.Me.CoinCount);
        Assert.True(notifications.HasScheduledLocalNotification(NotiType.AwayFromHome_1d));
        Assert.False(notifications.HasScheduledLocalNotification(NotiType.AwayFromHome_1w));
    }
}
