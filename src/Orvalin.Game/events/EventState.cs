using System.Text.Json.Serialization;

namespace Orvalin.Game.Events;

/// <summary>The player's state in one live event. The public fields are what is saved.</summary>
// TODO(events): its kind and limits, and its life cycle.
public class EventState
{
    public int id;
    public DateTime startDateUtc;
    public DateTime endDateUtc;

    /// <summary>The player has seen the event's announcement.</summary>
    public bool informed;

    /// <summary>The progress of this kind of event, as JSON text.</summary>
    public string? specificData = "";

    /// <summary>The id's first digit, an <see cref="EventService.EventType"/>.</summary>
    [JsonIgnore]
    public int type => id / 100_000_000;

    /// <summary>The id's next four digits: the event's row among those of its type.</summary>
    [JsonIgnore]
    public int key => id / 10_000 % 10_000;

    /// <summary>Writes the progress into <see cref="specificData"/>. Runs before every save and upload.</summary>
    public virtual void UpdateSpecificData() { }
}
