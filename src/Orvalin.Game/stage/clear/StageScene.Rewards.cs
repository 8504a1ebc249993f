using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// Paying out a won level. It happens once, whether the show was watched or skipped.
public sealed partial class StageScene
{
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
                record.HeartCount = PlayerService.HeartsWith(record.HeartCount, 1);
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

        var win = new LevelWin
        {
            Mode = Stages.stageMode,
            IsHard = stageInfo.IsHard,
            Medals = medalToGet,
            Notice = savingBoxNotice,
        };
        PayHeartAndStar();
        foreach (var wait in Unfinished(Areas.WinLevel(win, WinMoment.Prizes, WinMoment.Club, WinMoment.Events)))
            yield return wait;
        rewardTrophy = win.Trophies;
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
        ItemService.Instance.ReleaseBoosters();

        if (IsAutoPlay && !AutoPlaysThroughStreet)
        {
            AutoPlayNextStage();
            yield break;
        }

        Popups.CloseAllPopup();
        if (configScript.on)
            configScript.StageConfigClicked();
        win.Coins = rewardCoin;
        if (!IsAutoPlay)
            foreach (var wait in Unfinished(Areas.WinLevel(win, WinMoment.BeforeSuccess)))
                yield return wait;

        var args = new Hashtable
        {
            ["rewardCoin"] = rewardCoin,
            ["eventListSteppedForwardActually"] = win.EventsStepped,
        };
        if (rewardTrophy > 0)
            args["rewardTrophy"] = rewardTrophy;
        Popups.ActivePopup<SuccessPopupScript>(args);
    }

    private void PayHeartAndStar()
    {
        Player.AddHeart(1, send: true);
        if (Stages.stageMode == Constants.StageMode.Normal)
        {
            Player.AddStar(1);
        }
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
