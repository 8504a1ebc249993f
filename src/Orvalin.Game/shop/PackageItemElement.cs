using Orvalin.Game.Player;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Shop;

/// <summary>A wide cell that also lists what the package holds: its coins apart, up to six other rewards in order.</summary>
public sealed class PackageItemElement : ShopItemElement
{
    public PackageItemSlot coinSlot;
    public List<PackageItemSlot> _slots = [];

    protected override float PictureY => 120f;

    protected override Vector2 PictureRoom => new(300f, 200f);

    protected override void SetVisual(
        CoinPurchasePopupScript.ElementData elementData,
        RewardType reward,
        int amount,
        ProductState state
    )
    {
        base.SetVisual(elementData, reward, amount, state);
        FillContents(elementData.Info?.rewardList ?? [], coinSlot, _slots);
    }

    /// <summary>The coins go to their own slot; every other reward takes the next slot; those beyond the last are left out.</summary>
    public static void FillContents(List<RandomReward> rewards, PackageItemSlot coinSlot, List<PackageItemSlot> slots)
    {
        // A recycled cell must not keep the coins of the package it showed before.
        coinSlot.Owner.SetActive(rewards.Exists(reward => reward.type == RewardType.Coin));
        var next = 0;
        foreach (var reward in rewards)
        {
            var slot = reward.type == RewardType.Coin ? coinSlot : slots.ElementAtOrDefault(next++);
            if (slot is null)
                continue;
            slot.Owner.SetActive(true);
            slot.UpdateData(
                SpriteService.Instance.GetSlotItemSprite(reward),
                CoinPurchasePopupScript.GetSlotItemText(reward)
            );
        }
        foreach (var slot in slots.Skip(next))
            slot.Owner.SetActive(false);
    }
}
