/*
 * Shows a reward with one of two amount labels, chosen anew on each UpdateData call, so that
 * RewardSlots can reuse a slot in a row or a column.
 */
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>A reward's icon, with its amount below or beside it.</summary>
public class RewardItemSlot : PackageItemSlot
{
    public Label amountRight;
    public Label amountBottom;
    public SceneObject buff;
    public Label orText;

    public UiRect CachedTransform => Owner.Rect;

    public void UpdateData(Sprite? image, string amountStr, bool amountAlignRight, bool isbuff)
    {
        this.image.Sprite = image;
        amountRight.Owner.SetActive(amountAlignRight);
        amountBottom.Owner.SetActive(!amountAlignRight);
        buff.SetActive(isbuff);

        var amount = amountAlignRight ? amountRight : amountBottom;
        amount.SetText(amountStr);
        // The fit must follow the text, since RewardSlots.Show reads the right label's width
        // straight after this call to size its panel.
        amount.Get<SizeFitter>()?.Apply();
    }

    public UiRect GetAmountRightRect() => amountRight.Rect;

    public void ShowOr()
    {
        orText.Font = LanguageService.Instance.currentFont;
        orText.Owner.SetActive(true);
    }

    public void HideOr() => orText.Owner.SetActive(false);
}
