/*
 * Shows a reward in a list element, where SetData picks between count and time by the reward's
 * type and Show switches the matching parts on.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>A reward's icon, with its count or how long it lasts.</summary>
public sealed class RewardSlotElement : UIListElement
{
    public Image rewardImage;
    public Label countText;
    public SceneObject timeImage;
    public Label timeText;

    private RandomReward? _reward;

    public RandomReward? GetReward() => _reward;

    public UiRect GetImageRectTransform() => rewardImage.Rect;

    public void SetData(RandomReward reward)
    {
        _reward = reward;
        var timed = reward.type == RewardType.Buff;
        // Tickets, chests and gem selections show the icon alone; their text still goes to
        // countText, which stays hidden.
        var counted =
            !timed && reward.type is not (RewardType.RouletteTicket or RewardType.Chest or RewardType.GemSelection);
        Show(SpriteService.Instance.GetSlotItemSprite(reward), counted, timed);
        (timed ? timeText : countText).SetText(CoinPurchasePopupScript.GetSlotItemText(reward));
    }

    /// <summary>
    /// Shows a bare icon and leaves _reward alone, so GetReward goes on returning what SetData last
    /// stored.
    /// </summary>
    public void SetSprite(string spriteName) =>
        Show(SpriteService.Instance.GetSprite(spriteName), counted: false, timed: false);

    private void Show(Sprite? icon, bool counted, bool timed)
    {
        rewardImage.Sprite = icon;
        rewardImage.Owner.SetActive(true);
        countText.Owner.SetActive(counted);
        timeImage.SetActive(timed);
    }
}
