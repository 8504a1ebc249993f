namespace Orvalin.Game.Net;

// Messages that the server pushes to the device.
public sealed partial class NotificationService
{
    public const string topic = "notice-orvalin";

    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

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
        if (message.From is not "")
            Log4Cs.Log("from: " + message.From);
        if (message.Data is { Count: > 0 } data)
        {
            Log4Cs.Log("data:");
            foreach (var (key, value) in data)
                Log4Cs.Log($"  {key}: {value}");
        }
        if (message.Notification is not var (title, body))
            return;
        Log4Cs.Log("title: " + title);
        Log4Cs.Log("body: " + body);
        try
        {
            PopupService.Instance.OpenCommonMessagePopup(title, body);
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
