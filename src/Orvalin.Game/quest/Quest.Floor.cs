namespace Orvalin.Game.Quest;

public sealed partial class Quest
{
    /// <summary>The floor of the house that the quest restores, counted from 1.</summary>
    // TODO(quest): read from the quest table.
    public int floor;
}
