using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>
/// One relation of a character: a picture with its mood and a comment, covered by a sticker until the reader peels it
/// off, which pays the entry's small reward once.
/// </summary>
public sealed partial class UIRelationElement : UIPage
{
    public Image? characterImage;
    public Image? auraImage;

    /// <summary>The sticker that covers an unread entry.</summary>
    public SceneObject? productImage;
    public Button? rewardButton;
    public Label? commentText;
    public Label? countText;

    /// <summary>What the sticker gives, shown on its corner.</summary>
    public QuestStoryGiftIconScript? giftIcon;

    /// <summary>What the sticker hides; it fades in once the sticker is off.</summary>
    public SceneObject? characterObj;
    public SceneObject? auraFx;
    public SceneObject? openEffect;

    public float characterShowDelayTime = 0.15f;
    public float countMoveY = 200f;
    public float countMoveTime = 2f;
    public float countAlphaTime = 2f;

    public Story? currentStory;

    private QuestPopupScript? _questPopUp;
    private Vector3 countPos;
    private Rgba countColor = Rgba.White;
    private Vector3 stickerPlace;
    private bool _isInited;

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        rewardButton?.Clicked += RewardButtonClick;
        if (countText is not null)
            (countPos, countColor) = (countText.Owner.LocalPosition, countText.Color);
        if (productImage is not null)
            stickerPlace = productImage.LocalPosition;
        _questPopUp = PopupService.Instance.PopupStreetQuest;
    }

    public void Refresh(Story? story)
    {
        Initialize();
        if (story is null)
        {
            Owner.SetActive(false);
            return;
        }
        Owner.SetActive(true);
        var read = PlayerService.Instance.IsStoryRead(story.id);
        currentStory = story;
        var sprites = SpriteService.Instance;
        if (characterImage is not null && sprites.GetSpriteProfile(story.name) is { } picture)
            characterImage.Sprite = picture;
        if (auraImage is not null && sprites.GetSpriteProfile("ui_quest_story_aura_" + story.emotion) is { } aura)
            auraImage.Sprite = aura;
        if (countText is { } count)
        {
            count.Text = StickerReward.CountText(story);
            count.Owner.SetActive(false);
            count.Owner.LocalPosition = countPos;
            count.Color = countColor;
        }
        commentText?.Text = LanguageService.Instance.Get(story.description) ?? "";
        giftIcon?.SetUp(story);
        Reset(read);
    }

    public void Reset(bool isOpen)
    {
        productImage?.SetActive(!isOpen);
        if (productImage is not null)
        {
            productImage.LocalPosition = stickerPlace;
            productImage.LocalAngle = 0f;
            productImage.LocalScale = Vector3.One;
            productImage.Get<CanvasGroup>()?.Alpha = 1f;
        }
        characterObj?.SetActive(isOpen);
        characterObj?.Get<CanvasGroup>()?.Alpha = 1f;
        auraFx?.SetActive(false);
        openEffect?.SetActive(false);
        rewardButton?.Owner.SetActive(!isOpen);
        rewardButton?.Interactable = !isOpen;
    }

    /// <summary>Peels the sticker: the entry counts as read at once, and its reward is paid in the same frame.</summary>
    public void RewardButtonClick()
    {
        if (_questPopUp is null || currentStory is not { } story || rewardButton is not { Interactable: true } button)
            return;
        button.Interactable = false;
        if (PlayerService.Instance.IsStoryRead(story.id))
        {
            Reset(isOpen: true);
            return;
        }
        PlayerService.Instance.SetStoryRead(story.id);
        StartRoutine(GetStickerReward(story));
    }
}
