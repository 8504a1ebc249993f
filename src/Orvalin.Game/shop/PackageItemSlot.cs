/*
 * Fills one reward cell; subclasses can override UpdateData to show the same picture and text
 * differently.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>An icon with an amount.</summary>
public class PackageItemSlot : UIListElement
{
    public Image image;
    public Label count;

    public virtual void UpdateData(Sprite? sprite, string text)
    {
        image.Sprite = sprite;
        count.SetText(text);
    }
}
