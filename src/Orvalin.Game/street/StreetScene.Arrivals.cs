using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

// The popups that greet the player open one after another, the one queued last first.
public sealed partial class StreetScene
{
    private const string EventPopupPrefix = "PopupCommonEvent";

    private Routine? arrivals;

    /// <summary>A street that is left, say for a level, opens no more greetings until it is entered again.</summary>
    protected override void OnHidden() => IsArrivalQueueRunning = false;

    /// <summary>
    /// A street entered again while it still greets, as when another device takes the account over, greets anew:
    /// the greetings of the earlier arrival would otherwise go on opening beside those of this one.
    /// </summary>
    private void StopEarlierArrival()
    {
        StopRoutine(arrivals);
        arrivals = null;
        IsArrivalQueueRunning = checkingPopupOnStreetSceneStart = false;
    }

    /// <summary>The arrival is opening its greetings and has more to open, each of which takes the HUD away again.</summary>
    public bool GreetingsWaiting =>
        IsArrivalQueueRunning && PopupService.Instance.popupStackToShowOnStreetSceneStart.Count > 0;

    /// <summary>Opens the greetings that the arrival has queued.</summary>
    private Routine OpenGreetings() => arrivals = StartRoutine(CheckPopupOnStreetSceneStart());

    /// <summary>Opens the queued greetings, each once the one before has closed and its gifts have landed.</summary>
    public IEnumerator CheckPopupOnStreetSceneStart()
    {
        var popups = PopupService.Instance;
        var quests = QuestService.Instance;
        checkingPopupOnStreetSceneStart = true;
        // A film that plays is not talked over: the greetings wait for the next arrival.
        if (
            popups.DoesPopupExist()
            || popups.IsOperating()
            || quests.playingQuest
            || quests.playingDecoAnimGet
            || _moviePanel is { Owner.IsShown: true }
        )
        {
            checkingPopupOnStreetSceneStart = false;
            yield break;
        }

        IsArrivalQueueRunning = true;
        try
        {
            while (true)
            {
                if (popups.popupStackToShowOnStreetSceneStart.Count == 0)
                {
                    checkingPopupOnStreetSceneStart = false;
                    yield break;
                }
                if (stopCheckPopupOnStreetSceneStart)
                    yield break;

                var next = popups.PopPopupToShowOnStreetSceneStart();
                if (!next.popup.IsAlive())
                    continue;
                var args = next.assembleArgs ?? [];
                if (next.popup.Name.StartsWith(EventPopupPrefix, StringComparison.Ordinal))
                    args["onStreetSceneStart"] = true;
                var script = next.popup.Get<BasePopupScript>();
                script?.Activate(args);
                while (script is { IsOpen: false })
                    yield return Wait.EndOfFrame;
                while (popups.IsOperating() || popups.DoesPopupExist() || quests.playingDecoAnimGet || GiftsInFlight())
                    yield return Wait.EndOfFrame;
            }
        }
        finally
        {
            IsArrivalQueueRunning = false;
        }
    }

    /// <summary>
    /// A greeting that closes as its gifts take off, as the daily gift does, lets them land before the next one opens
    /// over the counters that catch them.
    /// </summary>
    private static bool GiftsInFlight() => PopupService.Instance.rewardDirector is { IsAnyRewardOnItsWay: true };
}
