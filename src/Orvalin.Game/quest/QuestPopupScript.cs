using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The quest diary: a book with tabs for the current quest, the story, the family and the letters.</summary>
public partial class QuestPopupScript : StandardPopupScript
{
    public UIQuestBook? questBook;
    public UIFamilyBook? familyBook;
    public UIStoryBook? storyBook;
    public BookTabsScript? tabButtons;

    public List<int>? noticePageList;

    /// <summary>The story tab's mark, lit while a character on the first list page has something new.</summary>
    public SceneObject? tabStoryNoticeIcon;

    private bool _isInited;

    public UIQuestBook? QuestBook => questBook;
    public UIStoryBook? StoryBook => storyBook;
    public UIFamilyBook? FamilyBook => familyBook;

    /// <summary>
    /// False while a quest is being paid, a page turns or a page shows what a quest has opened: the diary then neither
    /// closes nor changes tab.
    /// </summary>
    public bool IsInteractable => IsIdle && !WaitsToShowAReward;

    /// <summary>
    /// A reward this diary is about to show on one of its pages. Closing it then would stop the page's opening half-way,
    /// and the quest's road, which waits for that opening, would never end.
    /// </summary>
    private bool WaitsToShowAReward => QuestService.Instance.CurrentRewardInfo?.PopupScript == this;

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        questBook?.Initialize();
        storyBook?.Initialize();
        familyBook?.Initialize();
        storyBook?.StoryListRefresh();
        storyBook?.Refresh(1, -1);
    }

    public override void Activate(Hashtable? assembleArgs = null) =>
        PopupService.Instance.ActivatePopup(
            Owner,
            assembleArgs,
            fadeBehind: true,
            PopupService.ActivateAnimationType.UseDefault,
            PopupService.CloseAnimationType.UseDefault,
            setCloser: true
        );

    /// <summary>Opens a tab; a pending character or floor opens the page that shows it, which then plays its opening.</summary>
    public override void Assemble(Hashtable? assembleArgs)
    {
        Initialize();
        var tab = assembleArgs?["tabToActivate"] is int asked ? asked : BookTabsScript.QuestTab;
        if (tabButtons is null)
        {
            questBook?.Refresh();
            return;
        }
        if (assembleArgs?["arg"] is int arg)
        {
            tabButtons.ActivateTab(tab, arg);
            return;
        }
        if (assembleArgs?["open"] is int open)
        {
            if (tab == BookTabsScript.FamilyTab)
                familyBook?.OpenIndex = open;
            else if (tab == BookTabsScript.StoryTab)
                storyBook?.OpenIndex = open;
            tabButtons.ActivateTab(tab, open);
            SkipAnOpeningThatNoPageShows(tab, open);
            return;
        }
        tabButtons.ActivateTab(tab, -1);
        noticePageList ??= [];
        noticePageList.Clear();
        if (PlayerService.Instance.GetCurrentQuestStatus() is not null && storyBook is not null)
        {
            noticePageList.AddRange(storyBook.GetNoticedIndex());
            tabStoryNoticeIcon?.SetActive(noticePageList.Count > 0);
        }
    }

    /// <summary>
    /// A pending reward whose page the books cannot show has been credited already: its show is left out, so that the
    /// quest's road goes on instead of waiting for it forever.
    /// </summary>
    private void SkipAnOpeningThatNoPageShows(int tab, int open)
    {
        if (QuestService.Instance.CurrentRewardInfo is not { } pending || pending.RefrenceId != open)
            return;
        var shown = tab switch
        {
            BookTabsScript.FamilyTab => familyBook?.ShowsFloor(open) == true,
            BookTabsScript.StoryTab => storyBook?.ShowsCharacter(open) == true,
            _ => false,
        };
        if (shown)
            return;
        // The family book holds the first house alone, so a mansion's room opens with its quest and no page: that
        // is expected. Any other opening without a page points at the tables.
        if (tab == BookTabsScript.FamilyTab && IsRoomOfAnotherHouse(open))
            Log4Cs.LogInfo(
                $"The room {open} is not in the family book, which holds the first house; its opening has no page."
            );
        else
            Log4Cs.LogError($"No page of the diary shows the opening of {pending.RewardType} {open}; it is left out.");
        PlayerService.Instance.ResetViewCounters();
        QuestService.Instance.ShowNextRewards();
    }

    private static bool IsRoomOfAnotherHouse(int floorId) =>
        TableService.Instance.FamilyFloorDataTable.Rows.FirstOrDefault(row => row.Id == floorId) is { } row
        && !UIFamilyBook.IsOfFirstHouse(row);

    /// <summary>
    /// Closes the diary unless it is busy. A reward that waits for its show while nothing plays it, as when its page
    /// has gone out of view, has its page brought up instead, where the show plays; the diary closes after it.
    /// </summary>
    public override void Close()
    {
        if (IsInteractable)
            PopupService.Instance.ClosePopup();
        else if (IsIdle && WaitsToShowAReward && QuestService.Instance.CurrentRewardInfo is { } pending)
            Assemble(pending.AssembleArgs);
        PopupService.Instance.StopQuestBookShortNotice();
    }

    /// <summary>No quest is being paid, no page turns and no page plays an opening.</summary>
    private bool IsIdle =>
        questBook is not { AnimatingQuestExecution: true }
        && storyBook is not { IsPageTweening: true } and not { IsCharacterOpening: true }
        && familyBook is not { IsPageTweening: true } and not { IsFloorOpening: true };

    /// <summary>A tip in a bubble over a part of the diary; the books use it too.</summary>
    public void ShowTalkBubble(SceneObject target, string text) =>
        PopupService.Instance.ShowQuestBookShortNotice(target.Position, text);

    public void CloseWithoutAnim()
    {
        // The quest's scene has already set the HUD up for itself; closing must not bring the street's buttons back.
        PopupService.Instance.ClosePopup(PopupService.CloseAnimationType.JustInactive, notHandleHudBottons: true);
        PopupService.Instance.StopQuestBookShortNotice();
    }

    /// <summary>The marble flies from the HUD's star into the diary, then the quest plays in the street.</summary>
    public IEnumerator DoExecuteQuest(Quest quest)
    {
        var popups = PopupService.Instance;
        // The tabs take presses again when the diary next shows a tab.
        tabButtons?.SetInteractable(false);
        popups.ControlUITouch(false);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_popup_quest_potion_get");
        if (questBook is { } book)
        {
            book.AnimatingQuestExecution = true;
            yield return book.AnimateQuestExecution();
            book.AnimatingQuestExecution = false;
        }
        yield return QuestService.Instance.PlayQuest(quest);
        popups.ControlUITouch(true);
        Log4Cs.Log(
            $"PlayerService.Instance.me.u_quest_list_jsn_txt.Count:{PlayerService.Instance.PlayerUserInfo.QuestStatusList.Count}"
        );
    }
}
