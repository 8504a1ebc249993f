/*
 * Keeps the sorted decorations of one mood, feeds them to the cells of a scroll, and slides its
 * title and panel in and out. SetData must come before Activate: it stores the mood's state, loads
 * the full list and sets up the tabs, and Activate then sizes the scroll from that list. A tab tap
 * replaces the list and refills the cells while the scroll keeps its count, so OnFill hides those
 * past the end. The sort and the cells share CurrentDecoState.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>
/// The outdoor decorations of one mood, opened from the mood panel: tabs by kind, and a sideways list of cells that
/// sell a decoration, point to the event that gives it, or put an owned one out and away.
/// </summary>
public sealed partial class DecoSelectScript : BasePopupScript
{
    public SceneObject scrollView = null!;
    public Button closeButton = null!;
    public SceneObject panel = null!;
    public SceneObject title = null!;
    public Label titleText = null!;
    public UITapButtonGroup _tapGroup = null!;

    public ExternalDecoState? CurrentDecoState { get; set; }
    public List<ExternalDecoListData.Data> _decoDataList = [];
    public DecoSelectElement[] _elements = [];
    public RecyclingList? _infiniteScroll;
    public int _scrollItemwidth = 340;

    public static readonly string[] _tapNameKey =
    [
        "ui.decotap.all",
        "ui.decotap.character",
        "ui.decotap.vehicle",
        "ui.decotap.tree",
        "ui.decotap.etc",
    ];

    /// <summary>
    /// Handed to the tab group together with _tapNameKey, so the two must stay the same length.
    /// OnTapValueChange casts the value it receives to ExternalDecoType, so a new tab needs a key,
    /// an index and a matching kind.
    /// </summary>
    public static readonly int[] _tapIndex = [1, 2, 3, 4, 5];

    /// <summary>
    /// Heights at rest (On) and while waiting (Off). The two parts travel in opposite directions:
    /// the title from 670 to 325, the panel from -1000 to -55.
    /// </summary>
    public float titleOnPos = 325f;
    public float panelOnPos = -55f;
    public float titleOffPos = 670f;
    public float panelOffPos = -1000f;
    private bool _isInited;

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.Customizing;
        closeAnimationType = PopupService.CloseAnimationType.Customizing;
    }

    public override void Initialize()
    {
        // SetData and Activate both call this, and without the guard Close would be attached
        // twice.
        if (_isInited)
            return;
        _isInited = true;
        closeButton.Clicked += Close;
        // Above 0.5 the waiting places lie farther out, 850 and -1100; HideParts and the closing
        // slide both use them.
        if (PopupService.Instance.GetHeightWidth() > 0.5f)
            (titleOffPos, panelOffPos) = (850f, -1100f);
    }

    /// <summary>Prepares the popup for a mood; called before it opens.</summary>
    public void SetData(ExternalDecoState state)
    {
        Initialize();
        // Stored before the list is loaded, because the sort asks ToBuy, which reads this state's
        // inventory. With the previous mood's state the order would be wrong.
        CurrentDecoState = state;
        titleText.SetPhrase(MoodService.Instance.GetMoodData(state.MoodType)?.NameKey);
        _decoDataList = GetDecoList(state.MoodType, Constants.ExternalDecoType.All);
        _tapGroup.Init((int)Constants.ExternalDecoType.All, _tapIndex, _tapNameKey, OnTapValueChange);
    }

    public override void Activate(Hashtable? assembleArgs = null)
    {
        Initialize();
        PopupService.Instance.ActivatePopup(Owner, assembleArgs, fadeBehind: true, setCloser: true);
        InitScroll(_decoDataList.Count);
        RefillVisible();
    }

    public override void Close() => PopupService.Instance.ClosePopup();

    /// <summary>Closes this popup and the mood panel beneath it, leaving the HUD as it is.</summary>
    public void CloseWithMoodDecoPopup() =>
        PopupService.Instance.ClosePopup(closePrevious: true, notHandleHudBottons: true);

    /// <summary>The mood's decorations of a kind: those still to be bought first, then free or owned ones, by id.</summary>
    public List<ExternalDecoListData.Data> GetDecoList(MoodService.Mood mood, Constants.ExternalDecoType type)
    {
        List<ExternalDecoListData.Data> rows =
        [
            .. TableService.Instance.ExternalDecoListDataTable.Rows.Where(row =>
                row.Mood == mood && (type == Constants.ExternalDecoType.All || row.Category == type)
            ),
        ];
        rows.Sort(ListSort);
        return rows;
    }

    public int ListSort(ExternalDecoListData.Data a, ExternalDecoListData.Data b)
    {
        var (buyA, buyB) = (ToBuy(a), ToBuy(b));
        // Rows still to buy come first, and ids settle the rest: with 5 and 9 unbought, 1 free and
        // 3 owned, the order is 5, 9, 1, 3. A purchase does not move its row until the list is
        // loaded again.
        return buyA != buyB ? (buyA ? -1 : 1) : a.Id.CompareTo(b.Id);
    }

    /// <summary>
    /// Without a state the lookup gives null, and null != true holds, so a priced row then counts
    /// as still to buy.
    /// </summary>
    private bool ToBuy(ExternalDecoListData.Data row) =>
        row.ProductDataId != 0 && CurrentDecoState?.Inventory.Contains(row.Id) != true;

    public void OnTapValueChange(int type)
    {
        if (CurrentDecoState is not { } state)
            return;
        // Filtered from the whole table again, not from the current list, so going back from a
        // narrow tab brings the other rows back.
        _decoDataList = GetDecoList(state.MoodType, (Constants.ExternalDecoType)type);
        RefillVisible();
    }

    /// <summary>Builds the list once with a cell for each entry of the longest tab; shorter tabs hide the rest.</summary>
    public void InitScroll(int count)
    {
        if (_infiniteScroll is { } list)
        {
            // Later openings change only the count; the cells made the first time are kept.
            list.SetCount(count);
            return;
        }
        _elements = UIInfiniteScroll.InitScroll<DecoSelectElement>(
            scrollView,
            out var made,
            UIInfiniteScroll.ScrollDirection.Horizontal,
            count,
            OnWidth,
            OnFill
        );
        _infiniteScroll = made;
        foreach (var element in _elements)
            element.SetMembers(this);
    }

    public int OnWidth(int index) => _scrollItemwidth;

    public void OnFill(int dataIndex, int elementIndex)
    {
        // _elements is not assigned until the first build returns, so a fill that arrives during
        // it is dropped here. The RefillVisible that follows in Activate draws those cells.
        if (_elements.ElementAtOrDefault(elementIndex) is not { } element)
            return;
        // With a list of 3 rows, data indexes 0 to 2 are drawn, and a cell given index 3 or more
        // is hidden.
        element.Owner.SetActive(dataIndex < _decoDataList.Count);
        if (dataIndex < _decoDataList.Count)
            element.UpdateData(_decoDataList[dataIndex]);
    }

    private void RefillVisible()
    {
        // Before the first Activate there is no scroll, so a tab change then replaces only the
        // data.
        if (_infiniteScroll is null)
            return;
        // The elements have been made with the list; draw each visible cell afresh.
        _elements = [.. _infiniteScroll.Elements.Select(made => made.Require<DecoSelectElement>())];
        // Each cell needs its popup before RefreshRows fills it, because drawing reads the mood's
        // state through that popup.
        foreach (var element in _elements)
            element.SetMembers(this);
        _infiniteScroll.RefreshRows();
    }

    public override void Assemble(Hashtable? assembleArgs) => HideParts();

    public override void BeforeActivateAnimationEveryTime() => HideParts();

    private void HideParts()
    {
        title.SetActive(false);
        panel.SetActive(false);
        // Slide starts from wherever a part stands, so both are put at their waiting heights
        // before opening. Only Y changes; X stays as it was.
        title.Rect.AnchoredPosition = title.Rect.AnchoredPosition with { Y = titleOffPos };
        panel.Rect.AnchoredPosition = panel.Rect.AnchoredPosition with { Y = panelOffPos };
    }

    public override IEnumerator AnimateActivateCustom()
    {
        UiSounds.Play(MoodDecoPopupScript.OpenSound);
        panel.SetActive(true);
        Slide(panel, panelOnPos);
        // The title sets off 0.2 s after the panel and each slide takes 0.4 s, so the title lands
        // at 0.6 s and the routine ends at 0.7 s, once both have settled.
        yield return Wait.Seconds(0.2f);
        title.SetActive(true);
        Slide(title, titleOnPos);
        yield return Wait.Seconds(0.5f);
    }

    public override IEnumerator AnimateCloseCustom()
    {
        UiSounds.Play(MoodDecoPopupScript.CloseSound);
        // Turned off only when its slide completes, so that it stays in sight on the way out.
        Slide(panel, panelOffPos).OnComplete(() => panel.SetActive(false));
        yield return Wait.Seconds(0.2f);
        Slide(title, titleOffPos).OnComplete(() => title.SetActive(false));
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>
    /// InOutBack draws back a little before it sets off and overshoots before it settles, so a part
    /// briefly passes both of its end heights.
    /// </summary>
    private static Tween Slide(SceneObject part, float y) =>
        Tween.MoveAnchored(part, part.Rect.AnchoredPosition with { Y = y }, 0.4f).Ease(Easing.InOutBack);
}
