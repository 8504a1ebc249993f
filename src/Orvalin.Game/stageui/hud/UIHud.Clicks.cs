/*
 * Decides what each HUD button opens. Most handlers activate a popup through one of the two Open
 * methods, while both play buttons go through GetReady, which checks for a heart first. Presses
 * arrive through HudButton, which drops them while rewards are flying; a direct call to a handler
 * skips that check.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Quest;
using Orvalin.Game.Shop;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;
using UIPrefabName = Orvalin.Game.Ui.PopupService.UIPrefabName;

namespace Orvalin.Game.StageUi;

public sealed partial class UIHud
{
    /// <summary>
    /// Null unless the event is both in progress and open.
    /// </summary>
    private static EventStateIngameTrophy? OpenTrophyEvent =>
        LiveEvents.GetTrophyEventState() is { } trophy && LiveEvents.IsInProgressAndOpen(trophy) ? trophy : null;

    public void HeartButtonClicked() => Open(Popups.popupCommonHeartRecharge);

    /// <summary>
    /// With no current popup the script is null, which matches neither case, so the shop opens.
    /// </summary>
    public void CoinButtonClicked()
    {
        // The counters stay on show beside the shop, and beside a popup that is still opening.
        if (Popups.currentPopupInfo?.popupScript is not (CoinPurchasePopupScript or { IsOpen: false }))
            Popups.OpenCoinPurchasePopup();
    }

    public void GemButtonClicked() => CoinButtonClicked();

    public void StarButtonClicked() => Open(Popups.popupStreetStarTutorial);

    public void QuestButtonClicked() => questButton?.Object.Get<QuestButtonScript>()?.Clicked();

    public void FamilyFloorButtonClicked() => Open(UIPrefabName.PopupStreetFamilyFloor);

    public void MoodButtonClicked() => Open(UIPrefabName.PopupStreetMoodDeco);

    public void ClubButtonClicked() => Open(Popups.popupStreetClub);

    public void ConfigButtonClicked() => Open(UIPrefabName.PopupStreetConfig);

    public void PlayButtonClicked()
    {
        // FINAL_STAGE itself can still be played; only a level above it has nothing to offer.
        if (Player.PlayerUserInfo.Level > StageService.FINAL_STAGE)
            Open(Popups.popupStreetNoMoreLevels);
        else
            GetReady(assembleArgs: null);
    }

    /// <summary>Offers the level that Play asked for on the way out of the last one, unless a popup is open.</summary>
    public void OfferLevelAskedOnTheWayOut()
    {
        var stages = StageService.Instance;
        var asked = stages.playAskedOnTheWayOut;
        // Both flags are cleared before any check, so a request is used up even when an open popup
        // blocks it.
        stages.playAskedOnTheWayOut = stages.leavingWithPlayShown = false;
        if (!asked)
            return;
        if (!Popups.DoesPopupExist())
            PlayButtonClicked();
    }

    public void TrophyPlayButtonClicked()
    {
        // Looked up again at the press, since the event may have ended after the button was bound.
        if (OpenTrophyEvent is not { } trophy)
            return;
        if (trophy._specificData.stage > trophy.FINAL_STAGE)
            Open(Popups.popupCommonEventIngameTrophy);
        else
            GetReady(StageService.Instance.assembleArgsForStageModeTrophyEvent);
    }

    /// <summary>
    /// Null arguments mean the ordinary level. Without a heart the recharge popup opens instead.
    /// </summary>
    private void GetReady(Hashtable? assembleArgs)
    {
        if (Player.IsHeartAvailable())
            Open(UIPrefabName.PopupCommonStageReady, assembleArgs);
        else
            HeartButtonClicked();
    }

    /// <summary>
    /// Does nothing if the popup or its script is missing.
    /// </summary>
    private static void Open(SceneObject? popup) => popup?.Get<BasePopupScript>()?.Activate();

    private static void Open(UIPrefabName popup, Hashtable? assembleArgs = null) =>
        Popups.GetPopUp(popup)?.Activate(assembleArgs);
}
