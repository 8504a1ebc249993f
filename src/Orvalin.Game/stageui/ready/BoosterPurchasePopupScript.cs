using Orvalin.Game.Frame;

namespace Orvalin.Game.StageUi;

/// <summary>Sells a packet of a booster, and chooses the booster for the next level.</summary>
public sealed class BoosterPurchasePopupScript : PacketPurchasePopupScript
{
    protected override void Sell(ItemData.Data item)
    {
        Player.UseCoin(item.GetCost);
        Player.AddItem(itemType, item.AddAmount, send: true);
        ItemService.Instance.SetBoosterInUse(itemType, true);

        if (SceneService.Instance.InStage)
            SceneService.Instance.stageScene.uiCha.Perform(
                ["act002_reward_happy", "act003_reward_idle", "act000_stand"],
                "act010_look around"
            );
        Close();
    }
}
