/*
 * Connects the game to push messaging. On creation the service checks the device's dependencies,
 * and only an Available status leads on to InitializeMessagingSdk, which attaches the two handlers
 * and joins the topic. After that a token is passed to the server, and a message is logged and, if
 * it carries a notification, shown in a popup.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Net;

// Messages that the server pushes to the device.
public sealed partial class NotificationService
{
    public const string topic = "notice-orvalin";

    /// <summary>
    /// Stays UnavailableOther until the check started in OnCreated reports back, so that value can
    /// also mean that the answer is not known yet.
    /// </summary>
    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    /// <summary>
    /// Meant to run once: a second call on the same messaging object would attach both handlers
    /// again, and one message would be handled twice.
    /// </summary>
    public void InitializeMessagingSdk()
    {
        var messaging = PushMessaging.Current;
        messaging.MessageReceived += OnMessageReceived;
        messaging.TokenReceived += OnTokenReceived;
        messaging.Subscribe(topic, () => Log4Cs.Log("Subscribed to " + topic));
    }

    public void OnTokenReceived(string token)
    {
        // Whoever has the token can push to this device, so it stays out of the log.
        Log4Cs.Log("Received Registration Token");
        NetService.Instance.SendFCMToken(
            token,
            result => Log4Cs.Log($"TEST result : {result.jsonData?.ToJsonString()}")
        );
        NetService.Instance.SendLog(
            "LOG TEST ",
            result => Log4Cs.Log($"Log result : {result.jsonData?.ToJsonString()}")
        );
    }

    public void OnMessageReceived(PushMessage message)
    {
        var notification = message.Notification;
        if (notification is not null)
        {
            Log4Cs.Log("title: " + notification.Title);
            Log4Cs.Log("body: " + notification.Body);
        }
        if (message.From is not "")
            Log4Cs.Log("from: " + message.From);
        if (message.Data is { Count: > 0 } data)
        {
            Log4Cs.Log("data:");
            foreach (var (key, value) in data)
                Log4Cs.Log($"  {key}: {value}");
        }
        // A message that carries only data ends here, logged but without a popup.
        if (notification is null)
            return;
        try
        {
            PopupService.Instance.OpenCommonMessagePopup(notification.Title, notification.Body);
        }
        catch (SystemException failure)
        {
            // A message may arrive before any scene has its popups.
            Log4Cs.Log(failure);
        }
    }

    protected override void OnCreated()
    {
        PushMessaging.CheckDependencies(status =>
        {
            dependencyStatus = status;
            if (status == DependencyStatus.Available)
                InitializeMessagingSdk();
            else
                Log4Cs.LogError($"Could not resolve all push dependencies: {status}");
        });
    }
}
