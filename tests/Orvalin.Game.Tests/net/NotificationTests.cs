/*
 * Covers local reminders, the push token and the analytics log. NotificationService keeps its own
 * list of reminders, stored in Prefs, while NotificationCentre holds what is still scheduled for
 * display; the tests compare the two after restarts, removals and due times.
 * InitLocalNotifications is called after a start or restart before the stored list is used. Time
 * comes from the game's clock, so due times are exact.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using static Orvalin.Game.Frame.Constants.LocalNotificationType;

namespace Orvalin.Game.Tests;

public sealed class NotificationTests
{
    private static NotificationService Service => NotificationService.Instance;

    [Fact]
    public void Fired_reminders_survive_a_restart_and_only_the_longest_absence_is_rewarded()
    {
        using var game = new TestGame();
        Service.InitLocalNotifications();
        // A fireSecond of -1 lies in the past, so these six count as fired at once.
        foreach (
            var type in new[]
            {
                AwayFromHome_1d,
                AwayFromHome_1w,
                AwayFromHome_3d,
                HeartFull,
                DailyReward,
                AwayFromHome_2w,
            }
        )
            Service.SendLocalNotification(type, "title", "text", fireSecond: -1);
        // Sending the same type again replaces its fired entry with one an hour ahead. That takes
        // the two weeks out of the rewards and leaves one week as the longest absence, which in
        // turn hides one day and three days.
        Service.SendLocalNotification(AwayFromHome_2w, "title", "later", fireSecond: 3600);
        // Saved by hand because the game is killed next, so the list does not depend on an orderly
        // close.
        Service.SaveNotiList();

        game.Restart(killed: true);
        Service.InitLocalNotifications();

        // The clock stood at 12:00:00 when the reminder was sent, and 3600 seconds later is
        // 13:00:00.
        Assert.Contains("\"FireTime\":\"01/07/2030 13:00:00\"", Prefs.GetString("LocalNotification"));
        Assert.Equal([AwayFromHome_1w, HeartFull, DailyReward], Service.GetRewardableLocalNotificationStatus().Keys);
        Service.RemoveAllDeleveredNotifications();
        Assert.Equal("later", Assert.Single(NotificationCentre.Current.Scheduled).Value.Text);

        // Disabling push empties the schedule but keeps the entry in the service's own list.
        Service.DisablePush();
        Assert.Empty(NotificationCentre.Current.Scheduled);
        Assert.True(Service.HasScheduledLocalNotification(AwayFromHome_2w));
    }

    [Fact]
    public void Every_reminder_in_the_table_has_its_texts_and_rewards_that_exist()
    {
        using var game = new TestGame();
        var table = TableService.Instance.LocalNotificationDataTable;
        foreach (var row in table.Rows)
        {
            Service.SendLocalNotification(row.NotificationType, day: 1, row.ActiveHour, row.ActiveMinute, second: 0);
            var status = Service.GetLocalNotiStatus(row.NotificationType)!;
            // The day counts from today's midnight and not from now: day 1 with 9:30 means
            // tomorrow at 9:30, whatever the time is.
            Assert.Equal(Clock.LocalNow.Date + new TimeSpan(1, row.ActiveHour, row.ActiveMinute, 0), status.FireTime);
            Assert.NotEmpty(status.NotiText);
            // A RewardType1 of 0 means no reward, and the reward list must then be empty but not
            // null.
            Assert.Equal(row.RewardType1 != 0, table.GetRewards(row.NotificationType)!.Count > 0);
        }
        Assert.True(Service.HasScheduledLocalNotification(HeartFull));
    }

    /// <summary>
    /// The damage sits at different depths: cut-off JSON, no list, an empty entry, and an entry
    /// whose time cannot be read.
    /// </summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("null")]
    [InlineData("[null]")]
    [InlineData("""[{"NotiType":1,"FireTime":"soon"}]""")]
    public void A_damaged_list_counts_as_empty(string stored)
    {
        using var game = new TestGame();
        Prefs.SetString("LocalNotification", stored);
        Service.InitLocalNotifications();
        Assert.Empty(Service.GetRewardableLocalNotificationStatus());
    }

    [Fact]
    public void The_push_token_reaches_the_server_and_no_secret_reaches_the_log()
    {
        using var server = new TestServer();
        using var game = server.NewGame();
        var lines = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Held in a variable so that the very same delegate can be removed again from the static
        // event.
        Log4Cs.LogListener listen = (_, line) => lines.Add(line);
        Log4Cs.Listener += listen;
        game.StartPlayer();
        Service.InitLocalNotifications();
        game.Step(3);
        Log4Cs.Listener -= listen;

        var token = Assert.Single(server.Database.Column<string>($"SELECT PushToken FROM players"));
        // These lines must be there, or an empty log would pass the search for secrets below.
        Assert.Contains("Received Registration Token", lines);
        Assert.Contains($"PID: {game.Me.PID}", lines);
        Assert.Contains(lines, line => line.Contains("Player UserInfo"));
        string[] secrets = [token, game.Net.ServerKey!, Device.UniqueId];
        Assert.DoesNotContain(
            lines.Concat(game.Log.Select(entry => entry.Message)),
            line => secrets.Any(line.Contains)
        );
    }

    [Fact]
    public void Analytics_drops_what_comes_before_it_is_ready_and_holds_added_events_back()
    {
        using var game = new TestGame();
        var analytics = AnalyticsService.Instance;
        analytics.SendLogEvent("too early");
        game.RunRoutine(analytics.Initialize());
        analytics.AddLog("held");
        analytics.SendLogEvent("now");
        // Held events are written by the first call, after "now" although they were added before
        // it; the second call finds nothing left and must not repeat them.
        analytics.SendLogEvents();
        analytics.SendLogEvents();

        Assert.Equal(
            ["App_start", "now", "held"],
            File.ReadLines(AnalyticsLog.FilePath).Select(line => line.Split('\t')[2])
        );
    }

    /// <summary>
    /// Stands in for the desktop: it notes the titles it was given and answers with an error text
    /// for "broken", or null when the showing succeeded.
    /// </summary>
    private sealed class Desktop : INotificationDisplay
    {
        public List<string> Shown { get; } = [];

        public Task<string?> Show(ScheduledNotification notification)
        {
            Shown.Add(notification.Title);
            return Task.FromResult(notification.Text == "broken" ? "the desktop is away" : null);
        }
    }

    [Fact]
    public void A_reminder_is_shown_once_when_it_falls_due_and_one_that_cannot_be_shown_is_logged()
    {
        using var game = new TestGame();
        Service.InitLocalNotifications();
        Service.SendLocalNotification(HeartFull, "Hearts", "full", fireSecond: 60);
        Service.SendLocalNotification(DailyReward, "Gift", "broken", fireSecond: 120);
        Service.SendLocalNotification(AwayFromHome_1d, "Away", "later", fireSecond: 3600);
        var desktop = new Desktop();
        var centre = NotificationCentre.Current;

        // Hearts is due at 60 seconds and Gift at 120, so they appear at 61 and 121 and nothing
        // appears at 30, 90 or 150. Gift fails to show and is still not tried again.
        foreach (var seconds in new[] { 30, 61, 90, 121, 150 })
            centre.ShowDue(Clock.LocalNow.AddSeconds(seconds), desktop);
        Assert.Equal(["Hearts", "Gift"], desktop.Shown);
        game.RunUntil("the failure is logged", () => game.HasLogged("the desktop is away"));

        // One cancelled and scheduled again shows again; what fell due while the game was closed is not shown late.
        Service.SendLocalNotification(HeartFull, "Hearts again", "full", fireSecond: 60);
        centre.ShowDue(Clock.LocalNow.AddSeconds(61), desktop);
        // Two days pass the hour after which "Away" was due, so its absence from the list below
        // proves that it is not shown late.
        game.Restart(killed: true, closedFor: TimeSpan.FromDays(2));
        NotificationCentre.Current.ShowDue(Clock.LocalNow, desktop);
        Assert.Equal(["Hearts", "Gift", "Hearts again"], desktop.Shown);
    }
}
