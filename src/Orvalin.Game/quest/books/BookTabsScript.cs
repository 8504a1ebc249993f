using Orvalin.Game.Frame;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The diary's tabs: the quest page, the story book, the family book and the letters.</summary>
public sealed class BookTabsScript : Behaviour
{
    public const int QuestTab = 0;
    public const int StoryTab = 1;
    public const int FamilyTab = 2;
    public const int MailTab = 3;

    public QuestPopupScript? questScript;
    public SceneObject? questTabButton,
        storyTabButton,
        familyTabButton,
        mailTabButton;
    public SceneObject? questTab,
        storyTab,
        familyTab,
        mailTab;
    public UIMailBook? mailBook;

    public SceneObject? currentTabButtonActivated;
    public SceneObject? currentTabActivated;

    private SceneObject?[] Buttons => [questTabButton, storyTabButton, familyTabButton, mailTabButton];
    private SceneObject?[] Tabs => [questTab, storyTab, familyTab, mailTab];

    /// <summary>Shows a tab; the argument picks a character or a floor to open at, -1 none.</summary>
    public void ActivateTab(int num, int arg) => ActivateTab(num, arg, refresh: true);

    private void ActivateTab(int num, int arg, bool refresh)
    {
        if (num is < QuestTab or > MailTab)
        {
            Log4Cs.LogError($"The diary has no tab {num}; it shows the quest page.");
            num = QuestTab;
        }
        SetInteractable(true);
        switch (refresh ? num : -1)
        {
            case QuestTab:
                questScript?.QuestBook?.Refresh();
                break;
            case StoryTab:
                questScript?.StoryBook?.Refresh(1, arg);
                break;
            case FamilyTab when currentTabActivated != familyTab || currentTabActivated is null:
                if (questScript?.FamilyBook is { } family)
                {
                    family.Refresh(UIFamilyBook.FloorsOfFirstHouse());
                    if (arg == -1)
                        family.ShowPage(0);
                    else
                        family.ShowPageByFamilyFloorId(arg);
                }
                break;
        }

        ShowTab(num);

        // The letters are fetched once their page is up, which shows the wait.
        if (refresh && num == MailTab && mailBook is not null)
            mailBook.StartRoutine(mailBook.Refresh());
    }

    private void ShowTab(int num)
    {
        var (button, tab) = (Buttons[num], Tabs[num]);
        if (tab == currentTabActivated && currentTabActivated is not null)
            return;
        button?.Find("TabOn")?.SetActive(true);
        tab?.SetActive(true);
        if (currentTabActivated is not null)
        {
            currentTabButtonActivated?.Find("TabOn")?.SetActive(false);
            currentTabActivated.SetActive(false);
            PopupService.Instance.StopQuestBookShortNotice();
            UiSounds.Play(PageSound);
        }
        (currentTabButtonActivated, currentTabActivated) = (button, tab);
    }

    /// <summary>The sound of a tab or a page of the diary.</summary>
    public const string PageSound = "snd_cmn_ui_page_turn";

    /// <summary>A tab button: changes tab unless the diary is busy.</summary>
    public void TabPublic(int num)
    {
        if (questScript is { IsInteractable: true })
            ActivateTab(num, -1);
    }

    public void tabForFamilyToStory(int key) => ActivateTab(FamilyTab, key);

    public void SetInteractable(bool interactable)
    {
        foreach (var button in Buttons)
            button?.Get<Button>()?.Interactable = interactable;
    }

    /// <summary>The diary opens on the quest page next time, which it fills as it opens.</summary>
    protected override void OnHidden() => ActivateTab(QuestTab, -1, refresh: false);
}
