namespace Orvalin.Game.StageUi;

/// <summary>The button of an item that is used on the board.</summary>
// TODO(stageui): its faces, its count and picking the item up.
public sealed class ItemButtonScript : Behaviour
{
    public Button btn;

    public void Opened() => btn.Interactable = true;

    public void Locked() => btn.Interactable = false;

    public void Off(bool isOtherOn) { }

    public void ShowAddedFX() { }
}
