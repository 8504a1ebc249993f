/*
 * Carries a notification that NotificationCentre treats as due once FireTime is reached.
 */
namespace Orvalin.Platform;

public sealed record ScheduledNotification(
    string ChannelId,
    string Title,
    string Text,
    DateTime FireTime,
    string LargeIcon
);
