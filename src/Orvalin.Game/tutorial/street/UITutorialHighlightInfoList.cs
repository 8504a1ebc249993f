namespace Orvalin.Game.Tutorial;

/// <summary>What a focusing step lifts, written as text inside the step.</summary>
public sealed class UITutorialHighlightInfoList
{
    public List<UITutorialHighlightInfo> value = [];
}
