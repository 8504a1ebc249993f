using Orvalin.Game.Ui;

namespace Orvalin.Game.Net;

/// <summary>Tells the player that a server call failed. Takes an optional "title" and "message".</summary>
public sealed class CommonNetworkErrorPopupScript : StandardPopupScript
{
    public Label txtTitle;
    public Label txtMessage;

    /// <summary>Opens the current scene's popup with a phrase and the errno below it.</summary>
    public static void Open(int errno, string phraseKey = "ui.tip.error.common") =>
        PopupService
            .Instance.popupCommonNetworkError.Require<CommonNetworkErrorPopupScript>()
            .Activate(
                new Hashtable { ["message"] = $"{LanguageService.Instance.Get(phraseKey)}\nErrorCode : {errno}" }
            );

    /// <summary>The popup below was waiting for the failed call, so it closes too.</summary>
    public override void Close() => PopupService.Instance.ClosePopup(closePrevious: true);

    public override void Assemble(Hashtable? assembleArgs)
    {
        Fill(txtTitle, assembleArgs?["title"], "ui.title.error.common");
        Fill(txtMessage, assembleArgs?["message"], "ui.tip.error.common");
    }

    private static void Fill(Label label, object? given, string fallbackKey)
    {
        label.Text = given is string { Length: > 0 } text ? text : LanguageService.Instance.Get(fallbackKey);
        label.Font = LanguageService.Instance.currentFont;
    }
}
