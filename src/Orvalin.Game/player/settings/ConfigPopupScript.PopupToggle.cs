namespace Orvalin.Game.Player;

public sealed partial class ConfigPopupScript
{
    /// <summary>Makes a switch of a button, with whichever of the children "IconOn", "IconOff" and "ToggleText" it has.</summary>
    public sealed class PopupToggle
    {
        private readonly SceneObject face;
        private readonly string _languageKeyOn,
            _languageKeyOff;
        private readonly Action<bool>? _clickAction;

        public PopupToggle(Button button, string languageKeyOn, string languageKeyOff, Action<bool>? clickAction)
        {
            (face, _languageKeyOn, _languageKeyOff, _clickAction) = (
                button.Owner,
                languageKeyOn,
                languageKeyOff,
                clickAction
            );
            button.ClearListeners();
            button.Clicked += ClickButton;
        }

        public bool IsOn { get; private set; }

        public void SetButtonState(bool isOn)
        {
            IsOn = isOn;
            face.Find("IconOn")?.SetActive(isOn);
            face.Find("IconOff")?.SetActive(!isOn);
            face.Find("ToggleText")
                ?.Get<Label>()
                ?.SetPhrase(isOn || _languageKeyOff == "" ? _languageKeyOn : _languageKeyOff);
        }

        public void ClickButton()
        {
            SetButtonState(!IsOn);
            _clickAction?.Invoke(IsOn);
        }
    }
}
