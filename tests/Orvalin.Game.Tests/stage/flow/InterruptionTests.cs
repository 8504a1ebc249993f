/*
 * Interrupts a level at awkward moments, by leaving it, opening a popup, pressing the back key or
 * killing the game, and checks that nothing is lost, booked twice or left running. Most tests
 * bring the level to an exact moment with RunUntil or a short Run, interrupt it there, and then
 * look at the next level or at the player after a restart. Restart with killed set stands for a
 * process that ends without warning, and without it for an ordinary close.
 */
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using static Orvalin.Game.Tests.FlowLevels;

namespace Orvalin.Game.Tests;

/// <summary>Things that happen at an awkward moment of a level.</summary>
public sealed class InterruptionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_left_during_its_preview_or_a_cascade_leaves_nothing_running(bool inCascade)
    {
        using var game = TestGame.OnStage(1);
        if (inCascade)
        {
            game.Tutorial.Skip();
            game.RunUntilNextMove();
            // The goal takes off only after 3 seconds, so it is still pending when the level is
            // left. The 5 seconds in the street are long enough for it to be counted if it were
            // not stopped.
            game.Stage.GoalAchieved(1, game.Stage.stageInfo.goalTypeList[0], moveToGoalIcon: true, delay: 3f);
            game.MakeAMove();
        }

        game.ToStreet();
        var goals = game.Stage.achievedGoalCount;
        game.Run(5f);

        Assert.Equal(goals, game.Stage.achievedGoalCount);
        // Entering the same stage again must work too, which leftovers from the first visit could
        // prevent.
        game.ToStage(1).RunUntilNextMove();
    }

    [Fact]
    public void An_events_level_played_first_lowers_the_character_for_the_levels_after_it_too()
    {
        using var game = TestGame.InStreet();
        game.ReachStage(41, LevelCompiler.Compile(TestGame.BoardLevel(LevelRoad.Board, "goal RedPiece 3")));
        StageService.Instance.SetCurrentStageInfo(1, 41);
        game.SceneService.SwitchTo(SceneName.StageScene, withFadeOut: true);
        // The positions are read only once the stage is set up and the fade has cleared, as they
        // are not settled before that.
        game.RunUntil(
            "the event's level is set up",
            () => game.SceneService.stageScene is { initialized: true } && !CameraFade.Instance.IsCovering
        );
        Assert.Equal((-300f, -1300f), (game.Stage.uiChaShowPos, game.Stage.uiChaHidePos));

        game.ToStreet();
        game.ToStage(41);
        Assert.Equal((-300f, -1300f), (game.Stage.uiChaShowPos, game.Stage.uiChaHidePos));
    }

    [Fact]
    public void The_panels_are_back_in_place_for_the_level_after_a_win()
    {
        using var game = LevelRoad.InStreet(41, winnable: true).Playing();
        var stage = game.Stage;
        // A local function, so that each call reads the positions afresh; the first answer is kept
        // for comparison.
        Vector3[] Places() => [stage.panelLeft.Position, stage.panelRight.Position, stage.config.Position];
        var places = Places();

        game.Swipe(LevelRoad.Move);
        game.TapPrizeAway();
        game.AwaitStreet();
        game.Playing();

        Assert.Equal(places, Places());
    }

    [Fact]
    public void Looking_at_an_item_for_sale_while_the_last_move_fuses_does_not_lose_the_level()
    {
        using var game = TestGame.OnBoard("-|RR", "goal RedPiece 2");
        var stage = game.Stage;
        // Makes the fusion the last move, so the popup opens when no moves are left but the goals
        // are not yet counted.
        stage.totalMoves = 1;
        game.Swipe("0,0>0,1");
        game.RunUntil("the specials fuse", () => game.Sounds.Contains("snd_stg_fx_fusion"));

        stage.ShowItemPurchasePopup(ItemType.Hammer);
        game.AwaitPopup<ItemPurchasePopupScript>().Close();

        game.AwaitPopup<SuccessPopupScript>();
        // A win alone would not show that the level was briefly taken for lost, but the sound
        // would.
        Assert.DoesNotContain("fx2_ingame_ui_stage_failed", game.Sounds);
    }

    [Fact]
    public void A_hopeless_board_waits_for_the_answer_to_an_open_question()
    {
        using var game = TestGame.OnBoard("-|");
        game.Stage.ShowCannotProgressableExpression();
        // Stops partway through the message about the hopeless board, so that the question is
        // opened before the level goes on to its end.
        game.Run(1.6f);

        game.Stage.ShowGiveupPopup();
        game.Run(2f);
        // After 2 seconds the question must still be there. Only the answer to it lets the
        // hopeless board move on to the ready popup.
        game.AwaitPopup<GiveupPopupScript>(timeoutSeconds: 1);
        game.Click("ButtonStay");

        game.AwaitPopup<StageReadyPopupScript>(timeoutSeconds: 5);
    }

    [Fact]
    public void The_back_key_works_once_a_lesson_has_freed_it_and_outlives_the_level_it_ends()
    {
        using var game = LevelRoad.InStreet(41).Playing();
        var stage = game.Stage;
        // The key is still locked at this point, so pressing it must not open a popup.
        game.Press(Key.Escape);
        Assert.False(PopupService.Instance.DoesPopupExist());

        stage.TutorialSeqFinished(enableTouch: true);
        game.Press(Key.Escape);
        game.AwaitPopup<GiveupPopupScript>();
        game.Run(1f);
        // The character comes up together with the popup and goes down when the key closes it. The
        // last argument is a tolerance of one unit.
        Assert.Equal(stage.uiChaShowPos, stage.uiCha!.LocalPosition.Y, 1f);
        game.Press(Key.Escape);
        game.Run(1f);
        Assert.Equal(stage.uiChaHidePos, stage.uiCha.LocalPosition.Y, 1f);

        game.RunOutOfMoves();
        game.AwaitPopup<ExtraMovesPurchasePopupScript>();
        game.Run(2f);
        // From here the key has to work after the level has ended: it declines the extra moves,
        // and then closes the ready popup, which leads to the street.
        game.Press(Key.Escape);
        game.AwaitPopup<StageReadyPopupScript>();
        game.Run(1f);
        game.Press(Key.Escape);
        game.AwaitStreet();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(60f)]
    public void A_level_whose_goals_are_met_is_won_once_whenever_the_game_is_killed(float secondsLater)
    {
        using var game = Start(Plain(moves: 4), stage: 12);
        // Set before the goals are met, so the win is booked on top of known numbers: 2 hearts
        // become 3, 7 stars become 8 and stage 12 becomes 13. The same result is expected for all
        // three delays, because a win booked again after the restart would add more.
        game.SetPlayer(me => (me.HeartCount, me.StarCount) = (2, 7));
        game.MeetGoals();
        game.RunUntil("the show begins", () => game.Sounds.Contains("snd_stg_fx_stageclear"));
        game.Run(secondsLater);

        game.Restart(killed: true);

        Assert.Equal((13, 3, 8), (game.Me.Level, game.Me.HeartCount, game.Me.StarCount));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(9f)]
    public void A_won_level_killed_during_its_show_keeps_its_coins(float secondsLater)
    {
        using var game = Start(Plain(moves: 4), stage: 12);
        game.SetPlayer(me => me.CoinCount = 100);
        game.MeetGoals();
        game.RunUntil("the show begins", () => game.Sounds.Contains("snd_stg_fx_stageclear"));
        game.Run(secondsLater);
        // Read before the kill, as it is lost with the scene. Early in the show it may still be
        // below REWARD_COIN_TOTAL, so the larger of the two is the least the player must have on
        // top of the 100.
        var counted = game.Stage.rewardCoin;

        game.Restart(killed: true);

        Assert.InRange(game.Me.CoinCount, 100 + Math.Max(counted, StageScene.REWARD_COIN_TOTAL), int.MaxValue);
    }

    [Fact]
    public void An_item_still_in_the_air_when_the_game_is_closed_is_in_the_save()
    {
        using var game = LevelRoad.InStreet(41, player: me => me.SetStock(ItemType.Hammer, 0)).Playing();
        game.Stage.MoveToItemIcon(Vector3.Zero, ItemType.Hammer);
        // Half a second is too short for the flight to land, so the three hammers must reach the
        // save without the landing.
        game.Run(0.5f);

        game.Restart();

        Assert.Equal(3, game.Stock(ItemType.Hammer));
    }

    [Fact]
    public void Giving_up_in_a_cascade_costs_the_next_try_no_tick_of_its_bombs()
    {
        using var game = TestGame.OnBoard("RR.R#s", "s = spiderbomb 5 green");
        game.Swipe("0,3>0,2");
        // Giving up only counts as interrupting the cascade once the turn has begun; before that
        // no tick could be pending.
        game.RunUntil("the move is under way", () => game.Stage.userTurnStarted);
        game.Stage.EndGame(StageScene.EndType.Giveup);
        game.AwaitPopup<StageReadyPopupScript>();

        game.Stage.RestartStage(StageScene.EndType.Fail);
        game.RunUntilNextMove();

        // The bomb starts at 5, and a tick carried over from the abandoned move would leave 4.
        Assert.Equal(5, game.LayersOn("0,5"));
    }
}
