using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>Sells one packet of an item or booster for coins.</summary>
public abstract class PacketPurchasePopupScript : StandardPopupScript
{
    public const string ItemTypeKey = "itemType";

    public Label txtTitle;
    public Image imgIcon;
    public Label txtAmount;
    public SceneObject goFX;
    public Label txtMessage;
    public Button btnPurchase;
    public Label txtPrice;
    public ItemType itemType;

    protected static PlayerService Player => PlayerService.Instance;

    public override void Assemble(Hashtable? assembleArgs)
    {
        if (
            assembleArgs?[ItemTypeKey] is not ItemType kind
            || ItemService.Instance.GetItemData(itemType = kind) is not { } item
        )
            return;
        txtTitle.SetPhrase(item.NameKey);
        txtMessage.SetPhrase(item.DescriptionKey);
        txtAmount.SetText($"x{item.AddAmount}");
        txtPrice.SetText(item.GetCost.ToString("#,##0"));
        imgIcon.Sprite = ItemService.Instance.itemDataTable.GetItemSprite(item);
        imgIcon.Owner.SetActive(true);
    }

    public override void AfterActivateAnimationEveryTime()
    {
        goFX.SetActive(true);
        btnPurchase.Interactable = true;
    }

    public override void BeforeCloseAnimationEveryTime() => goFX.SetActive(false);

    /// <summary>Short of coins it opens the shop, and the button works again when this popup comes back.</summary>
    public void Purchase()
    {
        if (ItemService.Instance.GetItemData(itemType) is not { } item)
            return;
        btnPurchase.Interactable = false;
        if (Player.IsCoinEnough(item.GetCost))
            Sell(item);
        else
            PopupService.Instance.OpenCoinPurchasePopup();
    }

    /// <summary>Takes the price, hands the packet over and closes the popup.</summary>
    protected abstract void Sell(ItemData.Data item);
}
