namespace Orvalin.Game.StageUi;

/// <summary>A small picture and text that rise from a tile.</summary>
public sealed class RisingInfoScript : Behaviour
{
    public Image imgInfo;
    public Label txtInfo;

    public void SetImage(Sprite? sprite) => imgInfo.Sprite = sprite;

    public void SetText(string text) => txtInfo.Text = text;
}
