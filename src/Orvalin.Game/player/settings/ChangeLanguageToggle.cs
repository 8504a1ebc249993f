/*
 * Puts one language on a button whose look follows its state. Init wires the button, the row then
 * sets key, image and state, and a tap sends the key held at that moment to the language popup, so
 * a reused toggle reports its newest language.
 */
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>The button of one language. The current language and a blocked one cannot be tapped.</summary>
public class ChangeLanguageToggle : UIListElement
{
    public enum ToggleState
    {
        NONE,
        Normal,
        Selected,
        Blocked,
    }

    public SceneObject selected;
    public SceneObject blocked;
    public Image toggleImage;
    private Button? _button;

    public string LanguageKey { get; set; } = "";
    public ToggleState State { get; private set; }
    public bool IsActive => Owner.IsActive;

    /// <summary>
    /// May be called again on the same toggle: a second subscription would make one tap select the
    /// language twice.
    /// </summary>
    public void Init()
    {
        if (_button is not null)
            return;
        _button = Require<Button>();
        _button.Clicked += OnClick;
    }

    public void SetActive(bool value) => Owner.SetActive(value);

    public void SetImage(string imageName) => toggleImage.Sprite = SpriteService.Instance.GetSpriteCommonUI(imageName);

    /// <summary>
    /// For Normal and NONE both marks are hidden, but only Normal leaves the button tappable.
    /// </summary>
    public void SetState(ToggleState state)
    {
        State = state;
        blocked.SetActive(state == ToggleState.Blocked);
        selected.SetActive(state == ToggleState.Selected);
        Require<Button>().Interactable = state == ToggleState.Normal;
    }

    public void OnClick() => PopupService.Instance.PopupStreetLanguageSelect.SelectLanguage(LanguageKey);
}
