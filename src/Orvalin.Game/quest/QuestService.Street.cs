namespace Orvalin.Game.Quest;

// What the street asks of the quests as it comes up.
// TODO(quest): preparing the quests, resuming an unfinished scene and the decoration scenes.
public sealed partial class QuestService
{
    /// <summary>True while a decoration's scene plays.</summary>
    public bool playingDecoAnimGet;

    public void Initialize() { }

    /// <summary>Whether an unfinished quest scene was resumed, which then sets its own mood.</summary>
    public bool PlayNotCompletedQuest() => false;
}
