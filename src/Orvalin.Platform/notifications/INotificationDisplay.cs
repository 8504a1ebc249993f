namespace Orvalin.Platform;

/// <summary>Where the device shows a notification that falls due while the game runs.</summary>
public interface INotificationDisplay
{
    /// <summary>Shows it, off the game's thread; answers why it could not, or null once it is shown.</summary>
    Task<string?> Show(ScheduledNotification notification);
}
