using Situation = Orvalin.Game.Player.AndroidEscapeButtonProcessor.Situation;

namespace Orvalin.Game.Street;

public sealed partial class StreetScene
{
    protected override void Tick()
    {
        if (IsInitialized && AndroidEscapeButtonProcessor.WentDown)
            OnBackKey();
    }

    private void OnBackKey()
    {
        var popups = PopupService.Instance;
        // TODO(street): the key also does nothing while a street tutorial runs.
        if (!SceneService.Instance.InStreet || androidEscapeButtonBlock || popups.IsOperating())
            return;
        if (popups.currentPopupInfo?.popup.Name != "PurchaseSuccessPopup")
            AndroidEscapeButtonProcessor.Instance.BackButtonClicked(
                popups.DoesPopupExist() ? Situation.ClosePopup : Situation.OfferExit
            );
    }
}
