/*
 * Finds popups by script type or prefab name and passes them their arguments as a Hashtable. A
 * type name is cut down to a short popup name, looked up, and given its script if it lacks one;
 * Activate on that script then does the opening. Where no popup or script is found, the helpers
 * log, do nothing or fall back to a plain message rather than throw.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;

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

        // The last 11 characters are cut without checking what they are: "ExitPopupScript" has 15,
        // which leaves "Exit". A name of 11 or fewer gives an empty short name instead of a range
        // error.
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
        // The callback keys are present even when their values are null, while the button texts
        // below are added only when they hold something, so a reader can test for those keys.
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

        // A failure while activating is logged and goes no further, so the caller carries on
        // without a message on screen.
        try
        {
            popupCommonGeneral?.Get<CommonMessagePopupScript>()?.Activate(args);
        }
        catch (Exception failure)
        {
            Log4Cs.LogError(failure.ToString());
        }
    }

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

    /// <summary>
    /// Looked up on each use; without the popup or its script it is null, and showing or hiding
    /// does nothing.
    /// </summary>
    private ServerLoadingPopupScript? ServerLoading => popupCommonServerLoading?.Get<ServerLoadingPopupScript>();
}
