/*
 * Follows a won level from the last goal to the success popup: coins paid in parts, leftover moves
 * turned into specials, the heart, the star and the next level. MeetGoals starts the show, and the
 * tests either let it run or skip it once skipCloser appears. rewardCoin holds the level's
 * winnings and is compared with the player's own coins, so a payment made twice shows up in
 * either. The last tests cover turns that overlap and auto-play across levels.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using static Orvalin.Game.Tests.FlowLevels;

namespace Orvalin.Game.Tests;

public sealed class WinningTests
{
    /// <summary>
    /// Normal parts add up to 9 × 3 + 8 = 35 coins, hard ones to 10 × 5 = 50.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 8 })]
    [InlineData(true, new[] { 5, 5, 5, 5, 5, 5, 5, 5, 5, 5 })]
    public void A_win_pays_its_coins_in_parts_then_the_leftover_moves_then_a_heart_and_a_star(bool hard, int[] parts)
    {
        using var game = Start(Plain(moves: 4, hard: hard), stage: 12);
        var (stage, player) = (game.Stage, Me);
        player.HeartCount = 2;
        var (coins, stars) = (player.CoinCount, player.StarCount);
        var payments = new List<int>();
        // Turns the running total into single payments: when rewardCoin goes from 3 to 6 while the
        // list sums to 3, another 3 is added. Payments made within one frame would merge into one
        // entry.
        game.BeforeFrame = () =>
        {
            if (stage.rewardCoin > payments.Sum())
                payments.Add(stage.rewardCoin - payments.Sum());
        };

        game.MeetGoals();
        game.AwaitPopup<SuccessPopupScript>();

        Assert.Equal(parts, payments.Take(10));
        Assert.True(payments.Skip(10).Sum() >= 4, "each leftover move becomes a special that pays");
        Assert.Equal(0, stage.RemainingMoves);
        // Coins must have grown by exactly what was recorded; the heart goes from 2 to 3 and the
        // level from 12 to 13.
        Assert.Equal(
            (coins + payments.Sum(), 3, stars + 1, 13),
            (player.CoinCount, player.HeartCount, player.StarCount, player.Level)
        );
        Assert.Equal(12, StageService.Instance.currentStageClearStatus!.stage);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.65f)]
    [InlineData(3f)]
    public void A_skip_stops_the_show_and_pays_once(float secondsAfterOffer)
    {
        using var game = Start(Plain(moves: 12), stage: 12);
        var stage = game.Stage;
        var coins = Me.CoinCount;
        // The analytics log is read at the end, so the service has to be up before the win is
        // reported.
        AnalyticsService.Instance.InitializeAnalyticsSdk();
        game.MeetGoals();
        game.RunUntil("the skip is offered", () => stage.skipCloser.IsShown);
        game.Run(secondsAfterOffer);

        game.Click(new Vector2(960, 300));
        game.AwaitPopup<SuccessPopupScript>(timeoutSeconds: 2);
        var (won, movesLeft) = (stage.rewardCoin, stage.RemainingMoves);
        // Eight more seconds give a show that was not really stopped the time to pay again or use
        // up moves, which the comparison below would reveal.
        game.Run(8);

        // The skip pays the 35 of the show and something for the 12 leftover moves, with room for
        // 4 more.
        Assert.InRange(won, 36, 35 + 12 + 4);
        Assert.Equal((won, coins + won, movesLeft), (stage.rewardCoin, Me.CoinCount, stage.RemainingMoves));
        Assert.Single(
            File.ReadLines(Path.Combine(game.DataFolder, "analytics.log")),
            line => line.EndsWith($"S_0012_clear_{movesLeft}")
        );
        Assert.IsType<SuccessPopupScript>(PopupService.Instance.currentPopupInfo?.popupScript);
    }

    [Fact]
    public void Two_goals_stand_in_file_order_and_a_win_turns_their_slots_into_one_coin_counter()
    {
        using var game = TestGame.OnBoard("..-|", "goal BluePiece 1; goal RedPiece 1");
        var stage = game.Stage;
        Vector2 At(SceneObject slot) => slot.Rect.AnchoredPosition;
        Assert.Equal((1, 2), (stage.GetGoalIcon(GoalType.BluePiece), stage.GetGoalIcon(GoalType.RedPiece)));
        Assert.Equal((new(0, 75), new(0, -75)), (At(stage.gaGoal1), At(stage.gaGoal2)));

        // The second goal is met first, to show that the order of meeting them does not matter.
        stage.GoalAchieved(1, GoalType.RedPiece);
        stage.GoalAchieved(1, GoalType.BluePiece);
        // The stage must not be waiting for input when the turn that notices the met goals is
        // started.
        stage.isWaiting = false;
        stage.StartGeneralTurn();
        game.RunUntil("the slots have changed", () => !stage.gaGoal1.IsShown && stage.txtGoalCount2.Owner.IsShown);

        // Slot 2 is the one that stays: it moves from -75 to the middle, takes the coin icon and
        // starts at 0, while slot 1 and its count are hidden.
        Assert.Equal(
            (Vector2.Zero, CommonUtil.GoalIconTexture(GoalType.Coin), "0"),
            (At(stage.gaGoal2), stage.imgGoalIcon2.Sprite, stage.txtGoalCount2.Text)
        );
        Assert.False(stage.txtGoalCount1.Owner.IsShown);
        game.AwaitPopup<SuccessPopupScript>();
        Assert.Equal($"{stage.rewardCoin}", stage.txtGoalCount2.Text);
    }

    [Fact]
    public void Goals_met_by_the_last_move_win_once_even_with_a_second_turn_under_way()
    {
        using var game = Start(Plain(moves: 1));
        game.MakeAMove();
        game.MeetGoals();

        game.AwaitPopup<SuccessPopupScript>();
        // Counts the parts paid without a skip. There are ten in one show, so a win handled twice
        // would not leave 10.
        Assert.Equal(10, game.Stage.rewardCoinNotSkipped);
        Assert.DoesNotContain("fx2_ingame_ui_stage_failed", game.Sounds);
    }

    [Fact]
    public void Auto_play_goes_from_level_to_level_and_stops_after_the_last()
    {
        using var game = StartFromStreet(
            Plain(moves: 30, red: 6),
            stage: 2,
            new() { Settings = { ["auto-play"] = "1" } }
        );
        // Auto-play begins at level 2 and must stop after 3, which leaves the player at level 4 in
        // the street.
        StageService.FINAL_STAGE = 3;

        game.RunUntil(
            "it leaves for the street",
            () => SceneService.Instance.currentSceneName == SceneName.StreetScene,
            400
        );
        Assert.Equal(4, Me.Level);
    }

    [Fact]
    public void A_skip_before_any_payment_pays_the_whole_show_and_what_crunch_time_stood_for()
    {
        using var game = TestGame.OnBoard("-|@", "goal RedPiece 5");
        game.Stage.totalMoves = 3;
        game.MeetGoals();
        game.RunUntil("the skip is offered", () => game.Stage.skipCloser.IsShown);
        game.Run(0.5f);

        game.Stage.SkipCloserClicked();
        game.AwaitPopup<SuccessPopupScript>();

        // The 35 coins of the show plus 4 for the specials; the range above it leaves room for one
        // coin for each of the 3 moves.
        const int ShowAndSpecials = 35 + 1 + 1 + 2;
        Assert.InRange(game.Stage.rewardCoin, ShowAndSpecials, ShowAndSpecials + 3);
        // No part had been paid when the skip came, and skipping leaves the 3 moves unspent.
        Assert.Equal((0, 3), (game.Stage.rewardCoinNotSkipped, game.Stage.RemainingMoves));
    }
}
