/*
 * Keeps one booster's button, its look and its in-use mark in ItemService in step. UpdateState
 * works out a state from level, buff and stock and clears the previous one; Tick sees the
 * difference and calls OnChangeButtonState, which picks the look, and Show paints it and writes
 * the choice back. A tap only flips the state and leaves the rest to that path. StateByStock later
 * reads the mark again to tell Selected from Unselected. Until Setup or UpdateState has run, both
 * states are None and Tick draws nothing.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>One booster of the ready popup. The choice for the level always follows the look that the player sees.</summary>
public sealed class BoosterButtonScript : Behaviour
{
    public enum ButtonState
    {
        /// <summary>
        /// Has no look. As the previous state it differs from whatever CheckButtonState returns,
        /// which forces a redraw even when the state stays the same, as when Unselected needs a new
        /// count.
        /// </summary>
        None,

        /// <summary>The booster is not open yet.</summary>
        Off,

        /// <summary>A buff makes it free, and so it is chosen.</summary>
        Buffed,
        Empty,
        Selected,
        Unselected,
    }

    private const float PopInSeconds = 0.3f;

    public ItemType itemType;
    public Button btn;
    public SceneObject buttonOff,
        buttonOn,
        buttonSelected;
    public Image imgIconOff,
        imgIconOn;
    public SceneObject count;
    public Label txtCount;
    public Image imgCountInfinite;
    public SceneObject selected;
    public Image imgSelected,
        imgSelectedInfinite;
    public SceneObject infinite;
    public Label txtRmnTime;

    private readonly Countdown countdown = new();
    private ButtonState _buttonState;
    private ButtonState _prevButtonState;

    public ButtonState State => _buttonState;

    private Booster Kind => Booster.Of(itemType)!;
    private int Stock => PlayerService.Instance.GetItemQuantity(itemType);
    /// <summary>
    /// Concerns the tutorial alone, not buffs: it swaps the number for the infinite mark, and the
    /// ready popup takes no stock for it.
    /// </summary>
    private bool IsFree => ItemService.Instance.IsItemInUseInTutorial(itemType);

    /// <summary>Shows the booster's state, and pops the button in after its neighbours.</summary>
    public void Setup()
    {
        UpdateState();
        // Draws at once instead of leaving it to Tick, so the button already wears the right face
        // when it pops in.
        OnChangeButtonState();
        Tween.Cancel(Owner);
        Owner.LocalScale = Vector3.Zero;
        Tween.Scale(Owner, 1f, PopInSeconds).Ease(Easing.OutBack).Delay(Kind.PopInDelay);
    }

    /// <summary>The look follows on the next frame.</summary>
    public void UpdateState() => (_buttonState, _prevButtonState) = (CheckButtonState(), ButtonState.None);

    /// <summary>
    /// A comparison with null is false, so missing item data counts as locked. The lock is tested
    /// before the buff: with OpenStage 10, level 9 gives Off even while a buff runs, and level 10
    /// goes on to buff and stock.
    /// </summary>
    public ButtonState CheckButtonState() =>
        !(ItemService.Instance.GetItemData(itemType)?.OpenStage <= PlayerService.Instance.PlayerUserInfo.Level)
            ? ButtonState.Off
        : Kind.TimeLeftFree is not null ? ButtonState.Buffed
        : StateByStock();

    public void OnClickButton()
    {
        if (!PopupService.Instance.PopupCommonStageReady.touchEnabled)
            return;
        // Off and Buffed match neither branch. The flip changes only the state; the next Tick
        // finds it different from the previous one and redraws, which also records the choice.
        if (_buttonState == ButtonState.Empty)
            ShowBoosterPurchasePopup();
        else if (_buttonState is ButtonState.Selected or ButtonState.Unselected)
            _buttonState = _buttonState == ButtonState.Selected ? ButtonState.Unselected : ButtonState.Selected;
    }

    public void ShowBoosterPurchasePopup() =>
        PopupService.Instance.ActivePopup<BoosterPurchasePopupScript>(
            new() { [BoosterPurchasePopupScript.ItemTypeKey] = itemType }
        );

    public void BeUnbuffed()
    {
        // Skips the checks of level and buff. The buffed look has marked the booster as chosen, so
        // a stock of 2 lands on Selected, while 0 lands on Empty, whose look clears the mark.
        _buttonState = StateByStock();
        OnChangeButtonState();
    }

    public void OnChangeButtonState()
    {
        _prevButtonState = _buttonState;
        Action? look = _buttonState switch
        {
            ButtonState.Off => BeOff,
            ButtonState.Buffed => BeBuffed,
            ButtonState.Empty => BeEmpty,
            ButtonState.Selected => Selected,
            ButtonState.Unselected => UnSelected,
            _ => null,
        };
        look?.Invoke();
    }

    public void BeOff() => Show(buttonOff, badge: null);

    public void BeBuffed() => Show(buttonSelected, infinite);

    public void BeEmpty()
    {
        Show(buttonOn, count);
        ShowCount("+", free: false);
    }

    public void Selected()
    {
        Show(buttonSelected, selected);
        imgSelected.Owner.SetActive(!IsFree);
        imgSelectedInfinite.Owner.SetActive(IsFree);
    }

    public void UnSelected()
    {
        Show(buttonOn, count);
        ShowCount($"{Stock}", IsFree);
    }

    protected override void OnCreated()
    {
        btn.Clicked += OnClickButton;
        btn.Refused += () =>
        {
            // A buffed button is not interactable either, so the state is checked to shake only a
            // locked one.
            if (_buttonState == ButtonState.Off && PopupService.Instance.PopupCommonStageReady.touchEnabled)
                LockedNudge.Shake(Owner);
        };
    }

    protected override void Tick()
    {
        if (_buttonState != _prevButtonState)
            OnChangeButtonState();
        if (_buttonState != ButtonState.Buffed)
            return;
        // Once the buff has run out there is no time left to show, so the state is worked out
        // afresh and the next Tick draws it.
        if (Kind.TimeLeftFree is { } left)
            countdown.Show(txtRmnTime, left);
        else
            UpdateState();
    }

    /// <summary>Shows one face and one badge. The booster is chosen for as long as it wears the chosen face.</summary>
    private void Show(SceneObject face, SceneObject? badge)
    {
        // The locked face leaves the mark in ItemService as it was. The other faces overwrite it,
        // so Empty and Unselected, which share buttonOn, both clear it.
        var open = face != buttonOff;
        if (open)
            ItemService.Instance.SetBoosterInUse(itemType, face == buttonSelected);

        // A buffed booster takes no taps, so it cannot be deselected while it is free.
        btn.Interactable = open && badge != infinite;
        imgIconOn.Sprite = SpriteService.Instance.GetSpriteCommonUI(Kind.Sprite);
        imgIconOff.Sprite = SpriteService.Instance.GetSpriteCommonUI(Kind.GraySprite);
        imgIconOff.Owner.SetActive(!open);
        imgIconOn.Owner.SetActive(open);
        foreach (var part in (SceneObject[])[buttonOff, buttonOn, buttonSelected, count, selected, infinite])
            part.SetActive(part == face || part == badge);
    }

    private void ShowCount(string text, bool free)
    {
        imgCountInfinite.Owner.SetActive(free);
        txtCount.Owner.SetActive(!free);
        txtCount.SetText(text);
    }

    /// <summary>
    /// Stock comes first: at 0 the state is Empty even if the booster is still marked as chosen.
    /// </summary>
    private ButtonState StateByStock() =>
        Stock < 1 ? ButtonState.Empty
        : ItemService.Instance.IsBoosterInUse(itemType) ? ButtonState.Selected
        : ButtonState.Unselected;
}
