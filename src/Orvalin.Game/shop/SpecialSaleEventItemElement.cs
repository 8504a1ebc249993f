/*
 * Fills one shop cell from its ElementData and opens the matching popup on a tap. UpdateData keeps
 * the event id and the type, then draws the cell by type; OnClickButton later reads those two
 * fields to choose the popup, so a cell has to be filled before its button means anything.
 * SetMembers connects the button to that handler.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>The wide cell of a running sale or of the season's gold ticket. It sells nothing itself: it opens their popup.</summary>
public sealed class SpecialSaleEventItemElement : UIListElement
{
    public Image background;
    public Image picture;
    public Button popupOpenButton;
    public Label popupOpenButtonText;
    public Label productName;
    /// <summary>
    /// UpdateData switches this label's parent on or off, so whatever else hangs under that parent
    /// shows only for a gold ticket; without a parent, the label's own object is switched.
    /// </summary>
    public Label goldenTicketText;
    public ShopEntryScript? entry;

    public int _eventId;
    public CoinPurchasePopupScript.ElementType _dataType;
    public readonly Hashtable assembleArgs = [];

    /// <summary>
    /// Each call adds another handler, so call it once for a cell, or one tap would run
    /// OnClickButton twice.
    /// </summary>
    public void SetMembers() => popupOpenButton.Clicked += OnClickButton;

    public void UpdateData(CoinPurchasePopupScript.ElementData data)
    {
        _eventId = data.Id;
        _dataType = data.DataType;
        var tables = TableService.Instance;
        popupOpenButtonText.SetPhrase("ui.shop.button.OpenSaleEvent");
        (goldenTicketText.Owner.Parent ?? goldenTicketText.Owner).SetActive(
            _dataType == CoinPurchasePopupScript.ElementType.GoldTicket
        );
        switch (_dataType)
        {
            case CoinPurchasePopupScript.ElementType.GoldTicket:
                goldenTicketText.SetPhrase("ui.button.goldticket");
                // The season names its look and the product that sells its ticket.
                var season = tables.TicketEventDataTable.GetData(data.DataKey);
                var theme = season is null ? null : tables.TicketEventUIThemeDataTable.GetData(season.BackGroundType);
                // A missing season leaves theme and ticket null, which ends in empty pictures and
                // an empty label instead of an exception.
                var ticket = season is null ? null : tables.ProductDataTable.GetData(season.TicketProductData);
                background.Sprite = theme is null
                    ? null
                    : SpriteService.Instance.GetSpriteCommonShopEventDic(theme.ShopItemBackSprite);
                picture.Sprite = ticket is null ? null : SpriteService.Instance.GetSprite(ticket.Icon);
                // For a gold ticket this label carries the price of the ticket's product, not a
                // name.
                productName.SetText(
                    ticket is null ? "" : ProductService.Instance.GetPrice(tables.ProductDataTable.GetProductID(ticket))
                );
                break;
            case CoinPurchasePopupScript.ElementType.OnlineSaleEvent:
                // The key's range picks the table, but a failed lookup falls on to the next arm:
                // 42 is sought in the first table and, if absent there, in the three-step one; 142
                // only in the three-step one; 200 gives empty names.
                var (image, icon, title) = data.DataKey switch
                {
                    < 100 when tables.OnlineSaleEventPopupDataTable.Find(data.DataKey) is { } one => (
                        one.ShopBackgroundImage,
                        one.HudIcon,
                        one.ShopNameKey
                    ),
                    < 200 when tables.OnlineSaleEvent3StepPopupDataTable.Find(data.DataKey) is { } three => (
                        three.ShopBackgroundImage,
                        three.HudIcon,
                        three.ShopNameKey
                    ),
                    _ => ("", "", ""),
                };
                background.Sprite = SpriteService.Instance.GetSprite(image);
                picture.Sprite = SpriteService.Instance.GetSprite(icon);
                productName.SetPhrase(title);
                break;
        }
    }

    public void ShowEntryEffect(float delay) => entry?.Replay(Owner, delay);

    public void OnClickButton()
    {
        UiSounds.Click();
        var popups = PopupService.Instance;
        if (_dataType == CoinPurchasePopupScript.ElementType.GoldTicket)
        {
            popups.GetPopUp(PopupService.UIPrefabName.PopupCommonTicketEventInfo)?.Activate();
            return;
        }
        // One Hashtable serves every tap, so it is emptied and refilled here; a receiver that
        // holds on to it would see the next tap's values.
        assembleArgs.Clear();
        assembleArgs["eventId"] = _eventId;
        var key = EventService.GetEventKey(_eventId);
        // This key comes from EventService, not from the DataKey that drew the cell. A key of 99
        // opens the plain sale popup, 100 the three-step one, and 200 opens nothing.
        var popup = key switch
        {
            < 100 => popups.GetPopUp(PopupService.UIPrefabName.PopupStreetOnlineSaleEvent),
            < 200 => popups.GetPopUp(PopupService.UIPrefabName.PopupStreetOnlineSaleEvent3Step),
            _ => null,
        };
        popup?.Activate(assembleArgs);
    }
}
