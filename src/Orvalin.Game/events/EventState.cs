namespace Orvalin.Game.Events;

/// <summary>The player's state in one live event.</summary>
// TODO(events): its dates, limits and saved progress.
public class EventState
{
    public int id;
}
