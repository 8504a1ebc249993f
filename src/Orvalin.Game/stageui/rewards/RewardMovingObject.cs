using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;

namespace Orvalin.Game.StageUi;

/// <summary>One reward's icon on its way to the HUD.</summary>
public sealed class RewardMovingObject : Behaviour
{
    /// <summary>The size at which the icon lands.</summary>
    public Vector2 defaultSize = new(100, 100);
    public Image _itemIcon;

    /// <summary>Sorts the icon together with its glow and its trail.</summary>
    public Canvas _iconCanvas;

    public Vector2 IconSize
    {
        set => _itemIcon.Rect.Size = value;
    }

    public void SetItemIcon(RandomReward reward, int iconSortingOrder, Vector2 size)
    {
        var sprites = SpriteService.Instance;
        _itemIcon.Sprite = reward.type switch
        {
            RewardType.Deco => sprites.GetSlotItemSprite(reward.type, reward.referenceId),
            RewardType.GoldenTicket => sprites.GetSprite(ConstantsData.TicketIconSpriteName),
            _ => sprites.GetSlotItemSprite(reward),
        };
        _iconCanvas.SortingOrder = iconSortingOrder;
        IconSize = size.X == 0f || size.Y == 0f ? defaultSize : size;
    }
}
