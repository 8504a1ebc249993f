using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The quest diary: the current quest, what it costs, and the button that pays for it.</summary>
public partial class QuestPopupScript : StandardPopupScript
{
    public const int DescriptionCount = 7;
    private const float MarbleSeconds = 1.2f;

    public Label? ChapterNameText;
    public Label? ChapterText;
    public Label? questName;
    public Image? questImage;
    public Label? descriptionText1;
    public Label? descriptionText2;
    public Label? GemCountText;
    public Label? StarsHeld;
    public Label? GroupText;
    public Button? completeButton;

    /// <summary>The complete button's face and its label's outline when the stars are there, and when they are short.</summary>
    public string completeReadySprite = "",
        completeShortSprite = "";
    public Rgba completeReadyInk,
        completeShortInk;
    public SceneObject? QuestEntry;
    public SceneObject? QuestEmpty;
    public Label? QuestEmptyMessage;
    public Label? RemainingTime;
    public SceneObject? MovingMarble;
    public SceneObject? fxMarble;

    /// <summary>The gem's squash and bounce as the marble lands on it, still until then.</summary>
    public Animator? animMarbleBounce;
    public const string BounceClip = "bounce";

    /// <summary>The quest entry's own tweens, put back at their start whenever the entry is filled.</summary>
    private CustomTweenGroup? _tweenGroup;

    /// <summary>The marble, the flask and the gem on the page, each of which tells what it is in a bubble.</summary>
    public Button? StarButton;
    public Button? PotionButton;
    public Button? GiftBoxButton;
    public SceneObject? StartBubblePoint;
    public SceneObject? PotionBubblePoint;
    public SceneObject? GemBubblePoint;

    /// <summary>False while the paid quest's marble flies: the diary then neither closes nor changes.</summary>
    public bool AnimatingQuestExecution;

    public UIStoryBook? storyBook;
    public UIFamilyBook? familyBook;
    public BookTabsScript? tabButtons;

    /// <summary>The story tab's mark, lit while a character on the first list page has something new.</summary>
    public SceneObject? tabStoryNoticeIcon;
    public List<int>? noticePageList;

    /// <summary>When the story goes on, counted down on the page shown once every quest offered is done.</summary>
    public DateTime dtNextPhaseOpen = DateTime.MaxValue;
    public bool countintNextPhaseOpen;
    private readonly System.Text.StringBuilder countingNextPhaseOpenSB = new();

    private Quest? _questInfo;
    private bool _isInited;

    public UIStoryBook? StoryBook => storyBook;
    public UIFamilyBook? FamilyBook => familyBook;

    /// <summary>
    /// False while a quest is being paid, a page turns or a page shows what a quest has opened: the diary then neither
    /// closes nor changes tab.
    /// </summary>
    public bool IsInteractable =>
        !AnimatingQuestExecution
        && storyBook is not { IsPageTweening: true } and not { IsCharacterOpening: true }
        && familyBook is not { IsPageTweening: true } and not { IsFloorOpening: true }
        && !WaitsToShowAReward;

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
        _tweenGroup = QuestEntry?.Get<CustomTweenGroup>();
        StarButton?.Clicked += MarbleButtonClick;
        PotionButton?.Clicked += PotionButtonClick;
        GiftBoxButton?.Clicked += GemButtonClick;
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
            Refresh();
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
        Log4Cs.LogError($"No page of the diary shows the opening of {pending.RewardType} {open}; it is left out.");
        PlayerService.Instance.ResetViewCounters();
        QuestService.Instance.ShowNextRewards();
    }

    public override void Close()
    {
        if (IsInteractable)
            PopupService.Instance.ClosePopup();
        PopupService.Instance.StopQuestBookShortNotice();
    }

    /// <summary>A tip in a bubble over a part of the diary; the books use it too.</summary>
    public void ShowTalkBubble(SceneObject target, string text) =>
        PopupService.Instance.ShowQuestBookShortNotice(target.Position, text);

    public void MarbleButtonClick() => ShowTip(StartBubblePoint, "tooltip.questdiary.magicball");

    public void PotionButtonClick() => ShowTip(PotionBubblePoint, "tooltip.questdiary.flask");

    public void GemButtonClick() => ShowTip(GemBubblePoint, "tooltip.questdiary.jewel");

    private void ShowTip(SceneObject? point, string key)
    {
        if (point is not null)
            ShowTalkBubble(point, LanguageService.Instance.Get(key) ?? key);
    }

    public void CloseWithoutAnim()
    {
        // The quest's scene has already set the HUD up for itself; closing must not bring the street's buttons back.
        PopupService.Instance.ClosePopup(PopupService.CloseAnimationType.JustInactive, notHandleHudBottons: true);
        PopupService.Instance.StopQuestBookShortNotice();
    }

    /// <summary>Fills the page with the current quest, or with the end of the story so far.</summary>
    public void Refresh()
    {
        AnimatingQuestExecution = false;
        MovingMarble?.SetActive(false);
        var quests = QuestService.Instance;
        var language = LanguageService.Instance;
        var floor = quests.GetCurrentFloor();
        if (PlayerService.Instance.GetCurrentQuestStatus() is not null)
        {
            ChapterNameText?.Text = language.Get($"quest.floorText.{floor}") ?? "";
            ChapterText?.Text = language.Get($"quest.chapterText.{floor}") ?? "";
        }
        StarsHeld?.Text = string.Format(
            language.Get("ui.quest.you.have") ?? "{0}",
            PlayerService.Instance.PlayerUserInfo.StarCount
        );

        var offered = quests.DoesNextQuestExist() && quests.GetCurrentQuest() is not null;
        QuestEntry?.SetActive(offered);
        QuestEmpty?.SetActive(!offered);
        if (offered)
        {
            countintNextPhaseOpen = false;
            Setup();
            return;
        }
        dtNextPhaseOpen = ServerSideUtils.Instance.GetNextPhaseDateTime();
        countintNextPhaseOpen = dtNextPhaseOpen != DateTime.MaxValue;
        RemainingTime?.Owner.SetActive(countintNextPhaseOpen);
        QuestEmptyMessage?.SetPhrase(EmptyMessageKey);
    }

    public const string EmptyMessageKey = "questEmpty.message";
    public const string RestartMessageKey = "questEmpty.restartgame";

    /// <summary>Counts down to the next part of the story; once it is there, the player is asked to restart for it.</summary>
    protected override void Tick()
    {
        if (!countintNextPhaseOpen || QuestEmpty is not { IsShown: true })
            return;
        var left = dtNextPhaseOpen - PlayerService.Instance.GetServerUtcNow();
        if (left > TimeSpan.Zero)
        {
            var time = CommonUtil.ConvertTimeSpanToRemainingTimeString(
                left,
                countingNextPhaseOpenSB,
                CommonUtil.TimeUnit.Hour
            );
            var text = string.Format(LanguageService.Instance.Get("ui.tag.timeremaining") ?? "{0}", time);
            if (RemainingTime is { } label && label.Text != text)
                label.SetText(text);
            return;
        }
        countintNextPhaseOpen = false;
        RemainingTime?.Owner.SetActive(false);
        QuestEmptyMessage?.SetPhrase(RestartMessageKey);
    }

    private void Setup()
    {
        var quests = QuestService.Instance;
        var language = LanguageService.Instance;
        _questInfo = quests.GetCurrentQuest()!;
        questName?.Text = language.Get(_questInfo.name) ?? _questInfo.id;
        var numbers = GetDescriptionNumber(DescriptionCount, 2, int.TryParse(_questInfo.id, out var seed) ? seed : 0);
        descriptionText1?.Text = language.Get(string.Format(ConstantsData.QuestDescriptionName, numbers[0])) ?? "";
        descriptionText2?.Text = language.Get(string.Format(ConstantsData.QuestDescriptionName, numbers[1])) ?? "";
        var (done, total) = QuestProgressBarScript.Progress();
        GroupText?.Text = string.Format(language.Get("ui.quest.group") ?? "{0}/{1}", done + 1, total);
        if (completeButton is { } button)
        {
            var completed = PlayerService.Instance.GetCurrentQuestStatus() is { completed: true };
            button.Owner.SetActive(!completed);
            button.Interactable = true;
            ShowAffordable(button, PlayerService.Instance.PlayerUserInfo.StarCount >= _questInfo.cost);
        }
        GemCountText?.Text = $" x {_questInfo.cost}";
        if (questImage is not null && SpriteService.Instance.GetSprite(_questInfo.image) is { } sprite)
            questImage.Sprite = sprite;
        _tweenGroup?.SetStartState();
        if (animMarbleBounce is { } bounce)
        {
            // A bounce cut short by closing the diary leaves the gem as it was before it.
            bounce.Rebind();
            bounce.Enabled = false;
        }
        fxMarble?.SetActive(false);
    }

    /// <summary>
    /// Short of stars, the button looks grey, yet it still takes the press: that shows where stars come from.
    /// </summary>
    private void ShowAffordable(Button button, bool affordable)
    {
        if (completeReadySprite.Length == 0)
            return;
        if (button.Owner.Get<Image>() is { } face)
            face.Sprite = SpriteService.Instance.GetSpriteCommonUI(
                affordable ? completeReadySprite : completeShortSprite
            );
        if (button.Owner.GetInChildren<Label>() is { } caption)
            caption.OutlineColor = affordable ? completeReadyInk : completeShortInk;
    }

    /// <summary>
    /// Different lines of the diary's chatter, one from each share of them. Each quest has its own pick, which the
    /// game's random numbers are left out of, so that opening the diary changes no level.
    /// </summary>
    public static List<int> GetDescriptionNumber(int stringCount, int elementCount, int seed)
    {
        var step = stringCount / elementCount;
        var pick = new Random(seed);
        return [.. Enumerable.Range(0, elementCount).Select(k => pick.Next(1 + k * step, 1 + (k + 1) * step))];
    }

    /// <summary>Where the marble lands: the gem that sits on the complete button.</summary>
    public Vector3 GetMarblePos() =>
        completeButton?.Owner.Find(GemName) is { } gem ? gem.Position : completeButton?.Owner.Position ?? default;

    public const string GemName = "Gem";

    /// <summary>The complete button: pays the quest's stars, or shows where stars come from.</summary>
    public void Execute()
    {
        if (!IsInteractable || _questInfo is not { } quest || completeButton is not { Interactable: true } button)
            return;
        button.Interactable = false;
        var quests = QuestService.Instance;
        if (!quests.TryPay(quest))
        {
            quests.ShowWhereStarsComeFrom();
            return;
        }
        // The quest counts as playing from the moment it is paid: a lesson that ends or falls due while the marble
        // flies must not start over the scene that follows.
        quests.playingQuest = true;
        quests.StartRoutine(DoExecuteQuest(quest));
    }

    /// <summary>The marble flies from the HUD's star into the diary, then the quest plays in the street.</summary>
    public IEnumerator DoExecuteQuest(Quest quest)
    {
        var popups = PopupService.Instance;
        // The tabs take presses again when the diary next shows a tab.
        tabButtons?.SetInteractable(false);
        popups.ControlUITouch(false);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_popup_quest_potion_get");
        AnimatingQuestExecution = true;
        yield return AnimateQuestExecution();
        AnimatingQuestExecution = false;
        yield return QuestService.Instance.PlayQuest(quest);
        popups.ControlUITouch(true);
        Log4Cs.Log(
            $"PlayerService.Instance.me.u_quest_list_jsn_txt.Count:{PlayerService.Instance.PlayerUserInfo.QuestStatusList.Count}"
        );
    }

    /// <summary>The paid quest's show on the page; a player with no quest under way has none.</summary>
    private IEnumerator AnimateQuestExecution()
    {
        if (PlayerService.Instance.GetCurrentQuestStatus() is null)
            yield break;
        yield return AnimatePotion();
    }

    /// <summary>The flask has no show of its own: the marble's flight is all of it.</summary>
    private IEnumerator AnimatePotion()
    {
        yield return AnimateConsumingMarble();
    }

    /// <summary>The marble's curved flight from the star counter to the button, swelling on the way.</summary>
    private IEnumerator AnimateConsumingMarble()
    {
        if (MovingMarble is not { } marble || completeButton is null)
            yield break;
        var start = PopupService.Instance.uiHud?.starOnPos ?? marble.Position;
        var end = GetMarblePos();
        // Both control points lean off the line from the star back towards where the flight began, so the marble swings
        // out to one side before it drops onto the button.
        var d = start - end;
        var control1 = new Vector3(start.X - d.Y / 2, start.Y + d.X / 2, start.Z);
        var control2 = new Vector3(end.X - d.Y / 2, end.Y, end.Z);
        marble.Position = start;
        marble.LocalScale = new(1.1f);
        marble.SetActive(true);
        Tween.Value(
            marble,
            0f,
            1f,
            MarbleSeconds,
            t =>
            {
                var s = t * t * t;
                var u = 1 - s;
                marble.Position =
                    u * u * u * start + 3 * u * u * s * control1 + 3 * u * s * s * control2 + s * s * s * end;
                var swell = t < 0.5f ? 1.1f + (1.75f - 1.1f) * (t * 2) : 1.75f - 0.75f * ((t - 0.5f) * 2);
                marble.LocalScale = new(swell);
            }
        );
        yield return DeveloperRoad.Pause(Wait.Seconds(MarbleSeconds));
        MarbleArrived();
        marble.SetActive(false);
    }

    /// <summary>The gem takes the marble with a bounce and a sparkle.</summary>
    public void MarbleArrived()
    {
        if (animMarbleBounce is { } bounce)
        {
            bounce.Enabled = true;
            bounce.SetTrigger(BounceClip);
        }
        fxMarble?.SetActive(true);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_quest_gauge");
    }
}
