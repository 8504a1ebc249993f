using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;

namespace Orvalin.Game.Ui;

public partial class PopupService
{
    private const string ScriptSuffix = "PopupScript";

    /// <summary>Opens the popup that is named after its script, such as "Exit" for <c>ExitPopupScript</c>.</summary>
    public void ActivePopup<T>(Hashtable? ht = null)
        where T : BasePopupScript, new() => GetPopup<T>()?.Activate(ht);

    public T? GetPopup<T>()
        where T : BasePopupScript, new() => GetPopup<T>(typeof(T).Name);

    public T? GetPopup<T>(string? path)
        where T : BasePopupScript, new()
    {
        if (string.IsNullOrEmpty(path))
        {
            Log4Cs.Log("UI path is Empty");
            return null;
        }

        var shortName = path[..Math.Max(0, path.Length - ScriptSuffix.Length)];
        if (GetPopup(shortName) is { } popup)
            return popup.GetOrAdd<T>();
        Log4Cs.Log($"Can't find {typeof(T).Name} : {path}\t({shortName})");
        return null;
    }

    /// <summary>Shows translated texts over an OK button, or over a confirm (O) and cancel (X) pair.</summary>
    public void OpenCommonMessagePopup(
        string title,
        string message,
        bool setOXBtns = false,
        Action? callbackX = null,
        Action? callbackO = null,
        string? txtBtnO = null,
        string? txtBtnX = null
    )
    {
        var args = new Hashtable
        {
            ["title"] = title,
            ["message"] = message,
            ["setOXBtns"] = setOXBtns,
            ["callbackO"] = callbackO,
            ["callbackX"] = callbackX,
        };
        if (!string.IsNullOrEmpty(txtBtnO))
            args["txtBtnO"] = txtBtnO;
        if (!string.IsNullOrEmpty(txtBtnX))
            args["txtBtnX"] = txtBtnX;

        try
        {
            popupCommonGeneral?.Get<CommonMessagePopupScript>()?.Activate(args);
        }
        catch (Exception failure)
        {
            Log4Cs.LogError(failure.ToString());
        }
    }

    public void OpenCommonPurchaseNoticePopup(ProductInfo productInfo, bool success, bool closePrevious = false)
    {
        var tables = TableService.Instance;
        var (rewardType, amount) = productInfo.type switch
        {
            ProductInfo.ProductType.Event
                when tables.ShopEventProductDataTable.GetData(productInfo.tableKey) is { } row => (
                row.RewardType,
                row.RewardCount
            ),
            ProductInfo.ProductType.Normal when tables.ProductDataTable.GetData(productInfo.tableKey) is { } row => (
                row.RewardType,
                row.RewardCount
            ),
            _ => (RewardType.None, 0),
        };
        PurchaseNotice?.SetData(productInfo.imagePath, productInfo.rewardList, rewardType, amount, closePrevious);
        OpenCommonPurchaseNoticePopup(success);
    }

    public void OpenCommonPurchaseNoticePopup(string iconPath, List<RandomReward> rewards, bool success)
    {
        PurchaseNotice?.SetData(iconPath, rewards, RewardType.None, 0, false);
        OpenCommonPurchaseNoticePopup(success);
    }

    public void OpenCommonPurchaseNoticePopup(bool success) =>
        PurchaseNotice?.Activate(new() { ["success"] = success });

    /// <summary>Callers lock their buttons until they come back on top, so something opens even where there is no shop.</summary>
    public void OpenCoinPurchasePopup()
    {
        if (ScriptOf(UIPrefabName.PopupCommonCoinPurchase) is { } shop)
            shop.Activate();
        else
            OpenCommonMessagePopup(
                LanguageService.Instance.Get("ui.title.coinsshort"),
                LanguageService.Instance.Get("ui.tip.coinsshort")
            );
    }

    public void OpenConnectPopup() => ScriptOf(UIPrefabName.PopupCommonConnect)?.Activate();

    public void ShowServerLoadingPopup() => ServerLoading?.ShowLoading();

    public void HideServerLoadingPopup() => ServerLoading?.HideLoading();

    private PurchaseNoticePopupScript? PurchaseNotice => popupCommonPurchaseNotice?.Get<PurchaseNoticePopupScript>();

    private ServerLoadingPopupScript? ServerLoading => popupCommonServerLoading?.Get<ServerLoadingPopupScript>();
}
