/*
 * Gives the notifier a missing, empty, unreachable or malformed bus address and expects a reason
 * as text, not an exception.
 */
using Orvalin.Platform;

namespace Orvalin.Desktop.Tests;

public sealed class NotificationTests
{
    private static readonly ScheduledNotification Reminder = new("channel", "Hearts", "full", DateTime.MinValue, "");

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("unix:path=/nonexistent/orvalin-bus")]
    [InlineData("not an address")]
    public async Task Without_a_session_bus_a_reminder_is_not_shown_and_says_why(string? address)
    {
        var desktop = new SessionBusNotifications(address);
        Assert.False(string.IsNullOrEmpty(await desktop.Show(Reminder)));
        // Asked again on the same instance, so an earlier failure must not make a later one
        // silent.
        Assert.False(string.IsNullOrEmpty(await desktop.Show(Reminder)));
    }
}
