using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Events;

// What the level's panel shows for the events: a trophy level's own number, and the season's medals.
public sealed partial class EventService
{
    /// <summary>A level of the trophy event goes by the event's numbering.</summary>
    public int? TrophyLevelNumber() =>
        StageService.Instance.stageMode == Constants.StageMode.TrophyEvent && GetTrophyEventState() is { } trophy
            ? trophy._specificData.stage
            : null;

    /// <summary>An open season pays one medal for a plain level and two for a harder one, twice while it doubles them.</summary>
    public int? SeasonMedals(int difficulty) =>
        GetTicketEventState() is { } ticket && ticket.IsOpen()
            ? Math.Clamp(difficulty + 1, 0, 2) * (ticket.IsDoubleMedalActivated() ? 2 : 1)
            : null;
}
