using Orvalin.Platform;
using Tmds.DBus.Protocol;

namespace Orvalin.Desktop;

/// <summary>
/// Shows the game's reminders through the desktop's notification service on the session bus. Without a bus, or
/// without such a service on it, a reminder is not shown and the game is told why.
/// </summary>
internal sealed class SessionBusNotifications(string? address) : INotificationDisplay
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ServicePath = "/org/freedesktop/Notifications";

    /// <summary>The name that the desktop shows beside each reminder.</summary>
    private const string ApplicationName = "Orvalin";

    private readonly SemaphoreSlim turn = new(1, 1);
    private DBusConnection? connection;

    /// <summary>On the session bus that the environment names, if it names one.</summary>
    public static SessionBusNotifications ForSession() => new(DBusAddress.Session);

    public async Task<string?> Show(ScheduledNotification notification)
    {
        if (string.IsNullOrEmpty(address))
            return "there is no session bus";
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            connection ??= await Connect(address).ConfigureAwait(false);
            await connection.CallMethodAsync(Notify(connection, notification)).ConfigureAwait(false);
            return null;
        }
        catch (Exception failure)
            when (failure
                    is DBusConnectionException
                        or DBusErrorReplyException
                        or DBusMessageException
                        or IOException
                        or System.Net.Sockets.SocketException
                        or ArgumentException
            )
        {
            // The next reminder tries a new connection, in case the bus has come back.
            connection?.Dispose();
            connection = null;
            return failure.Message;
        }
        finally
        {
            turn.Release();
        }
    }

    private static async Task<DBusConnection> Connect(string address)
    {
        var opened = new DBusConnection(address);
        try
        {
            await opened.ConnectAsync().ConfigureAwait(false);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>A call that shows one notification, which the desktop closes after its own time.</summary>
    private static MessageBuffer Notify(DBusConnection connection, ScheduledNotification notification)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(
            destination: Service,
            path: ServicePath,
            @interface: Service,
            member: "Notify",
            signature: "susssasa{sv}i",
            flags: MessageFlags.None
        );
        writer.WriteString(ApplicationName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(notification.Title);
        writer.WriteString(notification.Text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
