namespace Orvalin.Game.Quest;

/// <summary>The button that ends a scene's wait for the player.</summary>
public sealed class SkipScript : Behaviour
{
    public void Skip() => QuestService.Instance.Skip();
}
