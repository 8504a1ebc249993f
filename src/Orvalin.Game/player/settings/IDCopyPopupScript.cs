/*
 * Fills the labels when the popup is assembled and wires both buttons when it is created. The
 * shown id comes from PlayerService, the copied one from NetService.
 */
using Orvalin.Game.Net;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Shows the tail of the player's id and copies the whole of it to the clipboard.</summary>
public sealed class IDCopyPopupScript : StandardPopupScript
{
    public Label titleText,
        idText,
        copyButtonText;
    public Button closeButton,
        copyButton;

    public override void Assemble(Hashtable? assembleArgs) => SetText();

    public void SetText()
    {
        idText.SetText(PlayerService.Instance.ShownDeviceId);
        titleText.SetPhrase("ui.idCopy.title.text");
        copyButtonText.SetPhrase("ui.idCopy.copyButton.text");
    }

    /// <summary>
    /// Copies from NetService and not from the label, so shortening the shown text leaves the
    /// copied id whole.
    /// </summary>
    public void OnclickCopyButton() => Keyboard.Clipboard = NetService.Instance.UUID;

    protected override void OnCreated()
    {
        base.OnCreated();
        copyButton.Clicked += OnclickCopyButton;
        closeButton.Clicked += Close;
    }
}
