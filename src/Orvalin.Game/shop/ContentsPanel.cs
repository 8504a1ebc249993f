using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>
/// A panel of what a product holds, which the shop shows beside the product's picture while the picture is pressed.
/// </summary>
public abstract class ContentsPanel : UIListElement
{
    /// <summary>Finds the panel's parts, once, as the shop is set up. The built panels come with theirs.</summary>
    public virtual void SetMembers() { }

    /// <summary>Fills the panel with the contents of the pressed product.</summary>
    public abstract void UpdateData(CoinPurchasePopupScript.ElementData elementData);

    public void SetPosition(Vector2 position) => Owner.Position = position.WithZ(Owner.Position.Z);

    public void Show(bool show) => Owner.SetActive(show);
}
