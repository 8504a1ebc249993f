using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Events;

// Bringing the player's events in line with what the server runs.
public sealed partial class EventService
{
    /// <summary>
    /// Merges the server's list into the player's: new events start fresh, moved ones keep their progress, ended ones
    /// drop. Without an answer the local list stays, less what has ended. Then saves and uploads.
    /// </summary>
    public IEnumerator Refresh()
    {
        InitiateLocalEvents();
        ConvertEventStateIntoSpecific();

        var answer = ServerWait.Ask(done => NetService.Instance.GetEventList(false, done));
        // The answer is taken in the frame it comes, for the street waits on it.
        if (!answer.IsDone)
            yield return answer;

        if (answer.Value!.Succeeded)
            MergeWith(answer.Value.Read<List<EventInfo>>("eventList") ?? []);
        else if (HarvestableSeason(eventStateList.Where(state => !IsInProgressAndOpen(state))) is { } season)
            ticketEventStateToHarvest = season;

        // A finished season still to harvest stays in the list, and so in every save, until its rewards are all
        // taken: a game closed before then finds it again at its next start.
        eventStateList.RemoveAll(state => state != ticketEventStateToHarvest && !IsInProgressAndOpen(state));
        RenewDailyRepeatEvents();

        Player.SaveEvents();
        Player.UpdateDailyRepeatEventList();
    }

    /// <summary>The game's own starter event, made again at every refresh until the player is past it.</summary>
    public void InitiateLocalEvents()
    {
        if (GetEventState(EventAlias.IngameStarter) is not null)
            return;
        AddEventState(
            new()
            {
                ID = -1,
                EventType = EventAlias.IngameStarter,
                StartDate = DateTime.MinValue,
                EndDate = DateTime.MinValue,
                CreatedAt = DateTime.MinValue,
                UpdatedAt = DateTime.MinValue,
            }
        );
    }

    public void RemoveEventState(EventState state) => eventStateList.Remove(state);

    public void UpdateEventState(EventInfo eventInfo) =>
        GetEventState(eventInfo.EventType)?.UpdateStartAndEndDate(eventInfo);

    /// <summary>Starts an event again from nothing: a new season of the same id.</summary>
    public void RenewEventState(EventInfo eventInfo)
    {
        if (GetEventState(eventInfo.EventType) is { } old)
            RemoveEventState(old);
        AddEventState(eventInfo);
    }

    private void MergeWith(List<EventInfo> serverList)
    {
        var listed = serverList.Select(info => info.EventType).ToHashSet();
        var unlisted = eventStateList
            .Where(state => state.id != EventAlias.IngameStarter && !listed.Contains(state.id))
            .ToList();
        if (HarvestableSeason(unlisted) is { } season)
            ticketEventStateToHarvest = season;
        // A season kept for its harvest has ended; one that the server took away early goes as before.
        unlisted
            .Where(state => state != ticketEventStateToHarvest || IsInProgressAndOpen(state))
            .ToList()
            .ForEach(state => eventStateList.Remove(state));

        foreach (var record in serverList)
        {
            var state = GetEventState(record.EventType);
            if (state is null)
                AddEventState(record);
            else if (IsInProgressAndOpen(state))
                UpdateEventState(record);
            else if (state is OnlineSaleEventState && Player.GetServerUtcNow() <= state.endDateUtc)
                UpdateEventState(record);
            else if (IsEndedSeasonToHarvest(state))
                // The next season of the same id waits until this one is harvested: renewing it now would throw
                // away whatever the player has not taken yet. The refresh after the harvest starts it.
                ticketEventStateToHarvest = (TicketEventState)state;
            else
                RenewEventState(record);
        }
    }

    private bool IsEndedSeasonToHarvest(EventState state) =>
        HarvestableSeason([state]) is not null && Player.GetServerUtcNow() >= state.endDateUtc;

    /// <summary>The season whose rewards this version of the game still lets the player collect, if it is among these.</summary>
    private static TicketEventState? HarvestableSeason(IEnumerable<EventState> states) =>
        TableService.Instance.VersionDataTable.Find(App.Version) is { TicketEventHarvest: var harvest and > 0 }
            ? states.OfType<TicketEventState>().FirstOrDefault(season => season.id == harvest)
            : null;
}
