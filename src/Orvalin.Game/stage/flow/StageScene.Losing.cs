using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// Running out of moves, buying more, giving up, and the end of every level that is not won.
public sealed partial class StageScene
{
    private const int ExtraMovesPerOffer = 5;
    private const int MostOffers = 3;

    /// <summary>The dearer offers come with items, so they wait until the player has met the cross hammer.</summary>
    private bool CanOfferExtraMoves =>
        extraMovesPurchaseCount == 0
        || (extraMovesPurchaseCount < MostOffers && Player.PlayerUserInfo.Level > OpenStageOf(ItemType.CrossHammer));

    /// <summary>A loss waits for this, or the popup would come back from under the ones that follow the level.</summary>
    private static bool IsPlayerInPopup => Popups.DoesPopupExist() || Popups.IsOperating();

    public IEnumerator StageIncomplete()
    {
        while (!IsStableTiles(true))
            yield return null;
        yield return Wait.Seconds(0.5f);

        while (IsPlayerInPopup)
            yield return null;

        StopChecking();
        Sounds.PauseBGM();
        BoardObjects.PlaySound("fx2_ingame_ui_stage_failed");
        if (IsAutoPlay)
            RestartStage(EndType.Fail);
        else
            ShowExtraMovesPurchasePopup();
    }

    public void ShowExtraMovesPurchasePopup()
    {
        // This turn is played out once the moves are bought and checking starts again.
        StartGeneralTurn();
        if (CanOfferExtraMoves)
            Popups.ActivePopup<ExtraMovesPurchasePopupScript>();
        else
            EndGame(EndType.Fail);
    }

    public void CloseExtraMovesPurchasePopup(bool fail, int cost)
    {
        if (!fail)
        {
            SetExtraMoves(cost);
            return;
        }
        EndGame(EndType.Fail);
        Popups.ClosePopup();
    }

    public void SetExtraMoves(int cost) => StartRoutine(DoSetExtraMoves(cost));

    /// <summary>Takes the price and plays on; short of coins, it opens the shop and leaves the offer standing.</summary>
    public IEnumerator DoSetExtraMoves(int cost)
    {
        if (!Player.IsCoinEnough(cost))
        {
            Popups.OpenCoinPurchasePopup();
            yield break;
        }
        Player.UseCoin(cost);
        if (uiCha.IsAlive())
            Act(uiCha, "act013_lets do it");
        yield return Wait.Seconds(0.5f);

        HideUICha();
        Popups.ClosePopup();
        extraTryCount++;
        yield return Wait.Seconds(PopupGoneSeconds);
        yield return StartRoutine(SetBonusMoves(ExtraMovesPerOffer));

        SettleOffer(cost);
        StartChecking();
        Sounds.UnpauseBGM();
        extraMovesPurchaseCount++;
    }

    public void ShowGiveupPopup() => Popups.ActivePopup<GiveupPopupScript>();

    public void CloseGiveupPopup(bool giveup)
    {
        if (giveup)
            EndGame(EndType.Giveup);
        else
            HideUICha();
        Popups.ClosePopup();
    }

    public void EndGame(EndType endType)
    {
        AbandonPlay();
        HideConfigBtn(withMove: false);
        Sounds.StopBGM();

        Player.SaveLater();
        Areas.LoseLevel();

        ForgetMoves();
        ClearSceneObjects();
        Sounds.StageSceneEnded();
        HideSceneObjects();
        StartRoutine(OfferAnotherTry(endType));
    }

    private IEnumerator EndGameAfterPopups(EndType endType)
    {
        while (IsPlayerInPopup)
            yield return null;
        EndGame(endType);
    }

    /// <summary>Stops everything the level has in motion.</summary>
    private void AbandonPlay()
    {
        levelUnderWay = false;
        itemSimulatorScript.PutDown();
        StopAllRoutines();
        CancelFlights();
        StopChecking();
        isWaiting = false;
    }

    private IEnumerator OfferAnotherTry(EndType endType)
    {
        yield return Wait.Seconds(0.3f);
        HideUI(withMove: true);
        yield return Wait.Seconds(0.2f);

        ItemService.Instance.ReleaseBoosters();
        if (endType == EndType.SNSDisconnectedByOtherDevice)
            LeaveForStreet();
        else if (!Player.IsHeartAvailable())
            Popups.ActivePopup<HeartRechargePopupScript>();
        else if (stageInfo.stageType == 0)
        {
            ChangeUIChaAni();
            Popups.PopupCommonStageReady.Activate(Stages.ReadyPopupArgs);
        }
    }

    /// <summary>Takes the item behind a free offer, or adds the extras of a dear one.</summary>
    private void SettleOffer(int cost)
    {
        switch (cost)
        {
            case Constants.EXTRA_MOVE_COST_0:
                Player.UseItem(ItemType.Move5);
                break;
            case Constants.EXTRA_MOVE_COST_2:
                GrantBooster(ItemType.Owl2);
                break;
            case Constants.EXTRA_MOVE_COST_3:
                GrantBooster(ItemType.ColorBomb);
                Player.AddItem(ItemType.CrossHammer, 1);
                crossHammer.ShowAddedFX();
                break;
            default:
                return;
        }
        SaveItems();
    }
}
