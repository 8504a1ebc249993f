/*
 * Picks up to two running in-level events and lends each slot the figure of one. Init resets
 * everything on entering; ShowEventPendants then sorts the open events into the two groups, moves
 * the chosen figures from standby into the slots and starts a show routine for each. OnRewarded
 * plays the payout, and HideEventPendants sends the figures back to standby. An event id of 0 and
 * a null pendant mark an empty slot, and a busy flag for each slot keeps showing and hiding from
 * overlapping, which means a hide requested during a show is dropped and not queued.
 */
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Events;

/// <summary>
/// The two pendants beside the ready and success popups: small figures of the running in-level events, each with its
/// progress, its time left and a click that explains it. One event of each group gets a slot; a lone event of the
/// second group takes the first.
/// </summary>
public sealed partial class EventPendantsManagerScript : Behaviour
{
    public static readonly Vector2 IN_STAGE_READY_POPUP_SLOT_POS_1 = new(650, 250);
    public static readonly Vector2 IN_SUCCESS_POPUP_SLOT_POS_1 = new(500, 250);
    public static readonly Vector2 IN_STAGE_READY_POPUP_SLOT_POS_2 = new(650, -125);
    public static readonly Vector2 IN_SUCCESS_POPUP_SLOT_POS_2 = new(500, -125);
    /// <summary>
    /// The delays add up: the bar appears at 0.3 seconds, starts filling at 0.8, and the text
    /// changes at 1.3, just as the fill of 0.5 ends. Changing one of them alone pulls text and bar
    /// apart.
    /// </summary>
    public const float PROGRESS_APPEAR_DELAY = 0.3f;
    public const float PROGRESS_FILLING_ANIM_DELAY = 0.5f;
    public const float PROGRESS_FILLING_ANIM_DURATION = 0.5f;
    public const float PROGRESS_TEXT_APPEAR_DELAY = 0.5f;

    /// <summary>
    /// How long a hiding figure keeps its slot before it goes back to standby.
    /// </summary>
    private const float HideSeconds = 0.6f;
    private const float FigureScale = 100f;

    public int eventID1;
    public SceneObject goEventPendantSlot1;
    public Button btnEventPendant1;
    public Slider sldProgress1;
    public Image imgTarget1;
    public Label txtProgress1;
    public Vector3 progressOriginalPos1;
    public SceneObject goRmnTime1;
    public Label txtRmnTimeEvent1;
    public SceneObject goFX1;
    public SceneObject? goEventPendant1;
    /// <summary>
    /// Runs in step with the list of figures below: the same index means the same event in both, so
    /// they have to be filled and cleared together.
    /// </summary>
    public List<EventState> eventStateListForSlot1 = [];
    public List<SceneObject> eventStateTRListForSlot1 = [];
    public Hashtable? assembleArgsForEventPopup1;

    public int eventID2;
    public SceneObject goEventPendantSlot2;
    public Button btnEventPendant2;
    public Slider sldProgress2;
    public Image imgTarget2;
    public Label txtProgress2;
    public Vector3 progressOriginalPos2;
    public SceneObject goRmnTime2;
    public Label txtRmnTimeEvent2;
    public SceneObject goFX2;
    public SceneObject? goEventPendant2;
    public List<EventState> eventStateListForSlot2 = [];
    public List<SceneObject> eventStateTRListForSlot2 = [];
    public Hashtable? assembleArgsForEventPopup2;

    public int inProgressEventCount;
    /// <summary>
    /// Holds the figures that no slot is using, each a child named by its event id.
    /// </summary>
    public SceneObject trEventPendantStandby;
    public int UILayer2SortingOrder;
    /// <summary>
    /// Set while a show or hide routine owns slot 1; the other kind of routine gives up when it
    /// finds it set.
    /// </summary>
    public bool animating1;
    public bool animating2;
    public bool touchEnabled;

    /// <summary>
    /// Only membership counts here. When several events of a group run, the first in the event
    /// service's order gets the slot, not the first in this list.
    /// </summary>
    private static readonly int[] GroupOne =
    [
        Alias.IngameOven,
        Alias.IngameTeapot,
        Alias.IngameDispenser,
        Alias.IngameDoubleBomb,
    ];

    private static readonly int[] GroupTwo =
    [
        Alias.IngameStarter,
        Alias.IngameMagicBox,
        Alias.IngameMagicKey,
        Alias.IngameJackpot,
        Alias.IngameGrandPrize,
    ];

    private static EventService Events => EventService.Instance;

    public void Init()
    {
        // Leaving the scene stops a show or a hide half-way and leaves its slot marked busy, which would refuse every
        // later hide and keep the pendant over the next level: each entry starts the slots afresh.
        StopAllRoutines();
        animating1 = animating2 = false;
        (eventStateListForSlot1, eventStateTRListForSlot1) = ([], []);
        (eventStateListForSlot2, eventStateTRListForSlot2) = ([], []);
        inProgressEventCount = 0;
        UILayer2SortingOrder = PopupService.Instance.UILayer2?.Get<Canvas>()?.SortingOrder ?? 0;
        // Kept because the success popup moves the bar to the place of the time left, and hiding
        // has to put it back.
        progressOriginalPos1 = sldProgress1.Owner.LocalPosition;
        progressOriginalPos2 = sldProgress2.Owner.LocalPosition;
        // Passing true empties the slots without the hiding animation and its wait.
        HideEventPendants(true);
    }

    /// <summary>Chooses the pendants and shows them. The success popup passes the events that its level moved on.</summary>
    public void ShowEventPendants(bool inStageReadyPopup, List<int>? eventListSteppedForward)
    {
        Owner.SiblingIndex = int.MaxValue;
        PlaceSlot(
            1,
            inStageReadyPopup ? IN_STAGE_READY_POPUP_SLOT_POS_1 : IN_SUCCESS_POPUP_SLOT_POS_1,
            inStageReadyPopup
        );
        PlaceSlot(
            2,
            inStageReadyPopup ? IN_STAGE_READY_POPUP_SLOT_POS_2 : IN_SUCCESS_POPUP_SLOT_POS_2,
            inStageReadyPopup
        );
        eventStateListForSlot1.Clear();
        eventStateTRListForSlot1.Clear();
        eventStateListForSlot2.Clear();
        eventStateTRListForSlot2.Clear();
        inProgressEventCount = 0;

        var stagePlayed = StageService.Instance.currentStageInfo?.stageNo ?? 0;
        foreach (var state in Events.GetInProgressAndOpenEventStateByType(EventService.EventType.Ingame))
        {
            // After a level, an event whose opening level is the one just played is left out; the
            // ready popup has no such exception.
            if (!inStageReadyPopup && state.GetOpenLevel() == stagePlayed)
                continue;
            // An event without a figure in standby is neither counted nor shown.
            if (FigureOf(state.id) is not { } figure)
                continue;
            // Counts more than the slots show: a second event of the same group and a completed
            // grand prize are included.
            inProgressEventCount++;
            if (GroupOne.Contains(state.id))
                (eventStateListForSlot1, eventStateTRListForSlot1) = (
                    [.. eventStateListForSlot1, state],
                    [.. eventStateTRListForSlot1, figure]
                );
            else if (GroupTwo.Contains(state.id) && (state as EventStateIngameGrandPrize)?.IsCompleted() != true)
                (eventStateListForSlot2, eventStateTRListForSlot2) = (
                    [.. eventStateListForSlot2, state],
                    [.. eventStateTRListForSlot2, figure]
                );
        }

        // A slot that still holds a figure keeps it. Otherwise, with an oven, a teapot and a
        // jackpot running in that order, the oven takes slot 1, the jackpot slot 2 and the teapot
        // none; a jackpot alone takes slot 1.
        if (goEventPendant1 is null)
        {
            if (eventStateListForSlot1 is [var first, ..])
                Lend(1, first.id, eventStateTRListForSlot1[0]);
            else if (eventStateListForSlot2 is [var lone, ..])
                Lend(1, lone.id, eventStateTRListForSlot2[0]);
        }
        // The test for a first-group event matters: without one, the second group's event is
        // already in slot 1 and would be lent twice.
        if (goEventPendant2 is null && eventStateListForSlot1.Count > 0 && eventStateListForSlot2 is [var second, ..])
            Lend(2, second.id, eventStateTRListForSlot2[0]);

        foreach (var slot in new[] { 1, 2 })
            if (PendantIn(slot) is not null)
                StartRoutine(ShowEventPendantEach(inStageReadyPopup, eventListSteppedForward, slot));
    }

    public void HideEventPendants(bool initTime)
    {
        foreach (var slot in new[] { 1, 2 })
            if (PendantIn(slot) is not null)
                StartRoutine(HideEventPendantEach(initTime, slot));
    }

    /// <summary>The success popup has shown this event's reward. An event that no slot shows has nothing to animate.</summary>
    public void OnRewarded(int eventID)
    {
        // An empty slot has the id 0, so without the first test an id of 0 would match it and
        // start a payout for no event.
        if (eventID != 0 && (eventID == eventID1 || eventID == eventID2))
            StartRoutine(DoOnRewarded(eventID));
    }

    /// <summary>The pendant that shows an event, if either does.</summary>
    public SceneObject? PendantOf(int eventID) =>
        eventID == 0 ? null
        : eventID == eventID1 ? goEventPendant1
        : eventID == eventID2 ? goEventPendant2
        : null;

    public void EventPendant1Clicked() => Clicked(1);

    public void EventPendant2Clicked() => Clicked(2);

    protected override void Tick()
    {
        Refresh(txtRmnTimeEvent1, eventID1);
        Refresh(txtRmnTimeEvent2, eventID2);

        static void Refresh(Label label, int eventID)
        {
            if (!label.Owner.IsShown)
                return;
            var text = Events.GetRemainingTimeStr(eventID);
            // The time is asked for on each tick, but the label is written only when its text
            // differs.
            if (label.Text != text)
                label.Text = text;
        }
    }

    private void Clicked(int slot)
    {
        var ready = PopupService.Instance.PopupCommonStageReady;
        // A click counts only while the ready popup exists and takes touches itself, and the slot
        // is not in the middle of an animation.
        if (!touchEnabled || Animating(slot) || ready is not { touchEnabled: true })
            return;
        // One click blocks both pendants until a later show routine turns touches on again.
        touchEnabled = false;
        UiSounds.Click();
        // The reference points at the slot's field, so the table made on the first click is stored
        // there and used again by later ones.
        ref var args = ref slot == 1 ? ref assembleArgsForEventPopup1 : ref assembleArgsForEventPopup2;
        args ??= new() { ["onStreetSceneStart"] = false };
        Events.ActivateEventPopup(slot == 1 ? eventID1 : eventID2, args);
    }

    /// <summary>
    /// The id is written in the invariant culture, so the name searched for does not depend on the
    /// device's language.
    /// </summary>
    private SceneObject? FigureOf(int eventID) =>
        trEventPendantStandby.Find(eventID.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Moves the slot for the popup in use and lets it be clicked only in the ready popup.
    /// </summary>
    private void PlaceSlot(int slot, Vector2 position, bool clickable)
    {
        Container(slot).Rect.AnchoredPosition = position;
        (slot == 1 ? btnEventPendant1 : btnEventPendant2).Interactable = clickable;
    }

    /// <summary>
    /// Moves the figure itself out of standby, so HideEventPendantEach has to return it before
    /// FigureOf can find it there again. The place and scale are set after the change of parent, as
    /// they are local to the new one.
    /// </summary>
    private void Lend(int slot, int eventID, SceneObject figure)
    {
        figure.SetParent(Container(slot), keepWorld: false);
        (figure.LocalPosition, figure.LocalScale) = (Vector3.Zero, new Vector3(FigureScale));
        figure.SetActive(true);
        if (slot == 1)
            (eventID1, goEventPendant1) = (eventID, figure);
        else
            (eventID2, goEventPendant2) = (eventID, figure);
    }

    private IEnumerator ShowEventPendantEach(bool inStageReadyPopup, List<int>? eventListSteppedForward, int slot)
    {
        // A show or hide already at work keeps the slot; this call only turns touches on and
        // leaves.
        if (Animating(slot))
        {
            touchEnabled = true;
            yield break;
        }
        SetAnimating(slot, true);
        Container(slot).SetActive(true);
        var eventID = slot == 1 ? eventID1 : eventID2;
        // The flag set above is held until the whole animation is over. The starter event is shown
        // without its time left.
        yield return AnimateShowing(inStageReadyPopup, eventListSteppedForward, slot, eventID != Alias.IngameStarter);
        SetAnimating(slot, false);
        touchEnabled = true;
    }

    private IEnumerator HideEventPendantEach(bool initTime, int slot)
    {
        // A busy slot ignores the request, so two hides in a row run once.
        if (Animating(slot))
            yield break;
        SetAnimating(slot, true);
        // Everything around the figure vanishes at once; the figure alone plays its exit.
        var parts = Parts(slot);
        parts.RemainingTime.SetActive(false);
        parts.Bar.Owner.SetActive(false);
        parts.Bar.Owner.LocalPosition = slot == 1 ? progressOriginalPos1 : progressOriginalPos2;
        parts.Target.Owner.SetActive(false);
        parts.Fx.SetActive(false);
        yield return AnimateHiding(slot, initTime);

        // Only after the exit does the figure leave its slot, and the id is cleared last because
        // AnimateHiding still reads it.
        var figure = PendantIn(slot)!;
        figure.SetParent(trEventPendantStandby, keepWorld: false);
        (figure.LocalPosition, figure.LocalScale) = (Vector3.Zero, new Vector3(FigureScale));
        figure.SetActive(false);
        if (slot == 1)
            (eventID1, goEventPendant1) = (0, null);
        else
            (eventID2, goEventPendant2) = (0, null);
        Container(slot).SetActive(false);
        SetAnimating(slot, false);
    }

    private IEnumerator AnimateHiding(int slot, bool initTime)
    {
        var eventID = slot == 1 ? eventID1 : eventID2;
        // The range reaches to the grand prize, as all the events that get a slot have a hiding
        // animation. When the event's state is gone, the figure goes back without one.
        if (eventID is < Alias.IngameOven or > Alias.IngameGrandPrize || Events.GetEventState(eventID) is null)
            yield break;
        var figure = PendantIn(slot)!.Get<Skeleton>()!;
        if (initTime)
        {
            figure.Play("empty");
            yield break;
        }
        // The exit has to match the figure now on show. The prefixes show_ and idle_ are five
        // characters long, so idle_3 leads to hide_3 and show_coin_500 to hide_coin_500; a name of
        // five characters or fewer, or none, gives plain hide_.
        var playing = figure.Current()?.Name ?? "";
        figure.Play("hide_" + (playing.Length > 5 ? playing[5..] : ""));
        figure.Queue("empty");
        yield return Wait.Seconds(HideSeconds);
    }

    private SceneObject Container(int slot) => slot == 1 ? goEventPendantSlot1 : goEventPendantSlot2;

    private SceneObject? PendantIn(int slot) => slot == 1 ? goEventPendant1 : goEventPendant2;

    private bool Animating(int slot) => slot == 1 ? animating1 : animating2;

    private void SetAnimating(int slot, bool on)
    {
        if (slot == 1)
            animating1 = on;
        else
            animating2 = on;
    }

    /// <summary>
    /// Gathers one slot's widgets, so that the animation code can be written once for both slots.
    /// </summary>
    private (Slider Bar, Image Target, Label Text, SceneObject Fx, SceneObject RemainingTime) Parts(int slot) =>
        slot == 1
            ? (sldProgress1, imgTarget1, txtProgress1, goFX1, goRmnTime1)
            : (sldProgress2, imgTarget2, txtProgress2, goFX2, goRmnTime2);
}
