namespace Orvalin.Game.Shop;

/// <summary>The panel that lists a package's rewards while its picture is pressed.</summary>
public sealed class PackageProductView : ContentsPanel
{
    public PackageItemSlot coinSlot;
    public List<PackageItemSlot> _slots = [];

    public override void UpdateData(CoinPurchasePopupScript.ElementData elementData) =>
        PackageItemElement.FillContents(elementData.Info?.rewardList ?? [], coinSlot, _slots);
}
