using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>
/// The family tab: the first house's floors, three to a page, after a first page with the two portraits of the
/// family. Only three spreads exist; from the third on, the book settles back on it and moves the floors along.
/// </summary>
public sealed partial class UIFamilyBook : UIPage
{
    public const int FloorShowCount = 3;
    public const string FamilyFloorOpenKey = "FamilyFloorOpenIdx";
    public const string FamilyCharacterOpenKey = "FamilyCharacterOpenIdx";
    private const int PageCount = 7;

    public Book? familyMain;
    public SceneObject? page0;
    public Button? dizeProfile;
    public Label? dizeNameText;
    public Button? benProfile;
    public Label? benNameText;
    public SceneObject? pageElement;
    public SceneObject? leftEnd;
    public SceneObject? rightEnd;
    public UIFamilyFloorOpenEffect? floorOpenEffect;
    public BookTabsScript? bookTab;
    public Button? prevButton;
    public Button? nextButton;

    public bool IsFloorOpening;
    public bool IsPageTweening;
    public int OpenIndex;

    private readonly List<UIFamilyPageElement> _pageElements = [];
    private readonly List<FamilyPageData> _familyPageData = [];
    private int _currentIndex;
    private int _prevPage = 1;
    private bool _isInited;
    private bool _papersMade;

    /// <summary>The floors of one page; the slots past the last floor stay empty.</summary>
    public sealed class FamilyPageData
    {
        public int Count = FloorShowCount;
        public FamilyFloorData.Data?[] FamilyDataArray = new FamilyFloorData.Data?[FloorShowCount];
    }

    public UIFamilyFloorOpenEffect? FloorOpenEffect => floorOpenEffect;

    public IReadOnlyList<FamilyPageData> Pages => _familyPageData;

    public int CurrentIndex => _currentIndex;

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        MemberSet();
        floorOpenEffect?.Initialize();
        InitPaper(PageCount);
    }

    public void MemberSet()
    {
        currentCanvas = Owner.GetInParents<CanvasGroup>();
        // The portraits find their characters by name: the rows of the story table may come in any order.
        dizeProfile?.Clicked += () => PortrateButtonClick(TableService.Instance.StoryLeftPageDataTable.IdOf("dize"));
        benProfile?.Clicked += () => PortrateButtonClick(TableService.Instance.StoryLeftPageDataTable.IdOf("ben"));
        prevButton?.Clicked += FlipLeftPage;
        nextButton?.Clicked += FlipRightPage;
    }

    public void InitPaper(int pageCount)
    {
        _pageElements.Clear();
        if (_papersMade || familyMain is not { } book || leftEnd is null || rightEnd is null || page0 is null)
            return;
        if (pageElement is null)
            return;
        _papersMade = true;
        BookProUtil.InitPaper(
            book,
            leftEnd,
            rightEnd,
            page0,
            pageCount,
            pageElement,
            (number, page) =>
            {
                if (page == leftEnd || page == rightEnd || page == page0)
                    return;
                page.Name = $"PageElement{number}";
                if (page.GetInChildren<UIFamilyPageElement>(includeHidden: true) is { } element)
                    _pageElements.Add(element);
            }
        );
        book.MayTurn = direction =>
            !IsPageTweening && !IsFloorOpening && (direction < 0 || _currentIndex + 1 < _familyPageData.Count);
        book.TurnStarted += _ =>
        {
            IsPageTweening = true;
            PopupService.Instance.StopQuestBookShortNotice();
            UiSounds.Play(BookTabsScript.PageSound);
        };
        book.Turned += OnFlip;
        book.TurnAbandoned += () => IsPageTweening = false;
    }

    /// <summary>The floors of the first house, in the street's grouping, or from the table before the street is up.</summary>
    public static IReadOnlyDictionary<int, FamilyFloorData.Data> FloorsOfFirstHouse()
    {
        if (SceneService.Instance.streetScene?.familyFloorData.GetValueOrDefault("A") is { Count: > 0 } grouped)
            return grouped;
        Dictionary<int, FamilyFloorData.Data> floors = [];
        foreach (var row in TableService.Instance.FamilyFloorDataTable.Rows)
        {
            if (IsOfFirstHouse(row))
                floors.TryAdd(row.Index, row);
        }
        return floors;
    }

    /// <summary>The book holds the family's own house; the mansions' rooms have no page in it.</summary>
    public static bool IsOfFirstHouse(FamilyFloorData.Data row) => row.Batiment is ['A', ..];

    /// <summary>Deals the floors out, three to a page, into an odd number of pages so that the last spread is full.</summary>
    public void Refresh(IReadOnlyDictionary<int, FamilyFloorData.Data> familyDatas)
    {
        _currentIndex = 0;
        _familyPageData.Clear();
        var floors = familyDatas.Values.ToList();
        var pages = (floors.Count + FloorShowCount - 1) / FloorShowCount;
        if (pages % 2 == 0)
            pages++;
        for (var i = 0; i < pages; i++)
        {
            var content = new FamilyPageData();
            for (var slot = 0; slot < FloorShowCount; slot++)
                content.FamilyDataArray[slot] = floors.ElementAtOrDefault(FloorShowCount * i + slot);
            _familyPageData.Add(content);
        }
        var language = LanguageService.Instance;
        dizeNameText?.Text = language.Get("quest.cha.dize") ?? "";
        benNameText?.Text = language.Get("quest.cha.ben") ?? "";
    }

    /// <summary>Spread 1 for the first page, 2 for the third, and 3 for every page after.</summary>
    public static int GetPageNumber(int listIndex) =>
        listIndex switch
        {
            0 or -1 => 1,
            2 => 2,
            _ => 3,
        };

    public void ShowPage(int index)
    {
        _currentIndex = index;
        var page = GetPageNumber(index);
        SetPages(page);
        _prevPage = page;
        familyMain?.SetCurrentPaper(page);
        UpdatePageFlipButton();
    }

    public void ShowPageByFamilyFloorId(int id)
    {
        var k = GetIndex(id);
        ShowPage(k % 2 == 1 ? k + 1 : k);
    }

    public int GetPageIdByFamilyFloorId(int id)
    {
        var k = GetIndex(id);
        return k % 2 == 1 ? k + 1 : k;
    }

    /// <summary>The first page that holds the floor, 0 when none does.</summary>
    public int GetIndex(int floorId)
    {
        var found = _familyPageData.FindIndex(page => page.FamilyDataArray.Any(floor => floor?.Id == floorId));
        return Math.Max(0, found);
    }

    /// <summary>
    /// Whether a page that the book can show holds the floor. The third spread serves every page from the fifth on,
    /// so only the first five pages are ever on view.
    /// </summary>
    public bool ShowsFloor(int floorId)
    {
        var found = _familyPageData.FindIndex(page => page.FamilyDataArray.Any(floor => floor?.Id == floorId));
        return found is >= 0 and <= LastShownPage;
    }

    private const int LastShownPage = 4;

    /// <summary>Which page objects a spread needs filled: those on view and those a turn from it may show.</summary>
    public void SetPages(int page)
    {
        var (first, last) = page switch
        {
            1 => (0, 2),
            2 => (0, 4),
            _ => (1, 6),
        };
        for (var k = first; k <= last && k < _pageElements.Count && k < _familyPageData.Count; k++)
            _pageElements[k].Refresh(_familyPageData[k].FamilyDataArray, isRightPage: k % 2 == 0);
    }

    public void UpdatePageFlipButton()
    {
        prevButton?.Owner.SetActive(familyMain?.CurrentPaper != 1);
        nextButton?.Owner.SetActive(_currentIndex + 1 < _familyPageData.Count);
    }

    public void FlipRightPage() => FlipPage(1);

    public void FlipLeftPage() => FlipPage(-1);

    public void FlipPage(int direction)
    {
        PopupService.Instance.StopQuestBookShortNotice();
        if (IsPageTweening || IsFloorOpening)
            return;
        familyMain?.Turn(direction);
    }

    private void OnFlip()
    {
        if (familyMain is not { } book)
            return;
        _currentIndex += book.CurrentPaper < _prevPage ? -2 : 2;
        var page = GetPageNumber(_currentIndex);
        SetPages(page);
        book.SetCurrentPaper(page);
        IsPageTweening = false;
        _prevPage = page;
        UpdatePageFlipButton();
    }

    /// <summary>A portrait of the first page opens the story book at that member of the family.</summary>
    public void PortrateButtonClick(int storyId)
    {
        bookTab?.ActivateTab(BookTabsScript.StoryTab, storyId);
    }
}
