/*
 * Shows one element of the shop's recycled list by switching on the entry that fits the data's
 * kind and filling its cells. The shop calls SetMembers once the list has made its elements, and
 * UpdateData then runs whenever a row is filled, so the same cells serve different offers over
 * time. ShowEntryEffect passes the opening animation on to the cells.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>One column of the shop's list: a wide cell, or two narrow ones above each other.</summary>
public sealed class CoinPurchasePopupElement : UIListElement
{
    public SceneObject packageEntry;
    public SceneObject coinEntry;
    public SceneObject gemEntry;
    public SceneObject eventEntry;
    public SceneObject OnlineSaleEventEntry;

    private PackageItemElement _specialItem;
    private EventItemElement _eventItem;
    private SpecialSaleEventItemElement _specialSaleEventitem;
    private CoinItemElement[] _coinItems = [];
    private GemItemElement[] _gemItems = [];
    /// <summary>
    /// Stands at Coin until the first UpdateData, then follows the kind of the first data.
    /// </summary>
    private CoinPurchasePopupScript.ElementType _elementType = CoinPurchasePopupScript.ElementType.Coin;

    public CoinPurchasePopupScript.ElementType ElementType => _elementType;

    /// <summary>
    /// Holds hidden cells as well as shown ones, but not the sale cell, which SetMembers and
    /// ShowEntryEffect handle separately. Read it only after SetMembers, as the single cells are
    /// unset before that.
    /// </summary>
    public IEnumerable<ShopItemElement> Cells => [_specialItem, _eventItem, .. _coinItems, .. _gemItems];

    public SpecialSaleEventItemElement SaleCell => _specialSaleEventitem;

    public void SetMembers(CoinPurchasePopupScript shop)
    {
        _specialItem = packageEntry.Require<PackageItemElement>();
        _eventItem = eventEntry.Require<EventItemElement>();
        _specialSaleEventitem = OnlineSaleEventEntry.Require<SpecialSaleEventItemElement>();
        _specialSaleEventitem.SetMembers();
        _coinItems =
        [
            coinEntry.Child("Item0").Require<CoinItemElement>(),
            coinEntry.Child("Item1").Require<CoinItemElement>(),
        ];
        _gemItems =
        [
            gemEntry.Child("Item0").Require<GemItemElement>(),
            gemEntry.Child("Item1").Require<GemItemElement>(),
        ];
        foreach (var cell in Cells)
        {
            // The shop is assigned first, so that it is already there when the cell's own
            // SetMembers runs.
            cell.shop = shop;
            cell.SetMembers();
        }
    }

    /// <summary>
    /// The first data alone decides the layout. The second is used only by the narrow kinds and is
    /// null when a pair is incomplete: three gem packs make two elements, and the last passes null
    /// to its lower cell.
    /// </summary>
    public void UpdateData(CoinPurchasePopupScript.ElementData data1, CoinPurchasePopupScript.ElementData? data2)
    {
        _elementType = data1.DataType;
        // Every entry is set on each call, because a recycled element may still show the entry of
        // its previous kind.
        packageEntry.SetActive(_elementType == CoinPurchasePopupScript.ElementType.Package);
        eventEntry.SetActive(
            _elementType
                is CoinPurchasePopupScript.ElementType.DailyEvent_Big
                    or CoinPurchasePopupScript.ElementType.SaleEvent
        );
        coinEntry.SetActive(
            _elementType
                is CoinPurchasePopupScript.ElementType.Coin
                    or CoinPurchasePopupScript.ElementType.DailyEvent_Small
        );
        gemEntry.SetActive(_elementType == CoinPurchasePopupScript.ElementType.Gem);
        OnlineSaleEventEntry.SetActive(
            _elementType
                is CoinPurchasePopupScript.ElementType.GoldTicket
                    or CoinPurchasePopupScript.ElementType.OnlineSaleEvent
        );
        // Only the cells of the visible entry are filled; the others keep their earlier data while
        // hidden.
        switch (_elementType)
        {
            case CoinPurchasePopupScript.ElementType.Package:
                _specialItem.UpdateData(data1);
                break;
            case CoinPurchasePopupScript.ElementType.DailyEvent_Big or CoinPurchasePopupScript.ElementType.SaleEvent:
                _eventItem.UpdateData(data1);
                break;
            case CoinPurchasePopupScript.ElementType.GoldTicket or CoinPurchasePopupScript.ElementType.OnlineSaleEvent:
                _specialSaleEventitem.UpdateData(data1);
                break;
            case CoinPurchasePopupScript.ElementType.Gem:
                _gemItems[0].UpdateData(data1);
                _gemItems[1].UpdateData(data2);
                break;
            // Small daily offers share the coin cells, so both kinds must also switch on the coin
            // entry above.
            case CoinPurchasePopupScript.ElementType.Coin or CoinPurchasePopupScript.ElementType.DailyEvent_Small:
                _coinItems[0].UpdateData(data1);
                _coinItems[1].UpdateData(data2);
                break;
        }
    }

    public void ShowEntryEffect(float delay)
    {
        // The shop hides elements that have no data, and these skip the effect. It staggers the
        // delay by position: with its default 0.2 start and 0.05 interval, the third element gets
        // 0.3.
        if (!Owner.IsShown)
            return;
        foreach (var cell in Cells)
            cell.ShowEntryEffect(delay);
        _specialSaleEventitem.ShowEntryEffect(delay);
    }
}
