using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Ui;

/// <summary>
/// Opens and closes popups. It keeps the one on top and the stack of those it covers, and runs requests one at a
/// time, in the order of their tickets.
/// </summary>
public partial class PopupService : Singleton<PopupService>
{
    /// <summary>Raised once a popup has first opened, just before the UI takes touches again.</summary>
    public event Action? Opened;

    public void RaiseOpened() => Opened?.Invoke();

    public const float POPUP_ACTIVATE_ANIM_DURATION = 0.36f;
    public const float POPUP_CLOSE_ANIM_DURATION = 0.3f;
    public const float FADE_DURATION = 0.2f;
    private const float TicketPollSeconds = 0.01f;

    public readonly Stack<PopupInfo> popupInfoStack = new();
    public readonly Stack<PopupAndAssembleArgs> popupStackToShowOnStreetSceneStart = new();
    public PopupInfo? currentPopupInfo;
    public int ticketCount;
    public int doneNumber;

    // Tickets start from 1 again in every scene, so each remembers which numbering it belongs to.
    private int ticketSeries;

    private static SceneName CurrentScene => SceneService.Instance.currentSceneName;

    protected override void OnCreated() => Initialize();

    public bool DoesPopupExist() => currentPopupInfo is not null;

    /// <summary>True while a request is waiting or running.</summary>
    public bool IsOperating() => doneNumber < ticketCount;

    public void CloseCurrentPopup() => currentPopupInfo?.popupScript.Close();

    /// <summary>Closes popups for as long as each close takes effect at once. The success popup stays.</summary>
    public void CloseAllPopup()
    {
        while (currentPopupInfo is { popupScript: not SuccessPopupScript } closing)
        {
            CloseCurrentPopup();
            if (currentPopupInfo == closing)
                return;
        }
    }

    /// <summary>Takes every popup away without sound or animation, and brings the street's HUD back.</summary>
    public void CloseAllStreetPopupImmediate()
    {
        SkipTickets(1);
        if (currentPopupInfo is { popupScript: var script })
        {
            script.BeforeCloseAnimationEveryTime();
            script.AfterCloseAnimationEveryTime();
            script.IsOpen = false;
            script.Owner.SetActive(false);
            currentPopupInfo = null;
        }
        ClearPopupStack();
        UncoverScreen();
        HudButtonSet.Restore(SceneName.StreetScene)?.ApplyTo(uiHud);
    }

    public void ClearPopupStack()
    {
        SkipTickets(popupInfoStack.Count);
        popupInfoStack.Clear();
    }

    /// <summary>
    /// Queues a greeting for the street's arrival. One that is queued already is not queued again: a street left before
    /// its greetings were all shown keeps the rest queued, and its next arrival would otherwise show them twice.
    /// </summary>
    public void PushPopupToShowOnStreetSceneStart(SceneObject popup, Hashtable? assembleArgs = null)
    {
        foreach (var queued in popupStackToShowOnStreetSceneStart)
        {
            if (queued.popup == popup && SameArgs(queued.assembleArgs, assembleArgs))
                return;
        }
        popupStackToShowOnStreetSceneStart.Push(new PopupAndAssembleArgs(popup, assembleArgs));
    }

    private static bool SameArgs(Hashtable? one, Hashtable? other)
    {
        if ((one?.Count ?? 0) != (other?.Count ?? 0))
            return false;
        foreach (DictionaryEntry entry in one ?? [])
        {
            if (!other!.ContainsKey(entry.Key) || !Equals(other[entry.Key], entry.Value))
                return false;
        }
        return true;
    }

    public PopupAndAssembleArgs PopPopupToShowOnStreetSceneStart() => popupStackToShowOnStreetSceneStart.Pop();

    /// <summary>
    /// The street is opening its greetings one after another, so the screen stays dimmed between them. Greetings
    /// left queued while a level or a scene plays do not hold the screen.
    /// </summary>
    private bool ArrivalsWaiting =>
        popupStackToShowOnStreetSceneStart.Count > 0
        && SceneService.Instance.streetScene is { IsArrivalQueueRunning: true };

    private void SkipTickets(int count)
    {
        ticketCount += count;
        doneNumber += count;
    }

    private void ResetStack()
    {
        popupInfoStack.Clear();
        currentPopupInfo = null;
        ticketCount = doneNumber = 0;
        ticketSeries++;
    }

    private void Request(IEnumerator request) => StartRoutine(RunInTurn(++ticketCount, ticketSeries, request));

    private IEnumerator RunInTurn(int ticket, int series, IEnumerator request)
    {
        while (series == ticketSeries && doneNumber < ticket - 1)
            yield return Wait.Seconds(TicketPollSeconds);

        // A request left over from the last scene would act on this scene's popups.
        if (series != ticketSeries)
            yield break;

        // Stepped from here so that a popup whose hook throws still frees the screen and the queue.
        try
        {
            ControlUITouch(false);
            while (series == ticketSeries && request.MoveNext())
                yield return request.Current;
        }
        finally
        {
            ControlUITouch(true);
            if (series == ticketSeries)
                doneNumber++;
        }
    }
}
