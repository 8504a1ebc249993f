namespace Orvalin.Game.Player;

/// <summary>The saved state of one open quest.</summary>
public sealed class QuestStatus
{
    public string id { get; set; } = "";
    public bool completed { get; set; }
    public bool assignSequenceCompleted { get; set; }
    public bool successSequenceCompleted { get; set; }
}
