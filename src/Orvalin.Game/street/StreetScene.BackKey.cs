/*
 * Turns the back key, polled each tick once the street is initialized, into a request to the
 * escape-button processor: an exit offer when no popup exists, otherwise closing the current one.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using Situation = Orvalin.Game.Player.AndroidEscapeButtonProcessor.Situation;

namespace Orvalin.Game.Street;

public sealed partial class StreetScene
{
    protected override void Tick()
    {
        if (IsInitialized && AndroidEscapeButtonProcessor.WentDown)
            OnBackKey();
    }

    /// <summary>Closes the popup on top, or offers to quit; never while the street is busy or waits for the server.</summary>
    private void OnBackKey()
    {
        var popups = PopupService.Instance;
        if (
            !SceneService.Instance.InStreet
            || androidEscapeButtonBlock
            || popups.IsScreenHeld
            || popups.IsOperating()
            || UITutorialService.Instance.processingTutorial
        )
            return;
        if (!popups.DoesPopupExist())
        {
            AndroidEscapeButtonProcessor.Instance.BackButtonClicked(Situation.OfferExit);
            return;
        }
        // The key does nothing when the current popup is the server loading or purchase success
        // one, or when no popup info is set.
        if (
            popups.currentPopupInfo is
            { popupScript: not ServerLoadingPopupScript, popup.Name: not "PurchaseSuccessPopup" }
        )
            AndroidEscapeButtonProcessor.Instance.BackButtonClicked(Situation.ClosePopup);
    }
}
