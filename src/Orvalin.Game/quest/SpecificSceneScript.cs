namespace Orvalin.Game.Quest;

/// <summary>The still picture of the story: a tap on it lets the scene go on.</summary>
public sealed class SpecificSceneScript : Behaviour
{
    public void Skip() => QuestService.Instance.SkipConversation();
}
