using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>What a story entry gives, shown small on its sticker, which lifts away when the gift is taken.</summary>
public sealed class QuestStoryGiftIconScript : Behaviour
{
    private const float LiftHeight = 100f;
    private const float LiftSeconds = 0.7f;

    public Image? productImage;
    public Label? productAmount;

    public void SetUp(Story story)
    {
        Tween.Cancel(Owner);
        Owner.LocalPosition = Vector3.Zero;
        Owner.Get<CanvasGroup>()?.Alpha = 1f;
        if (productImage is { } picture)
        {
            Tween.Cancel(picture.Owner);
            picture.Owner.LocalPosition = Vector3.Zero;
            if (SpriteService.Instance.GetRewardSprite(story.reward) is { } sprite)
                picture.Sprite = sprite;
        }
        productAmount?.Text = StickerReward.CountText(story);
    }

    /// <summary>The gift rises and the whole icon fades as it goes.</summary>
    public void GetReward()
    {
        if (productImage is { } picture)
            Tween
                .MoveLocalY(picture.Owner, picture.Owner.LocalPosition.Y + LiftHeight, LiftSeconds)
                .Ease(Easing.InBack);
        PopupService.Instance.AlphaControl(Owner, 1f, 0f, 0.5f, 0.1f);
    }
}
