/*
 * Fills two fixed columns of slots with running events, notices and sales, keeps their timers
 * current and opens the matching popup on a click. In the street, Init calls the two create
 * methods; each empties its column through ClearColumn and then hands out the slots from the top
 * in order of priority. SetDynamicInfo refreshes or empties slots afterwards, but does not refill
 * them, so a freed slot stays empty until its column is created again. A click arrives as column
 * and index, and the slot's purpose is read only then.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using EventType = Orvalin.Game.Events.EventService.EventType;
using UIPrefabName = Orvalin.Game.Ui.PopupService.UIPrefabName;

namespace Orvalin.Game.StageUi;

// The two columns of slots: events to play on the left, notices and offers on the right.
public sealed partial class UIHud
{
    public const int DYNAMIC_BUTTON_LEFT_TOTAL = 3;
    public const int EVENT_BUTTON_RIGHT_TOTAL = 4;
    private const int LeftColumn = 0;
    private const int RightColumn = 1;
    /// <summary>
    /// Integer division by this gives the index into SalePopups: key 99 gives 0, key 100 gives 1
    /// and key 250 gives 2.
    /// </summary>
    private const int KeysPerSaleFamily = 100;
    /// <summary>
    /// The points start 120 units to the right of their resting place and slide left to zero.
    /// </summary>
    private static readonly Vector3 PointStart = new(120, 0, 0);

    /// <summary>The popup of an online sale, by the hundreds of its key.</summary>
    private static readonly UIPrefabName[] SalePopups =
    [
        UIPrefabName.PopupStreetOnlineSaleEvent,
        UIPrefabName.PopupStreetOnlineSaleEvent3Step,
        UIPrefabName.PopupStreetSavingBoxEvent,
    ];

    /// <summary>
    /// A slot's position here is the index its click handler passes on, so neither column may be
    /// reordered or shortened.
    /// </summary>
    public readonly List<DynamicHudButton> dynamicButtonLeftList = [];
    public readonly List<DynamicHudButton> dynamicButtonRightList = [];
    public Curve buttonPointAnimCurve;
    public float buttonPointAnimDuration = 0.75f;

    /// <summary>
    /// Without a street scene the count is null, and null &gt; 0 is false, so there are no notices.
    /// </summary>
    private static bool HasNotices => SceneService.Instance.streetScene?.GetNoticeListForHudButton(false).Count > 0;

    /// <summary>
    /// The id may match either the event or the notice of a slot. The left column is searched
    /// first, and null means no slot matches.
    /// </summary>
    public DynamicHudButton? GetDynamicHudBotton(int type, int eventOrNoticeID) =>
        DynamicButtons.FirstOrDefault(slot =>
            slot.type == type && (slot.eventID == eventOrNoticeID || slot.noticeID == eventOrNoticeID)
        );

    public void CreateDynamicButtonsLeft()
    {
        var free = ClearColumn(dynamicButtonLeftList, LeftColumn, DYNAMIC_BUTTON_LEFT_TOTAL, HudPlace.LeftSlot);
        // The order is the priority. Nulls are dropped below, and Zip stops at the shorter side: a
        // ticket event, two ingame events and a club event make four for three slots, so the club
        // event is not shown.
        EventState?[] events =
        [
            LiveEvents.GetTicketEventState() is { } ticket && ticket.IsOpen() ? ticket : null,
            .. Running(EventType.Ingame).Where(state => state is not EventStateIngameTrophy),
            .. Running(EventType.ClubEvent),
        ];
        foreach (var (state, slot) in events.OfType<EventState>().Zip(free))
            slot.SetPurpose(DynamicHudButton.ForEvent, state.id, false);
    }

    public void CreateDynamicButtonsRight()
    {
        var free = ClearColumn(dynamicButtonRightList, RightColumn, EVENT_BUTTON_RIGHT_TOTAL, HudPlace.RightSlot);
        // Notices come first, then the sale popup, and the offers share what is left: two of the
        // four slots when both are present. At most two are dequeued, so the queue cannot run dry
        // here.
        if (HasNotices)
            free.Dequeue().SetPurpose(DynamicHudButton.ForNotice, 1, false);
        if (LiveEvents.eventSalePopupState is { } sale && LiveEvents.IsInProgressAndOpen(sale))
            free.Dequeue().SetPurpose(DynamicHudButton.ForEvent, sale);
        // Only a sale known to be sold out is dropped. A state of another class gives null, which
        // is not true, and stays in.
        var offers = Running(EventType.OnlineSaleEvent)
            .Where(state => (state as OnlineSaleEventState)?.IsSoldOut() != true);
        // The flag is true only for a saving box that is full; other offers pass false.
        foreach (var (state, slot) in offers.Zip(free))
            slot.SetPurpose(DynamicHudButton.ForEvent, state.id, state is EventStateSavingBox box && box.IsFull());
    }

    public void SetDynamicInfo()
    {
        SetDynamicInfo(dynamicButtonLeftList);
        SetDynamicInfo(dynamicButtonRightList);
    }

    /// <summary>Runs the slots' timers, and empties those whose event or notices are over.</summary>
    public void SetDynamicInfo(List<DynamicHudButton> list)
    {
        foreach (var slot in list)
        {
            // An id of 0 means no event, and a negative id stands for the sale popup's event,
            // which is read from its own field instead of being looked up.
            if (slot is { type: DynamicHudButton.ForEvent, eventID: not 0 })
                Refresh(
                    slot,
                    slot.eventID < 0 ? LiveEvents.eventSalePopupState : LiveEvents.GetEventState(slot.eventID)
                );
            else if (slot.type == DynamicHudButton.ForNotice && !HasNotices)
                slot.UnsetPurpose();
        }
    }

    public void SetTrophyPlayInfo()
    {
        if (trophyPlayButton.IsSet())
            Refresh(trophyPlayButton, LiveEvents.GetTrophyEventState());
    }

    public void DynamicButtonClicked(int leftOrRight, int index)
    {
        // Any column number but 0 is taken as the right one. The index must lie within that
        // column.
        var slot = (leftOrRight == LeftColumn ? dynamicButtonLeftList : dynamicButtonRightList)[index];
        // The negative id has to be tested before the lookup, as GetEventState is asked only for
        // ordinary ids. A slot whose event is no longer found does nothing.
        if (slot.type == DynamicHudButton.ForNotice)
            SceneService.Instance.streetScene.ShowHudButtonNotice(false);
        else if (slot.eventID < 0)
            LiveEvents.ActivateEventSalePopup();
        else if (slot.IsSet() && LiveEvents.GetEventState(slot.eventID) is { } state)
            OpenEvent(state);
    }

    /// <summary>Slides the points that a win earned into their event's slot.</summary>
    public IEnumerator DynamicButtonPointAnim(DynamicHudButton button, Sprite? icon, string point)
    {
        // A slot without a point icon has nothing to slide, so the routine ends before any wait.
        if (button.PointIcon is not { } mark)
            yield break;
        yield return CommonUtil.WFS_05;
        button.fxPoint?.SetActive(true);
        yield return CommonUtil.WFS_01;

        mark.Sprite = icon;
        button.PointText?.SetText(point);
        mark.Owner.SetActive(true);
        // The fade is started without being waited for, so that it runs beside the slide below.
        // Both use the same curve and duration and so end together; yielding on it would play them
        // one after the other.
        StartRoutine(
            AnimUtils.AlphaAnim(mark.Require<CanvasGroup>(), 1f, 0f, buttonPointAnimCurve.At, buttonPointAnimDuration)
        );
        yield return AnimUtils.MoveAnchoredPosition(
            mark.Rect,
            PointStart,
            Vector3.Zero,
            buttonPointAnimCurve.At,
            buttonPointAnimDuration
        );

        // Runs only once the slide is over, so the slot reacts as the points reach it.
        button.dynamicButtonAnim.SetTrigger(ArrivalClip);
        mark.Owner.SetActive(false);
        button.fxPoint?.SetActive(false);
    }

    private static List<EventState> Running(EventType type) => LiveEvents.GetInProgressAndOpenEventStateByType(type);

    private static void OpenEvent(EventState state)
    {
        // Ticket events have their own popup, online sales choose one by the hundreds of their
        // key, and other types go by id. A sale key of 300 gives family 3, past the end of the
        // table, and opens nothing.
        if (state.type == (int)EventType.TicketEvent)
            Open(UIPrefabName.PopupStreetTicketEvent);
        else if (state.type != (int)EventType.OnlineSaleEvent)
            LiveEvents.ActivateEventPopup(state.id, null);
        else if (state.key / KeysPerSaleFamily is var family and >= 0 && family < SalePopups.Length)
            Open(SalePopups[family], new() { ["eventId"] = state.id });
    }

    /// <summary>Makes a column's slots the first time, and answers them all empty.</summary>
    private Queue<DynamicHudButton> ClearColumn(
        List<DynamicHudButton> slots,
        int column,
        int total,
        Func<int, HudPlace> placeOf
    )
    {
        // Slots are made only while the column is short, so later calls reuse them.
        while (slots.Count < total)
        {
            // Taken before the Add, and a fresh variable on each pass, so each handler keeps its
            // own place. Reading slots.Count inside the handler would give 3 for every left slot
            // by the time of a click, one past the last index.
            var index = slots.Count;
            slots.Add(
                Make<DynamicHudButton>(
                    Street + "ButtonDynamic",
                    placeOf(index),
                    () => DynamicButtonClicked(column, index)
                )
            );
        }
        // Purposes left from an earlier filling are cleared before the slots are handed out. The
        // queue is a copy, so dequeuing does not shorten the column.
        slots.ForEach(slot => slot.UnsetPurpose());
        return new(slots);
    }

    private void Refresh(DynamicHudButton slot, EventState? state)
    {
        // The end of an event is tested first, so a slot is emptied even while it is off. The
        // timer is written only for a slot that is on or still sliding; one fully away skips the
        // text.
        if (!LiveEvents.IsInProgressAndOpen(state))
            slot.UnsetPurpose();
        else if (
            slot is not { IsButtonOn: false, IsProcessingOnOff: false }
            && IsStale(slot.txtRemainingTime, ThisSecond)
        )
            slot.txtRemainingTime.SetText(LiveEvents.GetRemainingTimeStr(state));
    }
}
