namespace Orvalin.Game.Tutorial;

/// <summary>A step file: the steps of one street tutorial, played in order.</summary>
public sealed class UITutorialSeqList
{
    public List<UITutorialSeq> value = [];
}
