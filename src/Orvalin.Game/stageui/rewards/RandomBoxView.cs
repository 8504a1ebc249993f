using Orvalin.Game.Shop;

namespace Orvalin.Game.StageUi;

/// <summary>The panel that lists what a chest in the shop can give, while its cell is held.</summary>
public sealed class RandomBoxView : ContentsPanel
{
    public SceneObject slotArea;
    public SceneObject slot;

    private RewardSlots? slots;

    public override void SetMembers() => slots ??= new RewardSlots(slot, slotArea);

    /// <summary>Fills the panel. A product that is no chest leaves it as it was.</summary>
    public override void UpdateData(CoinPurchasePopupScript.ElementData elementData)
    {
        SetMembers();
        slotArea.SetActive(true);
        if (elementData.Info?.rewardList is [{ type: RewardType.Chest } chest, ..])
            rectTransform.Size = slots!.Show(RewardSlots.DrawsOf(chest.referenceId));
    }
}
