using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>
/// The list of every floor of every house, sliding in from the right. An open floor shows its picture and takes the
/// street's camera to its room; a closed one shows a lock.
/// </summary>
public sealed class FamilyFloorPopupScript : BasePopupScript
{
    public UiRect? rectBG;
    public Label? PopupTilteText;
    public Button? closeButton;
    public float _elementHeight = 200f;

    public readonly List<FamilyFloorData.Data> familyList = [];

    private FamilyFloorListElement[] _viewElements = [];
    private RecyclingList? _scrollView;
    private Vector3 _openPos;
    private Vector3 _closePos = new(700f, 0f, 0f);
    private bool _isInited;

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        closeButton?.Clicked += Close;
        // The panel rests where the layout put it, a little further in on a wide screen, and hides off to the right.
        var rest = rectBG?.AnchoredPosition.WithZ(0f) ?? Vector3.Zero;
        _openPos = PopupService.Instance.GetHeightWidth() > 0.5f ? rest : rest + new Vector3(-100f, 0f, 0f);
        _closePos = rest + new Vector3(700f, 0f, 0f);
        rectBG?.AnchoredPosition = _closePos.XY();
    }

    /// <summary>Lists the floors, building by building, and takes note of the highest floor the list has counted.</summary>
    public void InitList()
    {
        Initialize();
        if (Owner.Find("Panel/ScrollView") is not { } list)
            return;
        familyList.Clear();
        var counted = Prefs.GetInt(UIFamilyBook.FamilyFloorOpenKey, -1);
        foreach (var floors in FloorGroups().Values)
        {
            foreach (var row in floors.Values)
            {
                familyList.Add(row);
                if (counted < row.OpenQuestIndex)
                    Prefs.SetInt(UIFamilyBook.FamilyFloorOpenKey, counted = row.OpenQuestIndex);
            }
        }
        _viewElements = UIInfiniteScroll.InitScroll<FamilyFloorListElement>(
            list,
            out var scroll,
            UIInfiniteScroll.ScrollDirection.Vertical,
            familyList.Count,
            OnHeight,
            OnFill
        );
        _scrollView = scroll;
    }

    /// <summary>The street's floors by building, or the table's before the street is up.</summary>
    private static Dictionary<string, Dictionary<int, FamilyFloorData.Data>> FloorGroups()
    {
        if (SceneService.Instance.streetScene?.familyFloorData is { Count: > 0 } grouped)
            return grouped;
        Dictionary<string, Dictionary<int, FamilyFloorData.Data>> groups = [];
        foreach (var row in TableService.Instance.FamilyFloorDataTable.Rows)
        {
            if (!groups.TryGetValue(row.Batiment ?? "", out var floors))
                groups[row.Batiment ?? ""] = floors = [];
            floors.TryAdd(row.Index, row);
        }
        return groups;
    }

    public int OnHeight(int index) => (int)_elementHeight;

    public void OnFill(int index, int newIndex)
    {
        var element =
            newIndex < _viewElements.Length
                ? _viewElements[newIndex]
                : _scrollView?.Elements.ElementAtOrDefault(newIndex)?.Get<FamilyFloorListElement>();
        if (index >= 0 && index < familyList.Count)
            element?.UpdateData(familyList[index]);
    }

    public SceneObject? GetListElement(int index) => _scrollView?.Elements.ElementAtOrDefault(index);

    public void ScrollViewEnable(bool enable) => _scrollView?.ScrollView.Enabled = enable;

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.Customizing;
        closeAnimationType = PopupService.CloseAnimationType.Customizing;
    }

    public override void Activate(Hashtable? assembleArgs = null)
    {
        PopupTilteText?.Text = LanguageService.Instance.Get("Ui_floor_1") ?? "";
        if (_scrollView is null)
            InitList();
        else
            _scrollView.SetCount(familyList.Count);
        PopupService.Instance.ActivatePopup(Owner, assembleArgs, fadeBehind: false, setCloser: true);
    }

    public override void Close() => PopupService.Instance.ClosePopup();

    public override IEnumerator AnimateActivateCustom() =>
        Slide("snd_cmn_ui_popup_common_open", _closePos, _openPos, PopupService.POPUP_ACTIVATE_ANIM_DURATION);

    public override IEnumerator AnimateCloseCustom() =>
        Slide("snd_cmn_ui_popup_common_close", _openPos, _closePos, PopupService.POPUP_CLOSE_ANIM_DURATION);

    /// <summary>Slides the panel with a fast start and a soft landing.</summary>
    private IEnumerator Slide(string sound, Vector3 from, Vector3 to, float seconds)
    {
        UiSounds.Play(sound);
        if (rectBG is not null)
            yield return AnimUtils.MoveAnchoredPosition(rectBG, from, to, SoftLanding, seconds);
    }

    private static float SoftLanding(float t) => MathF.Sin(t * MathF.PI / 2f);
}
