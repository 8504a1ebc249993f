/*
 * Draws one character's portrait, name and notice mark from its table row and the player's
 * progress. Refresh with a row stores it, and the overload without one redraws from the stored
 * row, so progress can be shown without passing the row again. A tap hands the row and this
 * element's object to the action.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>A character's portrait in the story book's lists, dark while locked, with a mark when something is new.</summary>
public sealed class UIStoryProfileElement : UIListElement
{
    private const float _characterImangeHeight = 96;

    public SceneObject? noticeIcon;
    public Image? characterImage;
    public Label? nameText;
    public Button? _button;
    public Action<StoryLeftPageData.Data, SceneObject>? action;

    public bool IsGiftButtonActive { get; private set; }
    public StoryLeftPageData.Data? StoryData { get; private set; }

    private bool _isInited;

    public override void Initialize()
    {
        // A second call would subscribe ButtonClick again, and one tap would then run the action
        // twice.
        if (_isInited)
            return;
        _isInited = true;
        _button?.Clicked += ButtonClick;
    }

    public void Refresh(StoryLeftPageData.Data row)
    {
        StoryData = row;
        Refresh();
    }

    public void Refresh()
    {
        if (StoryData is not { } row)
            return;
        // The comparison is strict: a row with OpenQuestIndex 4 is still locked at quest index 4
        // and opens at 5.
        var unlocked = row.OpenQuestIndex < QuestService.Instance.GetCurrentQuestIndex();
        if (characterImage is { } picture)
        {
            if (SpriteService.Instance.GetSpriteProfile(row.Smallimage) is { } sprite)
            {
                picture.Sprite = sprite;
                // The height is fixed and the width keeps the sprite's proportions: a 200 by 400
                // sprite becomes 48 by 96.
                picture.Rect.Size = new(_characterImangeHeight * sprite.Size.X / sprite.Size.Y, _characterImangeHeight);
            }
            else
                Log4Cs.LogError("Can't find sprite:" + row.Smallimage);
            picture.Color = unlocked ? Rgba.White : UIStoryInfoElement.Unknown;
        }
        nameText?.Text = unlocked ? LanguageService.Instance.Get("quest.cha." + row.CharacterName) ?? "" : " ???";
        // A locked character gets no mark, even when its gift is untaken.
        IsGiftButtonActive = unlocked && HasNews(row);
        noticeIcon?.SetActive(unlocked && IsGiftButtonActive);
    }

    /// <summary>An untaken gift, or an entry on the character's page not read yet.</summary>
    public static bool HasNews(StoryLeftPageData.Data row)
    {
        var player = PlayerService.Instance;
        var giftWaits = !player.GetStoryGift(row.CharacterName) && row.RewardType1 != RewardType.None;
        // The relations are looked up only when no gift waits; empty slots do not count as unread.
        return giftWaits
            || UIStoryBook.RelationsOf(row).Any(story => story is not null && !player.IsStoryRead(story.id));
    }

    public void ButtonClick()
    {
        if (StoryData is { } row)
            action?.Invoke(row, Owner);
    }
}
