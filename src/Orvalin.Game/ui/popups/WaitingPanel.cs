namespace Orvalin.Game.Ui;

/// <summary>A wordless "please wait" panel: it accepts a text and shows none.</summary>
public class WaitingPanel : Behaviour
{
    public void Show(string text) => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void UpdateLabelText(string text) { }
}
