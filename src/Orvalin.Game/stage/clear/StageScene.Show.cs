/*
 * Runs the show after the goals are met, pays the fixed coins part by part, and lets the player
 * cut it short. StageComplete waits for the goal effects, starts ShowStageClear, and two seconds
 * later starts CheckSkipStageClear, which polls for a click. ShowStageClear goes on into crunch
 * time, while SkipStageClear stops the routines in clearRoutines and adds coins in place of what
 * they would still have paid. Both ways lead to DoStageClearedFinally, whose flag
 * doingStageClearedFinally keeps the payout from running twice.
 */
using Orvalin.Game.Board;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Stage;

// The show that greets a won level, and the player's way of skipping it.
public sealed partial class StageScene
{
    private const float SkipOfferDelay = 2f;
    private const float CoinsInAirSeconds = 2.55f;
    private const float PaymentInterval = 0.023f;
    private const string CoinSound = "snd_cmn_ui_coin_get_1";

    /// <summary>The show and crunch time, which a skip cuts short.</summary>
    private readonly List<Routine> clearRoutines = [];

    /// <summary>
    /// With a single goal type the first effect is not waited for.
    /// </summary>
    private bool GoalsHaveLanded => goalAchieveFXFinished2 && (goalAchieveFXFinished1 || goalIndexPerType.Count == 1);

    public IEnumerator StageComplete()
    {
        while (!GoalsHaveLanded || stateExpression.IsActive)
            yield return Wait.Seconds(0.05f);

        Sounds.StopBGM();
        StopAll(flowHintLoops);
        StartClearRoutine(ShowStageClear());
        yield return Wait.Seconds(SkipOfferDelay);
        // This routine stays out of clearRoutines, because SkipStageClear stops that whole list
        // while running inside it.
        StartRoutine(CheckSkipStageClear());
    }

    public IEnumerator ShowStageClear()
    {
        BoardObjects.PlaySound("snd_stg_fx_stageclear");
        HideConfigBtn(withMove: true);
        HideRightPanel(withMove: true);
        yield return StartRoutine(PrepareLeftPanelOnStageClear());
        yield return Wait.Seconds(0.5f);

        BringOnDize();
        yield return Wait.Seconds(CoinsInAirSeconds);

        for (var part = 0; part < REWARD_COIN_DEVISOR; part++)
        {
            // No wait separates the payment from its count, so a skip finds them in step: after 3
            // parts, ClearCoins.Unpaid sums the parts from index 3 on.
            AddCoin(ClearCoins.Part(part, stageInfo.IsHard));
            rewardCoinNotSkipped++;
            UiSounds.Play(CoinSound);
            yield return Wait.Seconds(PaymentInterval);
        }
        yield return Wait.Seconds(0.5f);

        StartCrunchTime();
        yield return Wait.Seconds(0.5f);
        DismissDize();
    }

    public void AddCoin(int amount)
    {
        // The amount is only owed at this point; DoStageClearedFinally hands rewardCoin to the
        // player. Until then CoinsOwed carries it into saves, hence the request for a new one.
        rewardCoin += amount;
        Player.Purse.RequestSave();
        txtGoalCount2.Text = $"{rewardCoin}";
        Slot(2).Animate("GoalAchieve");
        BoardObjects.Borrow(GameObjectPoolKey.AddCoinFX, gaGoal2).LocalPosition = Vector3.Zero;
    }

    public IEnumerator CheckSkipStageClear()
    {
        skipInform.LocalPosition = Vector3.Zero;
        skipInform.LocalScale = Vector3.One;
        skipInform.SetActive(true);
        skipCloser.SetActive(true);
        while (!skipCloserClicked && !doingStageClearedFinally)
            yield return Wait.Seconds(0.1f);
        // When the loop ended because the payout has begun, this call returns at once.
        SkipStageClear();
    }

    public void SkipCloserClicked()
    {
        skipCloserClicked = true;
        skipCloser.SetActive(false);
    }

    /// <summary>Ends the show where it stands and pays for what it would have brought.</summary>
    public void SkipStageClear()
    {
        if (doingStageClearedFinally)
            return;

        StopAll(clearRoutines);
        DismissDize();
        FadeOutLoop(ref crunchTimeSoundLoop);
        stopHitSpecialBombs = true;
        // The unpaid parts of the fixed payment are not added here, since DoStageClearedFinally
        // adds them for a skip.
        rewardCoin += GetCoinsSkipped();
        Player.Purse.RequestSave();
        StartRoutine(DoStageClearedFinally(withSkip: true));
    }

    /// <summary>The coins that stand in for the rest of crunch time: the specials on the board and a draw for each move.</summary>
    public int GetCoinsSkipped()
    {
        // Ordinary pieces and empty tiles count as 0. The draws for the moves are random, so a
        // second call may give another sum.
        var coins = WindowTiles().Sum(tile => ClearCoins.For(tile.TopPiece?.piece));
        for (var move = 0; move < RemainingMoves; move++)
            coins += ClearCoins.SkippedMoveDraws[Chance.Range(0, ClearCoins.SkippedMoveDraws.Length)];
        return coins;
    }

    private void StartClearRoutine(IEnumerator routine) => clearRoutines.Add(StartRoutine(routine));

    private void BringOnDize()
    {
        var show = stageClearDize = BoardObjects.Borrow(GameObjectPoolKey.StageClearDize, UILayer1);
        show.MoveToBack();
        show.LocalScale = new(175f);
        show.LocalPosition = Vector3.Zero;
        var dize = show.Child("ui_dize_levelclear_prefab");
        Act(dize, "level_clear");
        CoinShowerOf(show).Show(gaGoal2.Position);
        StartClearRoutine(TakeABow(dize));
    }

    private static IEnumerator TakeABow(SceneObject dize)
    {
        yield return Wait.Seconds(1.5f);
        UiSounds.Play("snd_cmn_ui_coin_get_3");
        Act(dize, "level_clear_return");
    }

    private void DismissDize()
    {
        // The end of the show and a skip both come here, and a skip may come when no figure is on
        // stage.
        if (!stageClearDize.IsAlive())
            return;
        CoinShowerOf(stageClearDize).Restore();
        BoardObjects.GiveBack(stageClearDize);
        stageClearDize = null;
    }

    private static StageClearCoinScript CoinShowerOf(SceneObject show) =>
        show.Child("VFX_ingame_result_start").Require<StageClearCoinScript>();
}
