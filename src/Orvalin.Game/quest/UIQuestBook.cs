using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The diary's quest tab: the room the quest belongs to on the left, the quest itself on the right.</summary>
public sealed class UIQuestBook : UIPage
{
    private const float MarbleSeconds = 1.2f;

    public Label? ChapterNameText;
    public Label? ChapterText;

    /// <summary>The marble, the flask and the gem on the page, each of which tells what it is in a bubble.</summary>
    public Button? StarButton;
    public Button? PotionButton;
    public Button? GiftBoxButton;
    public SceneObject? StartBubblePoint;
    public SceneObject? PotionBubblePoint;
    public SceneObject? GemBubblePoint;

    public Label? StarsHeld;
    public SceneObject? QuestEntry;
    public SceneObject? QuestEmpty;
    public Label? QuestEmptyMessage;
    public Label? RemainingTime;
    public SceneObject? MovingMarble;

    /// <summary>When the story goes on, counted down on the page shown once every quest offered is done.</summary>
    public DateTime dtNextPhaseOpen = DateTime.MaxValue;
    public bool countintNextPhaseOpen;
    private readonly System.Text.StringBuilder countingNextPhaseOpenSB = new();

    /// <summary>True while the paid quest's marble flies: the diary then neither closes nor changes.</summary>
    public bool AnimatingQuestExecution { get; set; }

    private QuestPopupScript? _questpopupScript;
    private QuestEntryScript? _questEntry;
    private bool _isInited;

    public const string EmptyMessageKey = "questEmpty.message";
    public const string RestartMessageKey = "questEmpty.restartgame";
    public const string EndMessageKey = "questEmpty.theend";

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        _questpopupScript = Owner.GetInParents<QuestPopupScript>();
        _questEntry = QuestEntry?.Get<QuestEntryScript>();
        _questEntry?.Initialize();
        StarButton?.Clicked += MarbleButtonClick;
        PotionButton?.Clicked += PotionButtonClick;
        GiftBoxButton?.Clicked += GemButtonClick;
    }

    /// <summary>Fills the page with the current quest, or with the end of the story so far.</summary>
    public void Refresh()
    {
        AnimatingQuestExecution = false;
        MovingMarble?.SetActive(false);
        var language = LanguageService.Instance;
        var floor = QuestService.Instance.GetCurrentFloor();
        if (PlayerService.Instance.GetCurrentQuestStatus() is not null)
        {
            ChapterNameText?.Text = language.Get($"quest.floorText.{floor}") ?? "";
            ChapterText?.Text = language.Get($"quest.chapterText.{floor}") ?? "";
        }
        StarsHeld?.Text = string.Format(
            language.Get("ui.quest.you.have") ?? "{0}",
            PlayerService.Instance.PlayerUserInfo.StarCount
        );
        UpdateRightPage();
    }

    /// <summary>The quest on offer with its price, or, once every quest offered is done, when the story goes on.</summary>
    public void UpdateRightPage()
    {
        var quests = QuestService.Instance;
        var offered = quests.DoesNextQuestExist() && quests.GetCurrentQuest() is not null;
        QuestEntry?.SetActive(offered);
        QuestEmpty?.SetActive(!offered);
        if (offered)
        {
            countintNextPhaseOpen = false;
            _questEntry?.Setup();
            return;
        }
        // The chapter named on the left is the current quest's, and so is its room, though no quest is offered.
        if (quests.GetCurrentQuest() is { } current)
            _questEntry?.ShowRoom(current);
        dtNextPhaseOpen = ServerSideUtils.Instance.GetNextPhaseDateTime();
        countintNextPhaseOpen = dtNextPhaseOpen != DateTime.MaxValue;
        RemainingTime?.Owner.SetActive(countintNextPhaseOpen);
        // The last row of the road has no quest after it: the story has ended, rather than paused.
        var roadsEnd = !countintNextPhaseOpen && quests.GetCurrentQuest() is { nextIdList.Count: 0 };
        QuestEmptyMessage?.SetPhrase(roadsEnd ? EndMessageKey : EmptyMessageKey);
    }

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

    public void MarbleButtonClick() => ShowTip(StartBubblePoint, "tooltip.questdiary.magicball");

    public void PotionButtonClick() => ShowTip(PotionBubblePoint, "tooltip.questdiary.flask");

    public void GemButtonClick() => ShowTip(GemBubblePoint, "tooltip.questdiary.jewel");

    private void ShowTip(SceneObject? point, string key)
    {
        if (point is not null)
            _questpopupScript?.ShowTalkBubble(point, LanguageService.Instance.Get(key) ?? key);
    }

    /// <summary>The paid quest's show on the page; a player with no quest under way has none.</summary>
    public IEnumerator AnimateQuestExecution()
    {
        if (PlayerService.Instance.GetCurrentQuestStatus() is null)
            yield break;
        yield return AnimatePotion();
    }

    /// <summary>The flask has no show of its own: the marble's flight is all of it.</summary>
    public IEnumerator AnimatePotion()
    {
        yield return AnimateConsumingMarble();
    }

    /// <summary>The marble's curved flight from the star counter to the button, swelling on the way.</summary>
    public IEnumerator AnimateConsumingMarble()
    {
        if (MovingMarble is not { } marble || _questEntry is not { completeButton: not null } entry)
            yield break;
        var start = PopupService.Instance.uiHud?.starOnPos ?? marble.Position;
        var end = entry.GetMarblePos();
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
        entry.MarbleArrived();
        marble.SetActive(false);
    }
}
