using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>The panel that lists a package's rewards while its picture is pressed.</summary>
public sealed class PackageProductView : UIListElement
{
    public PackageItemSlot coinSlot;
    public List<PackageItemSlot> _slots = [];

    public void SetMembers() { }

    public void UpdateData(CoinPurchasePopupScript.ElementData elementData) =>
        PackageItemElement.FillContents(elementData.Info?.rewardList ?? [], coinSlot, _slots);

    public void SetPosition(Vector2 position) => Owner.Position = position.WithZ(Owner.Position.Z);

    public void Show(bool show) => Owner.SetActive(show);
}
