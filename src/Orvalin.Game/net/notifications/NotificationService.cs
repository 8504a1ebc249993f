using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using NotiType = Orvalin.Game.Frame.Constants.LocalNotificationType;

namespace Orvalin.Game.Net;

/// <summary>
/// Schedules the device's reminders, at most one of each kind, and tells which have fired so that the street can hand
/// out their rewards. Changes are kept across runs only by <see cref="SaveNotiList"/>.
/// </summary>
public sealed partial class NotificationService : Singleton<NotificationService>
{
    private static readonly Logger logger = new("[NotificationService]");

    private const string _localNotiKey = "LocalNotification";
    private const string _channelId = "defaultNotiChannelId";
    private const string _channelName = "defaultNotiChannelName";

    private static readonly NotificationChannel Channel = new(
        _channelId,
        _channelName,
        "Generic notifications",
        Importance: 4
    );

    private List<LocalNotiStatus> _notiList = [];

    /// <summary>A reminder that falls due while the game runs shows where the device shows notifications.</summary>
    protected override void Tick()
    {
        if (NotificationCentre.Display is { } display)
            NotificationCentre.Current.ShowDue(Clock.LocalNow, display);
    }

    /// <summary>Asking for the service is all it takes to start it.</summary>
    public void Initialize() { }

    public void StartService() => Initialize();

    /// <summary>The channel shows no badge on the game's icon, so there is none to clear.</summary>
    public void ResetBadge() { }

    public void InitLocalNotifications()
    {
        LoadLocalNotifications();
        RegisterNotificationChannel();
    }

    public void LoadLocalNotifications()
    {
        if (Prefs.Has(_localNotiKey))
            _notiList = LocalNotiStatus.ReadList(Prefs.GetString(_localNotiKey));
    }

    public void SaveNotiList() => Prefs.SetString(_localNotiKey, LocalNotiStatus.WriteList(_notiList));

    public void RegisterNotificationChannel()
    {
        if (NotificationCentre.Current.Channels.GetValueOrDefault(Channel.Id)?.Name != Channel.Name)
            NotificationCentre.Current.Register(Channel);
    }

    public void SendLocalNotification(NotiType type, int day, int hour, int minute, int second) =>
        SendLocalNotification(type, GetLocalNotiFireSecond(day, hour, minute, second));

    public void SendLocalNotification(NotiType type, double fireSecond) =>
        SendLocalNotification(type, Clock.LocalNow.AddSeconds(fireSecond));

    public void SendLocalNotification(NotiType type, string title, string text, double fireSecond) =>
        SendLocalNotification(type, title, text, Clock.LocalNow.AddSeconds(fireSecond));

    public void SendLocalNotification(NotiType type, DateTime fireTime)
    {
        var table = TableService.Instance.LocalNotificationDataTable;
        if (table.GetData(type) is { } row)
            SendLocalNotification(
                type,
                LanguageService.Instance.Get(row.TitleText),
                table.GetRandomLanguageText(type),
                fireTime
            );
    }

    /// <summary>Replaces whatever reminder of this kind was scheduled.</summary>
    public void SendLocalNotification(NotiType type, string title, string text, DateTime fireTime)
    {
        CancelNotification(type);
        var id = NotificationCentre.Current.Send(new(Channel.Id, title, text, fireTime, LargeIcon: "largeicon0"));
        _notiList.Add(
            new()
            {
                Id = id.ToString(),
                NotiType = type,
                FireTime = fireTime,
                NotiText = text,
            }
        );
    }

    /// <summary>Seconds until a time of day, some days from today; negative when that has passed.</summary>
    public double GetLocalNotiFireSecond(int day, int hour, int minute, int second)
    {
        var now = Clock.LocalNow;
        return new TimeSpan(day, hour - now.Hour, minute - now.Minute, second - now.Second).TotalSeconds;
    }

    public LocalNotiStatus? GetLocalNotiStatus(NotiType type) => _notiList.Find(status => status.NotiType == type);

    public bool HasScheduledLocalNotification(NotiType type) => GetLocalNotiStatus(type) is not null;

    public void RemoveLocalNotiStatus(NotiType type) => _notiList.Remove(GetLocalNotiStatus(type)!);

    public void CancelNotification(NotiType type) => CancelNotification(GetLocalNotiStatus(type));

    public void CancelNotification(LocalNotiStatus? status)
    {
        if (status is null)
            return;
        if (int.TryParse(status.Id, out var id))
            NotificationCentre.Current.Cancel(id);
        _notiList.Remove(status);
    }

    /// <summary>The reminders that have fired. Of those about being away, only the longest absence is rewarded.</summary>
    public Dictionary<NotiType, LocalNotiStatus> GetRewardableLocalNotificationStatus()
    {
        var fired = Fired();
        var longestAbsence = fired.Where(IsAboutAbsence).MaxBy(status => status.NotiType);
        return fired
            .Where(status => !IsAboutAbsence(status) || status == longestAbsence)
            .ToDictionary(status => status.NotiType);
    }

    public void RemoveAllDeleveredNotifications() => Fired().ForEach(CancelNotification);

    /// <summary>Silences the device. The list keeps its fire times, so their rewards are still due.</summary>
    public void DisablePush() => NotificationCentre.Current.CancelAll();

    private List<LocalNotiStatus> Fired() => _notiList.FindAll(status => status.FireTime <= Clock.LocalNow);

    private static bool IsAboutAbsence(LocalNotiStatus status) =>
        status.NotiType is > NotiType.AwayFromHome_Start and < NotiType.AwayFromHome_End;
}
