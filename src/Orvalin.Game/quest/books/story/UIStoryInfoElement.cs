using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>
/// A character's info page: the large portrait, behind a lock while the character is locked or its gift unopened,
/// its name and story, and the gift, whose opening unlocks the portrait and hands out what it holds.
/// </summary>
public sealed partial class UIStoryInfoElement : UIPage
{
    private const float _characterImangeHeight = 800;

    /// <summary>The shade of a face not met yet: dark, with a little of the paper's warmth.</summary>
    public static readonly Rgba Unknown = new(0.2f, 0.14f, 0.1f);

    public Label? nameText;
    public Label? descriptionText;
    public Label? subTitleText;
    public SceneObject? lockImage;
    public Image? characterImage;

    /// <summary>The reveal that plays over the portrait when the character opens.</summary>
    public CharacterOpenEffectScript? characterOpenEffect;
    public Button? giftButton;

    /// <summary>The gift box that wobbles on the button.</summary>
    public SceneObject? giftSpine;

    public StoryLeftPageData.Data? CachedLeftPage { get; private set; }
    public bool IsGiftButtonActive { get; private set; }

    /// <summary>How far the gift's wobble has gone, so that every page can wobble in step.</summary>
    public float GiftAnimationTrackTime { get; set; }

    private bool _isCurrentPage;
    private bool _isInited;

    private UIStoryBook? Book => Owner.GetInParents<UIStoryBook>();

    private static int QuestIndex => QuestService.Instance.GetCurrentQuestIndex();

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
    }

    public void SetCurrentPage(bool isCurrent) => _isCurrentPage = isCurrent;

    /// <summary>Makes the next refresh draw the page anew, as when the diary opens on it or the language changed.</summary>
    public void Forget() => CachedLeftPage = null;

    public void Refresh(StoryLeftPageData.Data leftPage)
    {
        Initialize();
        if (CachedLeftPage?.Id == leftPage.Id && !IsShowingOpenEffect())
            return;
        CachedLeftPage = leftPage;
        UpdateVisual();
        if (giftButton is { } button)
        {
            button.Clicked -= GiftButtonClick;
            button.Clicked += GiftButtonClick;
        }
    }

    /// <summary>Whether this character's gift has been credited and waits for its show.</summary>
    public bool IsShowingOpenEffect() =>
        QuestService.Instance.CurrentRewardInfo is { RewardType: QuestService.QuestRewardType.CharacterOpen } info
        && info.RefrenceId == CachedLeftPage?.Id;

    public void SetGiftBtn()
    {
        if (CachedLeftPage is not { } row)
            return;
        IsGiftButtonActive =
            IsShowingOpenEffect()
            || (
                !PlayerService.Instance.GetStoryGift(row.CharacterName)
                && row.RewardCount1 != 0
                && row.OpenGiftIndex < QuestIndex
            );
        giftButton?.Owner.SetActive(IsGiftButtonActive);
        giftButton?.Interactable = !IsShowingOpenEffect() && Book?.IsCharacterOpening != true;
    }

    public void UpdateVisual()
    {
        if (CachedLeftPage is not { } row)
            return;
        IsGiftButtonActive = false;
        SetGiftBtn();
        var unlocked = row.OpenQuestIndex < QuestIndex;
        var hidden = !unlocked || IsGiftButtonActive;
        var language = LanguageService.Instance;
        characterImage?.Color = hidden ? Unknown : Rgba.White;
        lockImage?.SetActive(hidden);
        nameText?.Text = unlocked ? language.Get("quest.cha." + row.CharacterName) ?? "" : "???";
        descriptionText?.Owner.SetActive(unlocked);
        subTitleText?.Owner.SetActive(unlocked);
        descriptionText?.Text = language.Get("quest.story.explain." + row.CharacterName) ?? "";
        subTitleText?.Text = language.Get("quest.story.sub." + row.CharacterName) ?? "";

        if (characterImage is not { } portrait)
            return;
        if (SpriteService.Instance.GetSpriteProfile(row.Image) is { } sprite)
        {
            portrait.Sprite = sprite;
            portrait.Rect.Size = new(_characterImangeHeight * sprite.Size.X / sprite.Size.Y, _characterImangeHeight);
        }
        portrait.Rect.AnchoredPosition = new Vector2(row.ImagePositionX, row.ImagePositionY);
        portrait.Owner.LocalScale = new Vector3(
            row.ImageWidth == 0 ? 1 : row.ImageWidth,
            row.ImageHeight == 0 ? 1 : row.ImageHeight,
            1
        );
    }

    /// <summary>Makes the gift ready to take again: pressable, in its own colours, and wobbling from the start.</summary>
    public void ResetGift()
    {
        if (giftButton is { } button)
        {
            button.Interactable = true;
            button.Owner.Get<Graphic>()?.Color = Rgba.White;
        }
        giftSpine?.Get<Graphic>()?.Color = Rgba.White;
        GiftAnimationTrackTime = 0f;
    }

    /// <summary>
    /// Whether this page lies open before the reader, the character's own, with no turn or opening under way: only
    /// then can its opening play. A page that a turn is covering or uncovering still takes taps, but it is on its way
    /// out of view or not yet in it.
    /// </summary>
    private bool LiesOpen =>
        _isCurrentPage
        && Owner.IsShown
        && Book is { IsCharacterOpening: false, IsPageTweening: false, bookMain: not { IsTurning: true } };

    /// <summary>
    /// The gift credits its rewards once, and the button stays dead from the tap until the show has handed them out.
    /// A tap while the page is not lying open is not taken: its show could not play there, and the diary would wait
    /// for it with no way out.
    /// </summary>
    public void GiftButtonClick()
    {
        if (CachedLeftPage is not { } row || giftButton is not { Interactable: true } button || !LiesOpen)
            return;
        button.Interactable = false;
        if (!QuestService.Instance.GetCharacterOpenRewardInfo(row))
        {
            Log4Cs.LogWarning(
                $"The gift of {row.CharacterName} holds nothing, or was taken; there is nothing to open."
            );
            UpdateVisual();
            return;
        }
        OpenCharacter();
    }

    /// <summary>Starts the opening once this page is the one on view and its gift waits for its show.</summary>
    public void OpenCharacter()
    {
        if (LiesOpen && IsGiftButtonActive && IsShowingOpenEffect())
            StartRoutine(ShowOpenCharacterEffect());
    }

    protected override void OnShown() => OpenCharacter();
}
