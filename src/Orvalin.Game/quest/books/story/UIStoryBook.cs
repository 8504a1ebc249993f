using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>
/// The story tab: a spread of character lists, then a spread for each character, its info page on the left and its
/// relations on the right. However many characters there are, the book has three character spreads and moves the
/// characters through them as the reader turns.
/// </summary>
public sealed partial class UIStoryBook : UIPage
{
    public enum ProfileListType
    {
        Family,
        Orvalin_Mansion_A,
        Orvalin_Mansion_B,
        Orvalin_Mansion_C,
        Size,
    }

    /// <summary>List pages after the first.</summary>
    public const int P = 1;

    /// <summary>Character spreads.</summary>
    public const int I = 3;

    public UIStoryPageElement? leftStart;
    public Label? titleText;
    public Book? bookMain;
    public SceneObject? rightEnd;
    public UIStoryPageElement? pageElement;
    public SceneObject? infoElement;
    public SceneObject? relationElement;
    public Button? prevButton;
    public Button? nextButton;

    /// <summary>The lock that bursts open over a character's portrait, and its sparkles.</summary>
    public SceneObject? lockSpine;
    public SceneObject? effect_unlock_1;

    public bool IsPageTweening;
    public bool IsCharacterOpening;
    public int OpenIndex;

    public readonly List<UIStoryPageElement> pageList = [];
    public readonly List<UIStoryInfoElement> infoList = [];
    public readonly List<UIStoryRelationElement> relationList = [];

    private readonly Dictionary<string, List<StoryLeftPageData.Data>> _indexProfileData = [];
    private int _currentIndex = -1;
    private int _prevIndex;
    private int _prevPage = 1;
    private bool _isInited;
    private bool isPaperInited;

    public QuestPopupScript? Diary { get; private set; }

    public UIStoryPageElement? LeftStart => leftStart;

    /// <summary>The position, in table order, of the character on view; -1 on the lists.</summary>
    public int CurrentIndex => _currentIndex;

    private static IReadOnlyList<StoryLeftPageData.Data> Rows => TableService.Instance.StoryLeftPageDataTable.Rows;

    private static int N => Rows.Count;

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        Diary = Owner.GetInParents<QuestPopupScript>();
        prevButton?.Clicked += FlipLeftPage;
        nextButton?.Clicked += FlipRightPage;
        InitPaper();
        effect_unlock_1?.SetActive(false);
        lockSpine?.SetActive(false);
    }

    private void InitPaper()
    {
        if (isPaperInited || bookMain is null || rightEnd is null || infoElement is null || relationElement is null)
            return;
        isPaperInited = true;
        leftStart?.Initialize();
        if (pageElement is not null)
        {
            pageElement.Initialize();
            pageList.Add(pageElement);
        }
        for (var i = 0; i < I; i++)
        {
            var number = i;
            BookProUtil.AddPage(bookMain, rightEnd, 1, infoElement, (_, copy) => Keep(copy, infoList));
            BookProUtil.AddPage(bookMain, rightEnd, 1, relationElement, (_, copy) => Keep(copy, relationList));

            void Keep<T>(SceneObject copy, List<T> list)
                where T : UIPage
            {
                copy.Name += $"{number}";
                if (copy.GetInChildren<T>(includeHidden: true) is { } page)
                    list.Add(page);
            }
        }
        bookMain.MayTurn = direction =>
            !IsPageTweening && !IsCharacterOpening && (direction < 0 || _currentIndex + 1 < N);
        bookMain.TurnStarted += _ => StartTurning();
        bookMain.Turned += OnFlip;
        bookMain.TurnAbandoned += () =>
        {
            IsPageTweening = false;
            OpenCurrent();
        };
    }

    private void StartTurning()
    {
        IsPageTweening = true;
        PopupService.Instance.StopQuestBookShortNotice();
        UiSounds.Play(BookTabsScript.PageSound);
    }

    /// <summary>Files the characters under the lists that show them, in table order.</summary>
    public void StoryListRefresh()
    {
        _indexProfileData.Clear();
        foreach (var row in Rows)
        {
            if (!_indexProfileData.TryGetValue(row.ListName ?? "", out var list))
                _indexProfileData[row.ListName ?? ""] = list = [];
            list.Add(row);
        }
    }

    public static string ListNameOf(int group) => ((ProfileListType)group).ToString().Replace('_', ' ');

    private List<StoryLeftPageData.Data>? ListOf(int group) => _indexProfileData.GetValueOrDefault(ListNameOf(group));

    private void RefreshLists()
    {
        leftStart?.Refresh([0, 1], [ListOf(0), ListOf(1)]);
        for (var k = 0; k < pageList.Count; k++)
            pageList[k].Refresh([2 * k + 2, 2 * k + 3], [ListOf(2 * k + 2), ListOf(2 * k + 3)]);
    }

    /// <summary>Opens the book on a spread, or with a character's id at that character's spread.</summary>
    public void Refresh(int page, int storyId)
    {
        titleText?.Text = LanguageService.Instance.Get("ui.title.storyBook") ?? "";
        if (_indexProfileData.Count == 0)
            StoryListRefresh();
        RefreshLists();
        if (bookMain is null)
            return;
        foreach (var info in infoList)
            info.Forget();
        bookMain.FirstTurnable = Math.Max(1, bookMain.FirstTurnable);
        if (page >= 0)
        {
            if (storyId < 0)
            {
                _currentIndex = page - P - 1;
                if (page > P && page != P + I && page != P + 1)
                    page = P + 2;
            }
            else
                page = GetPage(storyId);
            bookMain.SetCurrentPaper(page);
            _prevPage = page;
        }
        SetPages(page, _currentIndex);
        UpdatePageFlipButton();
        OpenCurrent();
    }

    /// <summary>The spread that shows a character: the first, the last, or the middle one for all between.</summary>
    public static int GetPageNumber(int listIndex, int count) =>
        listIndex + 1 == count ? P + I
        : listIndex == -1 ? 1
        : listIndex == 0 ? P + 1
        : P + 2;

    private int GetPage(int storyId)
    {
        for (var i = 0; i < N; i++)
        {
            if (Rows[i].Id == storyId)
            {
                _currentIndex = i;
                return GetPageNumber(i, N);
            }
        }
        Log4Cs.LogWarning($"The story book has no character {storyId}; it opens at the lists.");
        _currentIndex = -1;
        return 1;
    }

    public bool ShowsCharacter(int storyId) => Rows.Any(row => row.Id == storyId);

    /// <summary>The first list page's icons that have something new.</summary>
    public List<int> GetNoticedIndex() => leftStart?.GetNoticedIndex() ?? [];
}
