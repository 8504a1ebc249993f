using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>Sells a packet of an item during a level. The stage credits it when it has flown to its button.</summary>
public sealed class ItemPurchasePopupScript : PacketPurchasePopupScript
{
    private const float SaleDelay = 0.2f;

    private Tween? sale;

    /// <summary>A sale that is under way closes the popup itself.</summary>
    public override void Close()
    {
        if (sale is not { IsDone: false })
            base.Close();
    }

    protected override void Sell(ItemData.Data item) =>
        sale = Tween.Call(
            SaleDelay,
            () =>
            {
                imgIcon.Owner.SetActive(false);
                SceneService.Instance.stageScene.MoveToItemIcon(imgIcon.Owner.Position, itemType);
                Player.UseCoin(item.GetCost);
                Player.SaveLater();
                Player.UpdateAfterGetReward(RandomReward.GetRandomRewards(RewardType.Item, item.Index, item.AddAmount));
                PopupService.Instance.ClosePopup();
            }
        );
}
