/*
 * Keeps an on/off state for a button and shows it through icons and a phrase. SetButtonState
 * changes only the state and the look, while ClickButton flips the state and then reports it, so
 * code that merely displays a stored value should call the former.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

public sealed partial class ConfigPopupScript
{
    /// <summary>Makes a switch of a button, with whichever of the children "IconOn", "IconOff" and "ToggleText" it has.</summary>
    public sealed class PopupToggle
    {
        private readonly Label? _toggleText;
        private readonly SceneObject? _iconOn,
            _iconOff;
        private readonly string _languageKeyOn,
            _languageKeyOff;
        private readonly Action<bool>? _clickAction;

        public PopupToggle(Button button, string languageKeyOn, string languageKeyOff, Action<bool>? clickAction)
        {
            (_languageKeyOn, _languageKeyOff, _clickAction) = (languageKeyOn, languageKeyOff, clickAction);
            (_iconOn, _iconOff) = (button.Owner.Find("IconOn"), button.Owner.Find("IconOff"));
            _toggleText = button.Owner.Find("ToggleText")?.Get<Label>();
            // Listeners already on the button are dropped, so making a second switch of the same
            // button does not leave the first one reacting to taps.
            button.ClearListeners();
            button.Clicked += ClickButton;
        }

        public bool IsOn { get; private set; }

        public void SetButtonState(bool isOn)
        {
            IsOn = isOn;
            _iconOn?.SetActive(isOn);
            _iconOff?.SetActive(!isOn);
            // With an empty off key the on phrase serves both states.
            _toggleText?.SetPhrase(isOn || _languageKeyOff == "" ? _languageKeyOn : _languageKeyOff);
        }

        public void ClickButton()
        {
            // Flipped first, so the action receives the new value: a tap on a switch that is off
            // passes true.
            SetButtonState(!IsOn);
            _clickAction?.Invoke(IsOn);
        }
    }
}
