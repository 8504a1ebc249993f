using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// Paying out a won level. It happens once, whether the show was watched or skipped.
public sealed partial class StageScene
{
    private const int SavingBoxRow = 201;
    private const string WinDebt = "won level";
    private const string WinCoinsDebt = "coins of a won level";

    /// <summary>The level of the main line whose goals are met while its show still runs, if any.</summary>
    public int? UnpaidWin =>
        levelUnderWay
        && levelWon
        && !doingStageClearedFinally
        && Owner.IsShown
        && Stages.stageMode == Constants.StageMode.Normal
        && stageInfo.stageType == 0
            ? stageInfo.stageNo
            : null;

    /// <summary>The coins that the won level will pay and has not paid yet: those shown so far and the rest of the fixed payment.</summary>
    public int CoinsOwed => coinsOwed ? rewardCoin + ClearCoins.Unpaid(rewardCoinNotSkipped, stageInfo.IsHard) : 0;

    /// <summary>
    /// A win is paid only after its show, but the purse writes it into every save from the moment the goals are met,
    /// so that a game closed meanwhile loses neither the level nor its coins.
    /// </summary>
    private void OweTheWin()
    {
        coinsOwed = true;
        Player.Purse.Owe(
            WinDebt,
            record =>
            {
                if (UnpaidWin is not { } stage)
                    return;
                record.Level = Math.Max(record.Level, Stages.GetNextStage(stage));
                record.HeartCount = Math.Min(record.HeartCount + 1, Constants.MAX_HEART);
                record.StarCount++;
            }
        );
        Player.Purse.Owe(WinCoinsDebt, record => record.CoinCount += CoinsOwed);
    }

    private void ForgetTheWin()
    {
        coinsOwed = false;
        Player.Purse.Settle(WinDebt);
        Player.Purse.Settle(WinCoinsDebt);
    }

    public IEnumerator DoStageClearedFinally(bool withSkip)
    {
        if (doingStageClearedFinally)
            yield break;
        doingStageClearedFinally = true;
        skipInform.SetActive(false);
        skipCloser.SetActive(false);

        PayHeartAndPrize();
        if (
            LiveEvents.GetInProgressAndOpenEventState(EventService.EventAlias.ClubChest) is EventStateClubChest chest
            && chest.IsJoiningClubBoundInto()
        )
            yield return EarnClubChestKey(chest);
        var eventsStepped = LiveEvents.StepForward();
        Player.UpdateEventStateDic();
        RecordClear();

        StopChecking();
        ForgetMoves();
        HideLeftPanel(withMove: true);
        yield return StartRoutine(FadeOutMap(0.5f));
        Sounds.StageSceneEnded();
        HideSceneObjects();

        if (withSkip)
            CancelFlights();
        // The debt turns into coins in one step, so that no save in between lacks them.
        levelUnderWay = false;
        ForgetTheWin();
        if (withSkip)
            rewardCoin += ClearCoins.Unpaid(rewardCoinNotSkipped, stageInfo.IsHard);
        Player.AddCoin(rewardCoin);
        Player.UpdateCoinCount();
        ItemService.Instance.ReleaseBoosters();

        if (IsAutoPlay && !AutoPlaysThroughStreet)
        {
            AutoPlayNextStage();
            yield break;
        }

        Popups.CloseAllPopup();
        if (configScript.on)
            configScript.StageConfigClicked();
        if (!IsAutoPlay)
            yield return FillSavingBox();

        var args = new Hashtable { ["rewardCoin"] = rewardCoin, ["eventListSteppedForwardActually"] = eventsStepped };
        if (rewardTrophy > 0)
            args["rewardTrophy"] = rewardTrophy;
        Popups.ActivePopup<SuccessPopupScript>(args);
    }

    private void PayHeartAndPrize()
    {
        Player.AddHeart(1);
        Player.UpdateHeartCount();

        if (Stages.stageMode == Constants.StageMode.Normal)
        {
            Player.AddStar(1);
            Player.UpdateStarCount();
        }
        else if (LiveEvents.GetTrophyEventState() is { } trophy)
        {
            rewardTrophy = trophy.TrophiesForWin(stageInfo.IsHard);
            trophy.AddTrophyCurrent(rewardTrophy);
        }

        if (LiveEvents.GetTicketEventState() is { } ticket && ticket.IsOpen())
            ticket.AddMedal(medalToGet);
    }

    /// <summary>A win earns a key while the club still needs one. Any trouble with the server just forgoes it.</summary>
    private static IEnumerator EarnClubChestKey(EventStateClubChest chest)
    {
        var clubId = Player.PlayerUserInfo.ClubID;
        var club = new NetResult<ClubInfo>();
        var members = new NetResult<List<ClubMemberView>>();
        yield return ClubService.Instance.GetClub(clubId, club);
        yield return ClubService.Instance.GetClubMemberList(clubId, members);
        if (club.errno != 0 || members.errno != 0 || club.value is null || members.value is null)
            yield break;

        long keys = members
            .value.Where(member => member.ClubIDClubChestEventBound == 0 || member.ClubIDClubChestEventBound == clubId)
            .Sum(member => member.ClubChestKeyCount);
        if (keys < club.value.ChestKeyGoalCount && !chest.IsClubChestClaimed())
            chest.AddClubChestKeyCurrent(1);
    }

    private void RecordClear()
    {
        Stages.currentStageClearStatus = new(stageInfo.stageNo, cleared: true, star: 1, scoreTotal);
        if (Stages.stageMode == Constants.StageMode.Normal)
            Stages.OpenStage(Stages.GetNextStage(stageInfo.stageNo));
        Player.DoActiveBuffState();
        Player.SaveLater();
        Stages.goalCount = totalGoalCount;
        Stages.achievedGoalCount = achievedGoalCount;
        AnalyticsService.Instance.SendLogEvent($"S_{stageInfo.stageNo:0000}_clear_{RemainingMoves}", 0);
    }

    private IEnumerator FillSavingBox()
    {
        if (
            LiveEvents.GetInProgressAndOpenEventState(EventService.EventAlias.CoinSavingBoxEvent)
                is not EventStateSavingBox box
            || box.IsFull()
        )
            yield break;

        var amount =
            rewardCoin * (TableService.Instance.SavingBoxEventDataTable.GetData(SavingBoxRow)?.SavingRate ?? 0);
        yield return savingBoxNotice
            .Require<SavingBoxNoticePopupScript>()
            .Show(amount, box.GetAmount(), box.GetFullAmount());
        box.AddAmount(amount);
        Player.SaveEvents();
    }

    private void AutoPlayNextStage()
    {
        AbandonPlay();
        ClearSceneObjects();
        if (Player.PlayerUserInfo.Level > StageService.FINAL_STAGE)
        {
            LeaveForStreet();
            return;
        }
        Stages.SetCurrentStageInfo(0, Player.PlayerUserInfo.Level);
        SceneService.Instance.SwitchTo(SceneName.StageScene, true);
    }
}
