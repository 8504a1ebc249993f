using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>
/// The panel that slides in from the left with a row for each mood: its picture, its name, a lock with the level it
/// needs and a switch that lets it take part in the draw at street start. Tapping a row changes the mood.
/// </summary>
public partial class MoodDecoPopupScript : BasePopupScript
{
    public const string OpenSound = "snd_cmn_ui_popup_common_open";
    public const string CloseSound = "snd_cmn_ui_popup_common_close";

    public UiRect rectBG = null!;
    public Button closeButton = null!;
    public Label popupTilteText = null!;
    public List<MoodListElement> _viewElements = [];

    public int SelectedElementIndex;
    public List<MoodData.Data> _dataList = [];
    public Vector3 _openPos;
    public Vector3 _closePos;

    /// <summary>How far left of where it rests the panel waits while closed.</summary>
    public const float ClosedOffset = -760f;
    private bool _isInited;

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.Customizing;
        closeAnimationType = PopupService.CloseAnimationType.Customizing;
    }

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        closeButton.Clicked += Close;
        // The panel rests where the layout put it, a little further in on a wide screen.
        var rest = rectBG.AnchoredPosition.WithZ(0f);
        _openPos = PopupService.Instance.GetHeightWidth() > 0.5f ? rest : rest + new Vector3(100f, 0f, 0f);
        _closePos = _openPos + new Vector3(ClosedOffset, 0f, 0f);
        rectBG.AnchoredPosition = _closePos.XY();
        InitListView();
        EnableTouch();
    }

    public override void Activate(Hashtable? assembleArgs = null)
    {
        Initialize();
        var current = MoodService.Instance.currentMood;
        SelectedElementIndex = _dataList.FindIndex(row => row.MoodType == current);
        popupTilteText.SetPhrase("ui.title.mooddeco");
        PopupService.Instance.ActivatePopup(Owner, assembleArgs, fadeBehind: true, setCloser: true);
        UpdateList();
        SelectedElementIndex = _dataList.FindIndex(row => row.MoodType == current);
        UpdateListVisual();
    }

    public override void Close()
    {
        if (currentCanvas?.Interactable == false)
            return;
        PopupService.Instance.ClosePopup();
    }

    public override IEnumerator AnimateActivateCustom()
    {
        UiSounds.Play(OpenSound);
        yield return Slide(_closePos, _openPos, PopupService.POPUP_ACTIVATE_ANIM_DURATION);
    }

    public override IEnumerator AnimateCloseCustom()
    {
        UiSounds.Play(CloseSound);
        yield return Slide(_openPos, _closePos, PopupService.POPUP_CLOSE_ANIM_DURATION);
    }

    /// <summary>The panel slides in from the left, or back out, slowing down at the end.</summary>
    private IEnumerator Slide(Vector3 from, Vector3 to, float seconds) =>
        AnimUtils.MoveAnchoredPosition(rectBG, from, to, t => MathF.Sin(t * MathF.PI / 2f), seconds);

    /// <summary>Fills the rows; the popup service calls it as the street's popups are set up.</summary>
    public void InitListView()
    {
        UpdateList();
        foreach (var element in _viewElements)
            element.SetMembers(this);
        UpdateListVisual();
    }

    /// <summary>The moods the player has reached first, then the others, each group in the moods' order.</summary>
    public void UpdateList()
    {
        _dataList = [.. TableService.Instance.MoodDataTable.Rows];
        _dataList.Sort(Sort);
    }

    public int Sort(MoodData.Data a, MoodData.Data b)
    {
        var level = PlayerService.Instance.PlayerUserInfo.Level;
        var (reachedA, reachedB) = (a.NeedLevel < level, b.NeedLevel < level);
        return reachedA != reachedB ? (reachedA ? -1 : 1) : a.MoodType.CompareTo(b.MoodType);
    }

    public void UpdateListVisual()
    {
        for (var i = 0; i < _viewElements.Count; i++)
        {
            _viewElements[i].Owner.SetActive(i < _dataList.Count);
            if (i < _dataList.Count)
                OnFill(i, i);
        }
    }

    public void OnFill(int dataIndex, int elementIndex) =>
        _viewElements[elementIndex].UpdateData(dataIndex, _dataList[dataIndex]);

    public void EnableTouch() => currentCanvas?.Interactable = true;

    public void DisableTouch() => currentCanvas?.Interactable = false;
}
