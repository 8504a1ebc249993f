using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The current quest on the diary's quest tab: its name, picture and chatter, what it costs, and the button that pays for it.</summary>
public sealed class QuestEntryScript : UIPage
{
    public const int DescriptionCount = ConstantsData.QuestDescriptionCount;

    public Label? questName;
    public Image? questImage;
    public Label? descriptionText1;
    public Label? descriptionText2;
    public Label? GemCountText;
    public Label? GroupText;
    public Button? completeButton;

    /// <summary>The complete button's face and its label's outline when the stars are there, and when they are short.</summary>
    public string completeReadySprite = "",
        completeShortSprite = "";
    public Rgba completeReadyInk,
        completeShortInk;

    /// <summary>The quest entry's own tweens, put back at their start whenever the entry is filled.</summary>
    private CustomTweenGroup? _tweenGroup;
    private Quest? _questInfo;
    private bool _isInited;
    private SceneObject? _completeButtonGO;

    /// <summary>The gem's squash and bounce as the marble lands on it, still until then.</summary>
    public Animator? animMarbleBounce;
    public SceneObject? fxMarble;

    public const string BounceClip = "bounce";
    public const string GemName = "Gem";

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        _tweenGroup = Owner.Get<CustomTweenGroup>();
        _completeButtonGO = completeButton?.Owner;
    }

    /// <summary>
    /// Puts the quest's room on the page's left, where it stays while no quest is offered, as at the road's end.
    /// </summary>
    public void ShowRoom(Quest quest)
    {
        if (questImage is not null && SpriteService.Instance.GetSprite(quest.image) is { } sprite)
            questImage.Sprite = sprite;
    }

    /// <summary>Fills the entry with the current quest.</summary>
    public void Setup()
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
            (_completeButtonGO ?? button.Owner).SetActive(!completed);
            button.Interactable = true;
            ShowAffordable(button, PlayerService.Instance.PlayerUserInfo.StarCount >= _questInfo.cost);
        }
        GemCountText?.Text = $" x {_questInfo.cost}";
        ShowRoom(_questInfo);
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

    /// <summary>The complete button: pays the quest's stars, or shows where stars come from.</summary>
    public void Execute()
    {
        var diary = Owner.GetInParents<QuestPopupScript>();
        if (
            diary is not { IsInteractable: true }
            || _questInfo is not { } quest
            || completeButton is not { Interactable: true } button
        )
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
        quests.StartRoutine(diary.DoExecuteQuest(quest));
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
