using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>One look of a sale popup: its frame, title and close button.</summary>
public sealed class OnlineSaleEventBackGround : Behaviour
{
    public Label _titleText;
    public Button _closeButton;

    public void SetTitle(string titleText) => _titleText.SetText(titleText);
}
