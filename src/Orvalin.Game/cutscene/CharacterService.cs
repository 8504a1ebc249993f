namespace Orvalin.Game.Cutscene;

/// <summary>Keeps the street's characters and their talk bubbles.</summary>
// TODO(cutscene): the street has no characters yet.
public partial class CharacterService : Singleton<CharacterService>
{
    public void HideAllTalkBubbleImmediately() { }
}
