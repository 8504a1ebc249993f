namespace Orvalin.Game.Quest;

/// <summary>One task of the story.</summary>
// TODO(quest): its price, texts and cut-scenes.
public sealed partial class Quest
{
    public string id = "";
    public List<string> nextIdList = [];
}
