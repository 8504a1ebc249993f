namespace Orvalin.Game.StageUi;

/// <summary>A small picture and text that rise from a tile.</summary>
// TODO(stageui): show them.
public sealed class RisingInfoScript : Behaviour
{
    public void SetImage(Sprite? sprite) { }

    public void SetText(string text) { }
}
