using Orvalin.Game.Events;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The live events as a player meets them: listed by the server, shown by the pendants, moved by levels.
public sealed partial class TestGame
{
    public EventService Events => EventService.Instance;

    public EventPendantsManagerScript Pendants => PopupService.Instance.eventPendantManager;

    /// <summary>Has the server run these events from a day ago to a day ahead, and brings the street up again.</summary>
    public TestGame WithEventsRunning(TestServer server, params int[] eventIds)
    {
        var now = Player.GetServerUtcNow();
        foreach (var id in eventIds)
            server.Database.Run(
                $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({Wire(now.AddDays(-1))}, {Wire(now.AddDays(1))}, {id})"
            );
        return this;

        static string Wire(DateTime date) =>
            date.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The typed state of a running event.</summary>
    public T EventState<T>(int eventId)
        where T : EventState => (T)Events.GetEventState(eventId)!;

    /// <summary>Waits until both pendants have finished their show.</summary>
    public void AwaitPendants() =>
        RunUntil(
            "the pendants have shown themselves",
            () => Pendants is { animating1: false, animating2: false, touchEnabled: true }
        );

    /// <summary>
    /// Taps through the street's greetings as a player does: each popup on top at rest is given to
    /// <paramref name="answer"/>, which taps what it likes and says so, or else left by its close button. Ends when the
    /// arrival has opened its last greeting and the street is free, or a lesson has begun; answers the popups seen.
    /// </summary>
    public List<string> TapThroughArrivals(Func<BasePopupScript, bool> answer, float timeoutSeconds = 240f)
    {
        List<string> seen = [];
        RunUntil(
            "the arrival's greetings are over",
            () =>
            {
                var popups = PopupService.Instance;
                if (
                    SceneService.streetScene is { IsArrivalQueueRunning: false, checkingPopupOnStreetSceneStart: false }
                    && !Game.Quest.QuestService.Instance.playingDecoAnimGet
                    && (
                        Game.Tutorial.UITutorialService.Instance.processingTutorial
                        || !popups.DoesPopupExist() && !popups.IsOperating() && Street.IsInitialized
                    )
                )
                    return true;
                if (popups.IsOperating() || TopPopup is not { IsOpen: true } top)
                    return false;
                if (seen.LastOrDefault() != top.Owner.Name)
                    seen.Add(top.Owner.Name);
                if (!answer(top))
                {
                    var close = top
                        .Owner.GetAllInChildren<Button>()
                        .Find(button =>
                            button is { Owner.Name: "CloseButton", Interactable: true, Owner.IsShown: true }
                        );
                    Click(
                        (close ?? throw new InvalidOperationException($"{top.Owner.Name} has no close button.")).Owner
                    );
                }
                Run(0.5f);
                return false;
            },
            timeoutSeconds
        );
        return seen;
    }

    /// <summary>Closes every popup that the arrival opened, by its OK button.</summary>
    public List<string> CloseArrivalPopups()
    {
        List<string> seen = [];
        HashSet<PopupService.PopupInfo> opened = [];
        RunUntil(
            "the arrival popups are closed",
            () =>
            {
                // Each opening makes a popup anew; one that comes back from under another is the same, and counts once.
                if (PopupService.Instance.currentPopupInfo is { popupScript: { } popup } shown)
                {
                    if (opened.Add(shown))
                        seen.Add(popup.Owner.Name);
                    if (!PopupService.Instance.IsOperating())
                        popup.Close();
                }
                return SceneService.streetScene is { checkingPopupOnStreetSceneStart: false, IsInitialized: true }
                    && !PopupService.Instance.DoesPopupExist();
            },
            60f
        );
        return seen;
    }
}
