/*
 * Draws one mood as a row and handles its three controls: the row itself, the decorations button
 * and the switch. The popup calls SetMembers first and then UpdateData, which looks up the
 * player's state for the mood and redraws; the row is selected when its index equals the popup's
 * SelectedElementIndex. A tap that passes the checks blocks touch on the popup, starts the change
 * in the mood service and moves that index, and OnFinishSetMood gives touch back.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>One mood's row in the mood popup.</summary>
public sealed class MoodListElement : Behaviour
{
    public Label titleText = null!;
    public SceneObject closeImage = null!;
    public SceneObject lockIcon = null!;
    public Label lockText = null!;
    public Button decorationModeButton = null!;
    public Image bgImage = null!;
    public Button _bgButton = null!;
    public SceneObject selectedImage = null!;
    public UISlideButton _slideButton = null!;

    public ExternalDecoState? currentState;
    public MoodData.Data? _moodData;
    /// <summary>
    /// The row's place in the popup's sorted list, not an id of the mood; it is compared with
    /// SelectedElementIndex to find the selected row.
    /// </summary>
    public int _dataId;
    /// <summary>
    /// Worked out in UpdateVisual and read again on a tap, so a tap goes by what the row last
    /// showed.
    /// </summary>
    public bool _unlocked;
    /// <summary>
    /// Set only on the row that was tapped; the other rows are held off by the popup's
    /// DisableTouch.
    /// </summary>
    public bool isSettingMood;
    private bool _isInited;
    private MoodDecoPopupScript popup = null!;

    public void SetMembers(MoodDecoPopupScript owner)
    {
        popup = owner;
        // The popup may set up its rows more than once, and a second pair of click handlers would
        // answer each tap twice.
        if (_isInited)
            return;
        _isInited = true;
        _bgButton.Clicked += OnClickBgButton;
        decorationModeButton.Clicked += OnClickDecoModeButton;
        _slideButton.SetOnChangeValue(OnChangeSliderButtonValue);
    }

    public void UpdateData(int dataListIndex, MoodData.Data data)
    {
        currentState = PlayerService.Instance.GetExternalDecoState(data.MoodType);
        (_moodData, _dataId) = (data, dataListIndex);
        UpdateVisual();
    }

    public void UpdateVisual()
    {
        if (currentState is null || _moodData is null)
            return;
        _slideButton.Init(currentState.IsOn);
        titleText.SetPhrase(_moodData.NameKey);
        _unlocked = MoodService.Instance.IsUnlocked(_moodData.MoodType);
        // Shown for a locked mood or one that is switched off; the selected row overrides this
        // further down.
        closeImage.SetActive(!_unlocked || !currentState.IsOn);
        lockIcon.SetActive(!_unlocked);
        lockText.Text = string.Format(LanguageService.Instance.Get("ui.mood.level") ?? "", _moodData.NeedLevel);
        _slideButton.Owner.SetActive(_unlocked);
        bgImage.Sprite = Art.Sprite($"mood_row_{_moodData.MoodType}");
        var selected = _dataId == popup.SelectedElementIndex;
        selectedImage.SetActive(selected);
        // A mood that has no decorations offers none, rather than an empty list.
        decorationModeButton.Owner.SetActive(
            selected && TableService.Instance.ExternalDecoListDataTable.Rows.Any(row => row.Mood == _moodData.MoodType)
        );
        // The level that a mood needs goes with its lock: an open mood has nothing left to ask for.
        lockText.Owner.SetActive(!_unlocked);
        // Overrides the value set above: the selected row goes without this image even when its
        // switch is off.
        if (selected)
            closeImage.SetActive(false);
        // The selected row takes neither a tap nor a change of its switch, so its mood can't be
        // switched off here while it is selected.
        _bgButton.Enabled = !selected;
        _slideButton.OnOffTouch(!selected);
    }

    public void OnClickBgButton()
    {
        if (currentState is null || _moodData is null)
            return;
        // The checks run from lock to switch, so a tap shows one tip at most: a locked mood that
        // is also switched off speaks only of the level.
        if (!_unlocked)
        {
            Tip(
                string.Format(
                    LanguageService.Instance.Get("ui.message.mood.need_more_level") ?? "",
                    _moodData.NeedLevel
                ),
                _bgButton.Owner
            );
            return;
        }
        if (isSettingMood || _moodData.MoodType == MoodService.Instance.currentMood)
            return;
        if (!currentState.IsOn)
        {
            Tip(LanguageService.Instance.Get("ui.mood.tip.message.1"), _slideButton.Owner);
            return;
        }
        // Touch is blocked before the routine starts, so that OnFinishSetMood can't be overtaken
        // by the block even if the change ends at once.
        OnBeginSetMood();
        MoodService.Instance.StartRoutine(
            MoodService.Instance.DoSetMood(_moodData.MoodType, false, true, OnFinishSetMood, true, true)
        );
        popup.SelectedElementIndex = _dataId;
        // The index has moved already, but the rows are redrawn 0.6 s later; until then the old
        // row keeps its mark.
        Tween.Call(Owner, 0.6f, popup.UpdateListVisual);
    }

    /// <summary>The plain tooltip, shown afresh over the part of the row that the tap asks about.</summary>
    private static void Tip(string? message, SceneObject over)
    {
        var tooltip = PopupService.Instance.CommonToolTip;
        tooltip.Hide();
        tooltip.Show(
            new Hashtable
            {
                ["type"] = 0,
                ["message"] = message,
                ["position"] = over.Position,
            }
        );
    }

    /// <summary>Opens the mood's decorations on top of the panel.</summary>
    public void OnClickDecoModeButton()
    {
        if (currentState is null)
            return;
        var decorations = PopupService.Instance.PopupStreetDecoSelect;
        decorations.SetData(currentState);
        decorations.Activate();
    }

    public void OnChangeSliderButtonValue()
    {
        if (currentState is null)
            return;
        currentState.IsOn = !currentState.IsOn;
        // Hands the flipped value back to the switch through Init and brings closeImage into line
        // with it.
        UpdateVisual();
        PlayerService.Instance.UpdateExternalDecoList();
    }

    public void OnBeginSetMood()
    {
        isSettingMood = true;
        popup.DisableTouch();
    }

    public void OnFinishSetMood()
    {
        // Passed to DoSetMood as its callback. Without this call the panel would stay blocked, and
        // its Close would do nothing, since that returns while the canvas is not interactable.
        isSettingMood = false;
        popup.EnableTouch();
    }
}
