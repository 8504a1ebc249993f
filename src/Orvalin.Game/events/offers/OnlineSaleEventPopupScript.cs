/*
 * Shows a one-step sale as a row of product cards, with a character picture beside them when there
 * is room. Assemble turns the event's table row into two parallel lists, products and discounts.
 * UpdateVisual then deals them out to the cards by index before each showing, so Assemble has to
 * run first.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;

namespace Orvalin.Game.Events;

/// <summary>A sale of up to three products for a limited time.</summary>
public sealed class OnlineSaleEventPopupScript : OnlineSalePopupScript
{
    public Image characterImage;
    public List<OnlineSaleEventPopupProductElement> _elements = [];

    public readonly List<ProductInfo> _products = [];
    public readonly List<string> _discounts = [];

    public override void Assemble(Hashtable? assembleArgs)
    {
        ReadEvent(assembleArgs);
        // Both lists live as long as the popup, so without clearing, a second Assemble would add
        // to the first one's products.
        _products.Clear();
        _discounts.Clear();
        var row = _eventState is null
            ? null
            : TableService.Instance.OnlineSaleEventPopupDataTable.GetData(_eventState.key);
        ShowBackground(row is null ? null : (int)row.BackgroundType, row?.ShopNameKey);
        if (row is not null)
        {
            RestartClock(row.Duration);
            // Columns without a product are skipped, so card and column numbers can differ. With
            // products 5, 0, 7 the last one becomes card 1 but keeps the discount of column 2.
            foreach (var (column, product) in row.ProductIndexList.Index())
                if (product != 0 && TableService.Instance.ProductDataTable.GetData(product) is { } productRow)
                {
                    _products.Add(new ProductInfo(productRow));
                    _discounts.Add(row.DiscountList[column]);
                }
        }

        var withCharacter = row is not null && !string.IsNullOrEmpty(row.CharacterImage) && _products.Count < 3;
        characterImage.Owner.SetActive(withCharacter);
        if (withCharacter)
        {
            characterImage.Sprite = SpriteService.Instance.GetSprite(row!.CharacterImage);
            characterImage.Rect.Size = new Vector2(row.CharacterWidth, characterImage.Rect.Size.Y);
            characterImage.Rect.AnchoredPosition = new Vector2(row.CharacterOffsetX, row.CharacterOffsetY);
        }
        Player.SaveLater();
    }

    /// <summary>Also when the popup comes back from under the purchase notice, so a bought card shows sold out.</summary>
    public override void BeforeActivateAnimationEveryTime()
    {
        base.BeforeActivateAnimationEveryTime();
        UpdateVisual();
    }

    public void UpdateVisual()
    {
        // With the character beside them the cards move over to make room for it.
        var offset = characterImage.Owner.IsActive ? 150f : 0f;
        var width = 340f;
        // Centres the row, then shifts it: two cards stand at -170 and 170, or at -20 and 320
        // beside the character.
        var left = -(width * (_products.Count - 1)) / 2 + offset;
        foreach (var (i, card) in _elements.Index())
        {
            card.Owner.SetActive(i < _products.Count);
            // Cards past the last product have no list entry to read.
            if (i >= _products.Count)
                continue;
            card.SetData(_products[i], _eventId, i, _discounts[i]);
            card.Owner.Rect.AnchoredPosition = new Vector2(left + i * width, card.Owner.Rect.AnchoredPosition.Y);
        }
        ShowTimeLeft();
    }
}
