namespace Orvalin.Game.Ui;

/// <summary>A panel with an action button and a close button. Either one destroys it.</summary>
public class UIPopupButton : UIBase
{
    public Button closeButton;
    public Button button;
    public Action? buttonAction;

    public override void Initialize()
    {
        closeButton = Owner.Child("CloseButton").Require<Button>();
        button = Owner.Child("Button").Require<Button>();
        closeButton.Clicked += Close;
        button.Clicked += ButtonClick;
    }

    public void ButtonClick()
    {
        buttonAction?.Invoke();
        Close();
    }

    public override void Close() => Owner.Destroy();
}
