/*
 * Starts the analytics library once its dependencies check out, then passes event names to it.
 * Initialize runs the check and gives callers a wait with a time limit; isInited opens the gate in
 * SendLogEvent. AddLog collects names that SendLogEvents later sends through the same gate.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Net;

/// <summary>Reports named events. Those sent before it is ready are dropped.</summary>
public sealed class AnalyticsService : Singleton<AnalyticsService>
{
    private static readonly Logger logger = new("[AnalyticsService]");

    private const float TimeoutSeconds = 5f;

    private readonly AnalyticsLog sdk = new();
    private readonly List<string> logs = [];

    /// <summary>
    /// UnavailableOther also stands for a check that has not answered yet.
    /// </summary>
    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    public bool isInited { get; private set; }

    /// <summary>
    /// Not an iterator itself, so the check starts on the call and not when the result is first
    /// stepped.
    /// </summary>
    public IEnumerator Initialize()
    {
        CheckAnalyticsSdk();
        return Patience.While(() => !isInited, TimeoutSeconds);
    }

    public void CheckAnalyticsSdk()
    {
        IntroProgress.Show(IntroProgress.StartingAnalytics);
        if (isInited)
            return;
        AnalyticsLog.CheckDependencies(status =>
        {
            dependencyStatus = status;
            if (status == DependencyStatus.Available)
                InitializeAnalyticsSdk();
            else
                Log4Cs.LogError($"Could not resolve all analytics dependencies: {status}");
        });
    }

    public void InitializeAnalyticsSdk()
    {
        // Must come first, or SendLogEvent would drop App_start. The user id is set before that
        // event too, and is empty when no player record is loaded.
        isInited = true;
        SetUserId($"{PlayerService.Instance.PlayerUserInfo?.PID}");
        SendLogEvent("App_start");
    }

    /// <summary>Events carry only their name; the value is not reported.</summary>
    public void SendLogEvent(string name, int value = 0)
    {
        if (isInited)
            sdk.LogEvent(name);
    }

    /// <summary>Holds an event back until the next scene switch.</summary>
    public void AddLog(string name) => logs.Add(name);

    /// <summary>
    /// The list is emptied even when the gate is still closed, so names flushed too early are not
    /// kept for later.
    /// </summary>
    public void SendLogEvents()
    {
        logs.ForEach(name => SendLogEvent(name));
        logs.Clear();
    }

    public void SetUserId(string userId) => sdk.UserId = userId;
}
