/*
 * Adds overloads to PopupService that fill the purchase notice and then open it. The two longer
 * ones call SetData first, then hand over to the one that takes only the success flag, which
 * activates the popup and sets no data itself. Where the popup or its script is null, these steps
 * are skipped silently.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>Opens the notice that follows a purchase, with what was bought.</summary>
public static class PurchaseNotices
{
    extension(PopupService popups)
    {
        public void OpenCommonPurchaseNoticePopup(ProductInfo productInfo, bool success, bool closePrevious = false)
        {
            var tables = TableService.Instance;
            // The product's type picks the table and tableKey the row; a missing row or any other
            // type gives None and 0, and the notice still opens.
            var (rewardType, amount) = productInfo.type switch
            {
                ProductInfo.ProductType.Event
                    when tables.ShopEventProductDataTable.GetData(productInfo.tableKey) is { } row => (
                    row.RewardType,
                    row.RewardCount
                ),
                ProductInfo.ProductType.Normal when tables.ProductDataTable.GetData(productInfo.tableKey) is { } row =>
                    (row.RewardType, row.RewardCount),
                _ => (RewardType.None, 0),
            };
            popups.PurchaseNotice?.SetData(
                productInfo.imagePath,
                productInfo.rewardList,
                rewardType,
                amount,
                closePrevious
            );
            popups.OpenCommonPurchaseNoticePopup(success);
        }

        public void OpenCommonPurchaseNoticePopup(string iconPath, List<RandomReward> rewards, bool success)
        {
            // None and 0 stand for no single reward, so the list and icon alone say what was
            // bought.
            popups.PurchaseNotice?.SetData(iconPath, rewards, RewardType.None, 0, false);
            popups.OpenCommonPurchaseNoticePopup(success);
        }

        public void OpenCommonPurchaseNoticePopup(bool success) =>
            popups.PurchaseNotice?.Activate(new() { ["success"] = success });

        /// <summary>The notice that follows every purchase.</summary>
        public PurchaseNoticePopupScript? PurchaseNotice =>
            popups.popupCommonPurchaseNotice?.Get<PurchaseNoticePopupScript>();
    }
}
