/*
 * Turns HUD buttons on and off by type, shifts the coin counter, and moves buttons between the HUD
 * and the popups' layer. Most calls go through GetHudButton, so a type with no button is passed
 * over quietly. The play button's lift is remembered in a flag, while other lifted buttons are
 * remembered in a list. Init takes back both kinds of lift before it makes missing buttons, and
 * Clear resets both records when it destroys the buttons.
 */
namespace Orvalin.Game.StageUi;

// Slides buttons in and out, and lifts them above the popups.
public sealed partial class UIHud
{
    public bool coinButtonShiftOnOff;
    public bool playButtonMoveToUILayer2OnOff;

    /// <summary>
    /// Scene objects lifted by MoveButtonToUILayer2 and not yet put back. Init walks a copy of it,
    /// since each restore removes an entry.
    /// </summary>
    private readonly List<SceneObject> _layerChangedButtonList = [];

    public void OnOffHudButtons(bool isButtonOn, HudButtonType[] buttonTypes)
    {
        foreach (var type in buttonTypes)
            OnOffHudButton(type, isButtonOn);
    }

    public void OnOffHudButton(HudButtonType buttonType, bool isButtonOn)
    {
        // The slots live in the two column lists, so this one type stands for every slot in both.
        if (buttonType == HudButtonType.DynamicButton)
            foreach (var slot in DynamicButtons)
                slot.ButtonOnOff(isButtonOn);
        // Init sets the pin itself as one of its last steps, so the check is left out until then.
        if (buttonType == HudButtonType.CoinButton && isButtonOn && initialized)
            coinPinRed.SetActive(HasShopNotice());
        OnOffHudButton(buttonType, isButtonOn, Easing.InOutBack);
    }

    public void OnOffHudButton(HudButtonType buttonType, bool isButtonOn, Easing easing) =>
        GetHudButton(buttonType)?.ButtonOnOff(isButtonOn, easing);

    /// <summary>Brings back a button that missed the street's last popup closing, because it was on its way out then.</summary>
    public void ReturnIfUncovered(HudButtonType buttonType)
    {
        if (InStreet && !Popups.DoesPopupExist())
            GetHudButton(buttonType)?.Setup(phase, withAnim: true);
    }

    /// <summary>Slides the coins over to where the hearts stand, or back.</summary>
    public void OnOffCoinButtonShift(bool onOff)
    {
        // A repeated call must not start the slide again, so only a change of the flag gets
        // through.
        if (!initialized || coinButtonShiftOnOff == onOff)
            return;
        coinButtonShiftOnOff = onOff;
        Tween.Move(coinButton.Object, (onOff ? heartButton : coinButton).OnPos, ON_DURATION).Ease(Easing.InOutBack);
    }

    /// <summary>Whether a button that popups wait for is sliding.</summary>
    public bool IsProcessingHudButtonsOnOff()
    {
        foreach (var (type, button) in buttons)
        {
            // The trophy play button is never waited for, and the gem button only in the street: a
            // gem button sliding in a stage still gives false.
            var watched = type != HudButtonType.TrophyPlayButton && (type != HudButtonType.GemButton || InStreet);
            if (watched && button.IsProcessingOnOff)
                return true;
        }
        return dynamicButtonLeftList.Exists(slot => slot.IsProcessingOnOff)
            || dynamicButtonRightList.Exists(slot => slot.IsProcessingOnOff);
    }

    public void OnOffPlayButtonMoveToUILayer2(bool onOff)
    {
        // The parent changes only when the flag does, but the flag is stored even when there is no
        // play button.
        if (playButtonMoveToUILayer2OnOff != onOff)
            GetHudButton(HudButtonType.PlayButton)?.Object.SetParent(onOff ? Popups.UILayer2 : Owner);
        playButtonMoveToUILayer2OnOff = onOff;
    }

    public void MoveButtonToUILayer2(HudButtonType buttonType)
    {
        if (GetHudButton(buttonType) is { } button)
            MoveButtonToUILayer2(button.Object);
    }

    public void MoveButtonToUILayer2(SceneObject button)
    {
        // Each object is listed once, so a single restore undoes any number of lifts.
        if (_layerChangedButtonList.Contains(button))
            return;
        _layerChangedButtonList.Add(button);
        button.SetParent(Popups.UILayer2);
        button.MoveToFront();
    }

    public void RestoreButtonToUIHud(HudButtonType buttonType)
    {
        if (GetHudButton(buttonType) is { } button)
            RestoreButtonParentToHud(button.Object);
    }

    public void RestoreButtonParentToHud(SceneObject button)
    {
        // Remove answers false for a button that was not lifted through the list, and its parent
        // is then left alone.
        if (_layerChangedButtonList.Remove(button))
            button.SetParent(Owner);
    }

    /// <summary>Where the buttons on show stand on the screen, so that an overlay can keep clear of them.</summary>
    public IEnumerable<Rect> ShownButtonBounds() =>
        buttons
            .Values.Concat(dynamicButtonLeftList)
            .Concat(dynamicButtonRightList)
            .Where(button => button.IsButtonOn && button.Object.IsAlive() && button.Object.IsShown)
            .Select(button => button.Object.Rect.ScreenBounds);
}
