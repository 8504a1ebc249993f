using System.Text.Json;

namespace Orvalin.Platform;

/// <summary>The device's schedule of notifications. It outlives the game, as a phone's would, but shows nothing.</summary>
public sealed class NotificationCentre
{
    private const string PrefsKey = "platform.notifications";

    private static readonly WorldLocal<NotificationCentre> Local = new(Load);

    public static NotificationCentre Current => Local.Value;

    public Dictionary<string, NotificationChannel> Channels { get; init; } = [];
    public Dictionary<int, ScheduledNotification> Scheduled { get; init; } = [];
    public int LastId { get; set; }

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
        Save();
    }

    public void CancelAll()
    {
        Scheduled.Clear();
        Save();
    }

    private void Save() => Prefs.SetString(PrefsKey, JsonSerializer.Serialize(this));

    private static NotificationCentre Load()
    {
        try
        {
            return JsonSerializer.Deserialize<NotificationCentre>(Prefs.GetString(PrefsKey, "{}")) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
