using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>
/// Owns the player's record: keeps it on the device and on the server, and counts everything the player has. Unless
/// an operation says otherwise it changes the record in memory only, and its caller marks what changed in the purse;
/// hearts and items are saved through the purse, and sent where their caller asks.
/// </summary>
public sealed partial class PlayerService : Singleton<PlayerService>
{
    private static readonly Logger logger = new("[PlayerService]");

    /// <summary>The server's clock minus the device's.</summary>
    public TimeSpan serverTimeOffset;

    private LocalUserInfo? liveRecord;
    private Purse? purse;

    /// <summary>Everything the player earns and spends passes through it.</summary>
    public Purse Purse => purse ??= new(this);

    /// <summary>Whoever asks before start-up has merged it gets the stored record, so no blank one can be saved over that.</summary>
    public LocalUserInfo PlayerUserInfo
    {
        get => liveRecord ??= LoadLocalUserInfoData(out _) ?? new();
        set => (liveRecord, unsavedAcknowledgements) = (value, null);
    }

    private static NetService Server => NetService.Instance;
    private static PopupService Popups => PopupService.Instance;

    public static QuestStatus GetInitialQuestStatus() => new() { id = "1" };

    /// <summary>Asking for the service is all it takes to start it.</summary>
    public void StartService() { }

    /// <summary>The clock of hearts, buffs, events and every other timer.</summary>
    public DateTime GetServerUtcNow() => Clock.UtcNow + serverTimeOffset;

    public void SetupServerTimeOffset()
    {
        if (!IsUserInfoUpdateAvailable())
            return;
        Server.GetServerTime(result =>
        {
            if (result.status != ServiceLoadingStatus.Success)
                serverTimeOffset = TimeSpan.Zero;
            else if (result.errno == 0 && result.Read<DateTime?>("ServerTime") is { } serverTime)
                serverTimeOffset = serverTime - Clock.UtcNow;
        });
    }

    /// <summary>Makes one server call and waits for its answer.</summary>
    private static IEnumerator Await(Func<Action<NetResult>, long> call, NetResult outcome)
    {
        var answered = ServerWait.Ask(call);
        if (!answered.IsDone)
            yield return answered;
        var answer = answered.Value!;
        (outcome.status, outcome.errno, outcome.jsonData) = (answer.status, answer.errno, answer.jsonData);
    }
}
