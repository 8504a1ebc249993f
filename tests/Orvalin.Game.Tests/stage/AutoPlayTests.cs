/*
 * Tests automatic play, from the choice of a single swap to whole runs across stages. Mode 1 plays
 * the board, starts a lost level again and goes on to the next stage; mode 2 is also tested from
 * the street, through lessons, popups and reward views. Most tests set the mode and then let the
 * game run until a condition holds, with a time limit that turns a stuck game into a failure. The
 * first two call the stage's choosing and weighing methods directly on small boards written as
 * text.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;
using BoxAppearMode = Orvalin.Game.StageUi.RewardDirectorScript.BoxAppearMode;
using BoxType = Orvalin.Game.Frame.Constants.RewardBoxType;

namespace Orvalin.Game.Tests;

public sealed class AutoPlayTests
{
    [Fact]
    public void Two_specials_are_preferred_to_any_match()
    {
        // Rows are split by slashes and cells are named row, column from zero. The R in the second
        // row could move up to make a line of five, so the pair of specials in the third row has a
        // strong rival.
        using var game = TestGame.OnBoard("RR.RR/..R../.-*..");

        StageService.Instance.SetAutoPlayMode(1);
        game.Stage.CheckSwappable();
        game.Stage.AutoSwap();

        Assert.Equal(["2,1", "2,2"], [game.CellOf(game.Stage.swapFromTile!), game.CellOf(game.Stage.swapToTile!)]);
    }

    [Fact]
    public void The_smart_weights_rank_a_line_of_five_above_a_plain_three()
    {
        // Moving the lone R up completes five in the top row, while moving the last G one cell
        // left makes just three.
        using var game = TestGame.OnBoard("RR.RR/..R../...../GG.G.");
        var stage = game.Stage;
        var moves = stage.swappableInfo!;
        Func<SwapInfo, float>[] weights =
        [
            move => stage.GetMostSmartWeight(move.pair, move.list),
            move => stage.GetLeastSmartWeight(move.pair, move.list),
            move => stage.GetSmartWeight(move.list),
            move => StageScene.GetSmartWeight2(move.list),
        ];

        // The moves are told apart by how many tiles they match, so the test does not depend on
        // where they stand in the list.
        var (five, three) = (moves.First(move => move.list.Count == 5), moves.Last(move => move.list.Count == 3));

        Assert.All(weights, weight => Assert.True(weight(five) > weight(three)));
    }

    [Fact]
    public void A_lost_level_starts_again_by_itself()
    {
        // One move cannot collect 999 red pieces, so every attempt is lost as soon as its move is
        // spent.
        using var game = TestGame.EnteringLevel(
            "moves 1\ncolors 5\ngoal RedPiece 999\ngrid\n  .....\n  .....\n  .....\n  .....\n  ....."
        );
        StageService.Instance.SetAutoPlayMode(1);

        // Three rounds show that the restart works repeatedly, since each needs the move count to
        // go to 1 and back to 0.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            game.RunUntil("the move is made", () => game.Stage.currentMoves == 1, 60f);
            game.RunUntil("the level starts again", () => game.Stage.currentMoves == 0, 60f);
        }
    }

    [Fact]
    public void Mode_one_plays_every_shipped_level_to_its_end() =>
        ShippedLevelTests.PlayEach(stage =>
        {
            using var game = TestGame.EnteringStage(stage);
            StageService.Instance.SetAutoPlayMode(1);
            // The move count is 0 before the first move as well as after a restart. Without the
            // moved flag the wait would end at once, before anything was played.
            var (level, moved) = (game.Me.Level, false);

            game.RunUntil(
                "the level is won or starts again",
                () =>
                {
                    // Updated on each check, so it stays true once a move has been seen, even
                    // after the count drops back to 0.
                    moved |= game.Stage.currentMoves > 0;
                    return game.Me.Level > level || (moved && game.Stage.currentMoves == 0);
                },
                900f
            );
            return null;
        });

    /// <summary>Stage 1 has a lesson, which holds the board for the player but must not hold it against auto-play.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_lesson_leaves_auto_play_free_to_set_off_a_special(int mode, int moves)
    {
        using var game = TestGame.EnteringStage(1);
        StageService.Instance.SetAutoPlayMode(mode);
        var stage = game.Stage;
        // Special cereals are cereals too, so they have to be excluded by name.
        static bool Plain(TileScript tile) => tile.TopPiece is CerealScript and not SpecialCerealScript;
        game.RunUntil("the board is laid", () => stage.initialized && stage.WindowTiles().Any(Plain));
        var tile = stage.WindowTiles().First(Plain);
        // A plain piece becomes a row bomb, which gives the double touch something to set off.
        game.Replace(game.CellOf(tile), new RowBombCereal());
        // Read after the bomb is placed, so that only the double touch can change the difference.
        var before = stage.currentMoves;

        // Stands in for the first touch, which would have marked this piece as the start of a
        // swap.
        stage.swapFromPieceGroup = tile.pieceGroup;
        stage.DoubleTouchDone(tile.pieceGroup!);

        // In mode 0 the lesson holds the board and no move is spent; in mode 1 the same touch
        // costs one move.
        Assert.Equal(moves, stage.currentMoves - before);
    }

    [Fact]
    public void Mode_one_wins_its_way_from_stage_to_stage()
    {
        using var game = TestGame.OnStage(1);
        // The lesson is skipped here, so this run is about winning and moving on, not about
        // getting past a lesson.
        game.Tutorial.Skip();
        StageService.Instance.SetAutoPlayMode(1);

        // Waiting for the first move on stage 2 proves that play goes on there, not merely that
        // the stage was loaded.
        game.RunUntil("stage 2 is being played", () => game.Stage is { currentStage: 2, currentMoves: 1 }, 900f);
    }

    /// <summary>Stage 1 has a lesson, and winning stage 9 opens the hammer.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void Mode_two_finds_its_way_through_lessons_popups_and_the_street(int stage)
    {
        // Stage 1 starts from a fresh street so that its lesson comes up; the other case uses a
        // road of levels that can be won within 20 moves.
        using var game = stage == 1 ? TestGame.InStreet() : LevelRoad.InStreet(stage, winnable: true, moves: 20);
        var hearts = game.Me.HeartCount;
        StageService.Instance.SetAutoPlayMode(2);

        game.RunUntil("the next stage is being played", () => game.Stage.currentStage > stage, 600f);

        // Hearts may grow during the run, so this checks only that none were lost overall.
        Assert.True(game.Me.HeartCount >= hearts);
    }

    [Fact]
    public void Mode_two_takes_a_fresh_save_through_its_first_wins_and_their_rewards()
    {
        using var game = TestGame.InStreet();
        StageService.Instance.SetAutoPlayMode(2);
        // The views come and go while the game runs, so each check adds the current one to the set
        // for the assertion at the end.
        var views = new HashSet<RewardDirectorScript.ViewMode>();

        game.RunUntil(
            "the third stage is being played",
            () =>
            {
                views.Add(PopupService.Instance.rewardDirector.viewMode);
                return game.Stage.currentStage == 3 && game.Stage.currentMoves > 0;
            },
            900f
        );

        Assert.Contains(RewardDirectorScript.ViewMode.StarterEvent, views);
        // The two wins on stages 1 and 2 have raised the level to 3, in step with the stage being
        // played.
        Assert.Equal(3, game.Me.Level);
    }

    /// <summary>Every view that can follow a win or a quest, each waiting on a different press.</summary>
    [Theory]
    [InlineData(RewardDirectorScript.ViewMode.RewardsOnly)]
    [InlineData(RewardDirectorScript.ViewMode.Box)]
    [InlineData(RewardDirectorScript.ViewMode.GemSelecting)]
    [InlineData(RewardDirectorScript.ViewMode.StarterEvent)]
    [InlineData(RewardDirectorScript.ViewMode.MagicKeyEvent)]
    [InlineData(RewardDirectorScript.ViewMode.GrandPrizeEvent)]
    [InlineData(RewardDirectorScript.ViewMode.TrophyEvent)]
    [InlineData(RewardDirectorScript.ViewMode.WheelView)]
    public void Mode_two_goes_on_through_every_reward_view_as_a_player_would(RewardDirectorScript.ViewMode view)
    {
        using var game = TestGame.InStreet();
        var overlay = PopupService.Instance.rewardDirector;
        var closed = false;
        // Handed to each view below as its closing callback; the final wait rests on it alone.
        void Closed() => closed = true;
        // Puts a fresh event of the given kind among the running ones, for the views that show an
        // event's progress, and returns it so its counts can be set.
        T Running<T>(int id)
            where T : EventState
        {
            var state = LevelEventFixture.Fresh<T>(id);
            EventService.Instance.eventStateList.Add(state);
            return state;
        }
        var coins = new RandomReward { type = RewardType.Coin, amount = 40 };
        game.Player.AddReward(coins, false);

        switch (view)
        {
            case RewardDirectorScript.ViewMode.RewardsOnly:
                overlay.ShowRewardsOnlyView([coins], "Tap", true, true, Closed, 0f);
                break;
            case RewardDirectorScript.ViewMode.Box:
                overlay.ShowBoxView(
                    BoxType.BoxPink_2,
                    BoxAppearMode.Drop,
                    null,
                    [coins],
                    "Tap",
                    true,
                    true,
                    null,
                    Closed,
                    0f
                );
                break;
            case RewardDirectorScript.ViewMode.GemSelecting:
                overlay.ShowGemSelectingView([coins, coins, coins], null, "Tap", true, false, Closed, 0f);
                break;
            case RewardDirectorScript.ViewMode.StarterEvent:
                overlay.ShowStarterEventView(6, [coins], "Tap", true, true, Closed, 0f);
                break;
            case RewardDirectorScript.ViewMode.MagicKeyEvent:
                var keys = Running<EventStateIngameMagicKey>(Alias.IngameMagicKey);
                // Each count is left one short of full, so a full count of 5 would become 4.
                for (var k = 0; k < keys._specificData.countList.Count; k++)
                    keys._specificData.countList[k] = keys.fullCountList[k] - 1;
                overlay.ShowMagicKeyEventView("Push", true, true, null, Closed, 0f);
                break;
            case RewardDirectorScript.ViewMode.GrandPrizeEvent:
                // The previous and current counts differ, which gives the view a rise from 5 to 10
                // to show.
                var prize = Running<EventStateIngameGrandPrize>(Alias.IngameGrandPrize);
                (prize._specificData.countPrev, prize._specificData.countCurrent) = (5, 10);
                overlay.ShowGrandPrizeEventView(null, "Tap", false, true, null, Closed, 0f);
                break;
            case RewardDirectorScript.ViewMode.TrophyEvent:
                var trophies = Running<EventStateIngameTrophy>(Alias.IngameTrophy1);
                (trophies._specificData.trophyPrev, trophies._specificData.trophyCurrent) = (8, 12);
                // Steps count from 1 and the list from 0, so step 1 takes the first reward. It is
                // read after the trophy counts have been set.
                var reward = trophies.rewardList[trophies.GetCurrentStep() - 1];
                overlay.ShowTrophyEventView(reward, "Tap", false, true, null, Closed, 0f);
                break;
            case RewardDirectorScript.ViewMode.WheelView:
                overlay.ShowWheelView(1, 3, null, false, false, false, null, Closed, 0f);
                break;
        }
        // Auto-play is switched on only once the view is up; otherwise it could start acting in
        // the street before there was a view to get through.
        game.RunUntil("the view is up", () => overlay.viewMode != RewardDirectorScript.ViewMode.NA);
        StageService.Instance.SetAutoPlayMode(2);

        game.RunUntil("the view is done with", () => closed, 120f);

        // The presses must close the view and nothing more: still being in the street shows that
        // no level was started on the way.
        Assert.Equal(SceneName.StreetScene, SceneService.Instance.currentSceneName);
    }
}
