namespace Orvalin.Game.StageUi;

// TODO(stageui): the popup has no content yet.
public partial class ItemPurchasePopupScript : StandardPopupScript
{
    public const string ItemTypeKey = "itemType";
}
