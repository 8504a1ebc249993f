using Orvalin.Game.Resources;

namespace Orvalin.Game.Shop;

/// <summary>One slot of a wheel: its picture and its label, as the wheel table gives them.</summary>
public sealed class WheelElement : PackageItemSlot
{
    public SceneObject? glow;

    public WheelGachaData.Data? Row { get; private set; }

    public void UpdateData(WheelGachaData.Data row)
    {
        Row = row;
        UpdateData(SpriteService.Instance.GetSprite(row.Icon), row.Count);
        image.Owner.Rect.Size = new Vector2(row.IconSizeX, row.IconSizeY);
        glow?.SetActive(false);
    }

    /// <summary>Marks the slot that the wheel stopped on.</summary>
    public void Highlight()
    {
        glow?.SetActive(true);
        Owner.LocalScale = Vector3.One;
        Tween.Scale(Owner, 1.25f, 0.25f).Ease(Easing.OutBack);
    }
}
