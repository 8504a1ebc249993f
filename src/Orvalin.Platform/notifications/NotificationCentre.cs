using System.Text.Json;

namespace Orvalin.Platform;

/// <summary>
/// The device's schedule of notifications. It outlives the game, as a phone's would; one that falls due while the game
/// runs is shown once by <see cref="Display"/>, and stays in the schedule, as in a phone's tray, until it is cancelled.
/// </summary>
public sealed class NotificationCentre
{
    private const string PrefsKey = "platform.notifications";

    private static readonly WorldLocal<NotificationCentre> Local = new(Load);

    public static NotificationCentre Current => Local.Value;

    public Dictionary<string, NotificationChannel> Channels { get; init; } = [];
    public Dictionary<int, ScheduledNotification> Scheduled { get; init; } = [];
    public int LastId { get; set; }

    /// <summary>The scheduled notifications that have been shown, or whose time had passed while the game was closed.</summary>
    public HashSet<int> Shown { get; init; } = [];

    /// <summary>What the host shows notifications with; without one nothing is shown.</summary>
    public static INotificationDisplay? Display { get; set; }

    public void Register(NotificationChannel channel)
    {
        Channels[channel.Id] = channel;
        Save();
    }

    /// <summary>Schedules a notification and gives the id to cancel it by.</summary>
    public int Send(ScheduledNotification notification)
    {
        Scheduled[++LastId] = notification;
        Save();
        return LastId;
    }

    public void Cancel(int id)
    {
        Scheduled.Remove(id);
        Shown.Remove(id);
        Save();
    }

    public void CancelAll()
    {
        Scheduled.Clear();
        Shown.Clear();
        Save();
    }

    /// <summary>
    /// Hands each notification whose time has come to the display, once. A display that fails is logged, and the
    /// game carries on.
    /// </summary>
    public void ShowDue(DateTime now, INotificationDisplay? display)
    {
        if (display is null)
            return;
        List<ScheduledNotification>? due = null;
        foreach (var (id, notification) in Scheduled)
        {
            if (notification.FireTime <= now && Shown.Add(id))
                (due ??= []).Add(notification);
        }
        if (due is null)
            return;
        Save();
        var world = World.Current;
        foreach (var notification in due)
        {
            var showing = display.Show(notification);
            if (showing.IsCompleted)
                Report(showing);
            else
                _ = showing.ContinueWith(shown => world.Post(() => Report(shown)), TaskScheduler.Default);
        }
    }

    private static void Report(Task<string?> shown)
    {
        var problem = shown.IsFaulted ? shown.Exception.InnerException?.Message : shown.Result;
        if (problem is not null)
            Log.Warning($"A notification was not shown: {problem}");
    }

    private void Save() => Prefs.SetString(PrefsKey, JsonSerializer.Serialize(this));

    private static NotificationCentre Load()
    {
        try
        {
            var centre = JsonSerializer.Deserialize<NotificationCentre>(Prefs.GetString(PrefsKey, "{}")) ?? new();
            // What fell due while the game was closed went unseen, and is not shown late.
            foreach (var (id, notification) in centre.Scheduled)
            {
                if (notification.FireTime <= Clock.LocalNow)
                    centre.Shown.Add(id);
            }
            return centre;
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
