/*
 * Covers how a lesson takes hold of the board and lets it go: which swipes count while a step
 * waits, what skipping, finishing, retrying and restarting do to later lessons, and how a lesson
 * cut short cleans up. The tests drive a TestGame through pointer input and read the stage's move
 * count, where 0 means that the board refused the input. Retried and HasLesson are the shared
 * steps for asking whether a lesson comes back. The last theory checks the placing of the message
 * box by numbers alone.
 */
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Stage;
using Orvalin.Game.Tutorial;
using static Orvalin.Game.Tutorial.IngameTutorialService;

namespace Orvalin.Game.Tests;

public sealed class LessonTests
{
    [Fact]
    public void The_first_level_takes_only_the_shown_swap_and_a_tap_then_frees_the_board()
    {
        using var game = TestGame.EnteringStage(1);
        game.RunUntilNextMove();
        var pair = game.Tutorial.currentTutorialSeqInfo!.TouchableTiles;
        // After 0.7 seconds the step is still on its way up, and even the right swap is refused. A
        // tenth of a second later it waits for the player.
        game.Run(0.7f);
        game.Swipe(pair[0], pair[1]);
        Assert.Equal(0, game.Stage.currentMoves);

        game.Run(0.1f);
        Assert.True(game.LessonWaits && game.IsShown("SwapFinger") && !game.IsShown("TapCue"));
        Assert.Equal(4, game.Tutorial.fader.Children.Count);
        // Any possible swap with at least one tile outside the taught pair will do, as it would be
        // a valid move without the lesson.
        var other = game.Stage.swappableInfo!.First(move => !move.pair.TrueForAll(pair.Contains)).pair;
        game.Swipe(other[0], other[1]);
        Assert.Equal(0, game.Stage.currentMoves);

        game.Swipe(pair[0], pair[1]);
        game.RunUntilLessonStep();
        Assert.True(game.IsShown("IngameTutorial/Arrow") && game.Stage.androidEscapeButtonBlock);
        Assert.Equal((false, true), (game.IsShown("SwapFinger"), game.IsShown("TapCue")));
        var goal = game.Stage.panelLeft.Find("Goal/Goal_Dummy2/GoalIconForHighlightInTutorial")!.Rect.ScreenBounds;
        var tip = game.Tutorial.arrow.Rect.ScreenBounds.Center;
        Assert.Equal(goal.Center.X, tip.X, 1f);
        // The centre of the arrow's rectangle must lie above the goal's upper edge, by no more
        // than half the goal's height.
        Assert.InRange(tip.Y - goal.Max.Y, 0f, goal.Height / 2f);

        game.FollowLessonStep();
        Assert.False(game.IsLessonRunning || game.Stage.androidEscapeButtonBlock);
    }

    [Theory]
    [InlineData(1440)]
    [InlineData(2160)]
    public void A_hole_leaves_its_cell_untouched_while_the_next_cell_is_darkened(int width)
    {
        using var game = TestGame.EnteringStage(1, new TestOptions { Width = width });
        game.RunUntilLessonStep();
        game.Run(0.5f);
        // The hand is hidden before the first picture, so that the two pictures differ only by the
        // fader.
        game.Tutorial.swapFinger.SetActive(false);
        using var dark = game.Capture(Screen.Height);
        game.Tutorial.fader.SetActive(false);
        using var plain = game.Capture(Screen.Height);

        var row = game.Stage.tileListPerMap[game.Stage.currentMap][5];
        var (outside, inside) = (game.ScreenPointOf(row[3]), game.ScreenPointOf(row[4]));
        // The cells meet halfway between their centres, at 0.5. The points at 0.42 and 0.58 lie
        // just on either side of that border, so a hole off by a tenth of a cell is noticed.
        Assert.True(Differs(0.42f));
        Assert.False(Differs(0.58f));

        bool Differs(float towardsHole)
        {
            var point = Vector2.Lerp(outside, inside, towardsHole);
            // Screen points count Y from the bottom and picture rows from the top, so Y is turned
            // over.
            var (x, y) = ((int)point.X, Screen.Height - (int)point.Y);
            return dark.GetPixel(x, y) != plain.GetPixel(x, y);
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(390, 1)]
    public void A_tap_on_a_piece_that_the_lesson_keeps_locked_does_not_spoil_the_move_after_it(
        int stage,
        int stepsBefore
    )
    {
        using var game = TestGame.EnteringStage(stage);
        for (var i = 0; i < stepsBefore; i++)
            game.FollowLessonStep();
        var step = game.RunUntilLessonStep();
        var taught = step.TouchableTiles[0];
        // The left neighbour is used, so the taught tile must not stand in the first column.
        var beside = game.Stage.tileListPerMap[game.Stage.currentMap][taught.tile.row][taught.tile.column - 1];
        Assert.DoesNotContain(beside, step.TouchableTiles);

        game.Tap(beside);
        // A pivot left behind by the refused tap would become the first half of the next swipe and
        // spoil it.
        Assert.Null(game.Stage.touchPivot);
        game.Obey(step);
        game.RunUntilNextMove();
        Assert.Equal(1, game.Stage.currentMoves);
    }

    [Fact]
    public void Skipping_holds_for_retries_until_another_stage_is_played()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = 6 }).ToStage(6);
        game.RunUntilLessonStep();
        game.Click("TutorialSkip");
        new BoardPlayer(game).MakeMove();
        Assert.False(HasLesson(game));

        // Neither a retry nor a walk through the street brings the skipped lesson back. Playing
        // stage 1 in between does, and the last line shows stage 6 teaching again.
        Assert.False(HasLesson(Retried(game)));
        Assert.False(HasLesson(game.ToStreet().ToStage(6)));
        Assert.True(HasLesson(game.ToStreet().ToStage(1)));
        Assert.True(HasLesson(game.ToStreet().ToStage(6)));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(2)]
    public void A_lesson_seen_to_its_end_is_not_given_again_on_a_retry(int stage)
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = stage }).ToStage(stage);
        game.FollowLesson();

        // A finished lesson follows the same rule as a skipped one: silent on a retry, given again
        // once another stage has been played.
        Assert.False(HasLesson(Retried(game)));
        Assert.True(HasLesson(game.ToStreet().ToStage(1)));
        Assert.True(HasLesson(game.ToStreet().ToStage(stage)));
    }

    [Fact]
    public void Skip_takes_a_press_held_as_long_as_a_finger_holds_it()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = 6 }).ToStage(6);
        game.RunUntilLessonStep();
        game.Run(1f);
        game.PointerDown(game.Find("TutorialSkip").Rect.ScreenBounds.Center);
        // The press lasts several frames instead of being released at once, and must still count
        // as one on the button.
        game.Run(0.15f);
        game.PointerUp();
        game.Run(1f);
        Assert.Equal(6, game.Tutorial.stageSkipped);
        Assert.False(game.IsShown("IngameTutorial/TutorialPopup"));
    }

    [Fact]
    public void An_item_is_taught_for_free_and_only_once()
    {
        using var game = TestGame.InStreet();
        game.ReachStage(10);
        game.ToStage(10).FollowLesson();
        // The lesson has the hammer used once, and that costs no move.
        Assert.Equal((1, 0), (game.Stage.hammerItemUseCount, game.Stage.currentMoves));
        Assert.False(HasLesson(Retried(game)));

        // Unlike the lessons that return after another stage, this one must stay away even after
        // the game is started anew.
        game.Restart();
        Assert.False(HasLesson(game.ToStreet().ToStage(10)));
    }

    [Fact]
    public void The_swap_that_the_web_lesson_needs_cannot_be_spent_a_step_early()
    {
        using var game = TestGame.EnteringStage(101);
        game.RunUntilLessonStep();
        var row = game.Stage.tileListPerMap[game.Stage.currentMap][4];
        // The same swipe is tried three times: during the first step, between the steps and during
        // the second. Only the last may count as a move.
        game.Swipe(row[4], row[3]);
        Assert.Equal(0, game.Stage.currentMoves);

        // Between the two steps the board stays locked too.
        game.Click(game.Tutorial.closer);
        game.Run(0.3f);
        game.Swipe(row[4], row[3]);
        Assert.Equal(0, game.Stage.currentMoves);

        game.RunUntilLessonStep();
        game.Swipe(row[4], row[3]);
        game.RunUntilNextMove();
        Assert.Equal(1, game.Stage.currentMoves);
        Assert.False(game.IsLessonRunning);
    }

    [Fact]
    public void Clearing_stops_a_step_on_its_way_up_and_its_callback_does_nothing()
    {
        using var game = TestGame.EnteringStage(2);
        game.RunUntilNextMove();
        // The callback is taken before the clearing and called after it, as a late swap would do.
        // It must not advance the sequence or show anything again.
        var callback = game.Stage.closeTutorialCallbackForSwap!;
        game.Stage.ClearIngameTutorial();
        callback();
        game.Run(2f);

        Assert.Equal(0, game.Tutorial.currentSequence);
        Assert.DoesNotContain(game.Tutorial.Owner.Children, part => part.IsShown);
        Assert.False(game.LessonWaits);
    }

    [Fact]
    public void A_lesson_cut_short_by_an_account_notice_leaves_the_level_playable()
    {
        using var game = TestGame.EnteringStage(6);
        game.RunUntilLessonStep();
        // The result carries the player's own PID, so the notice concerns the account already in
        // use.
        var sameAccount = new OutResult<UserInfo> { value = new() { PID = game.Me.PID } };
        game.Player.StartRoutine(game.Player.DoOnSNSConnectionChanged(sameAccount));
        game.AnswerMessage("ui.message.connectSnsOther");
        game.Run(2f);

        // The notice interrupts the step without its usual close, so the back button's block and
        // the settings button have to be restored on this path too.
        Assert.False(game.IsLessonRunning || game.Stage.androidEscapeButtonBlock);
        Assert.True(game.Stage.configScript.configButton.Interactable);
        new BoardPlayer(game).MakeMove();
        Assert.Equal(1, game.Stage.currentMoves);
    }

    [Fact]
    public void A_tile_that_the_level_lacks_is_logged_and_left_out()
    {
        // The lesson of stage 5 runs on a board of three short rows, which lacks some of the tiles
        // that it names.
        using var game = TestGame.EnteringLevel(TestGame.BoardLevel(".-./.../..."), stage: 5);
        game.Tutorial.stageSkipped = 0;
        game.ExpectLog("Missing tutorial tile");

        var step = game.RunUntilLessonStep();
        Assert.InRange(step.highlightObjectList.Count, 1, 5);
        // The two lists are read side by side, so a tile left out of one must be left out of the
        // other.
        Assert.Equal(step.highlightObjectList.Count, step.highlightObjectScaleFactorList.Count);
        Assert.True(game.HasLogged("Missing tutorial tile"));
    }

    [Fact]
    public void A_step_with_an_OK_button_closes_by_it_alone_and_may_restart_the_turn()
    {
        using var game = TestGame.EnteringStage(1);
        game.FollowLessonStep();
        // The indexes 1, 0, 1 are the ones passed to DoesTutorialExistInThisTurn below, and the
        // final 0 picks the first step of that turn. The step is changed before it is shown.
        var step = game.Tutorial.tutorialSeqInfoListPerStage[1][0][1][0];
        (step.withOKButton, step.closeCallbackType) = (true, CloseType.CloseAndResumeCheck);
        (step.withHighlightAnim, step.showHighlightObjectInMaxBounds) = (true, true);

        game.RunUntilLessonStep();
        // A click away from the button must leave the step waiting.
        game.Click(new Vector2(900, 100));
        Assert.True(game.LessonWaits);
        game.Click("OKButton");
        Assert.False(game.Tutorial.DoesTutorialExistInThisTurn(1, 0, 1));
        Assert.False(HasLesson(game));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void No_hint_competes_with_a_lesson_step_and_the_hint_wait_starts_afresh_after_it(int stage)
    {
        using var game = TestGame.EnteringStage(stage);
        game.RunUntilNextMove();
        while (game.IsLessonRunning)
        {
            game.RunUntilLessonStep();
            // Each step is held two seconds longer than the usual hint wait, and every frame is
            // checked, so a hint that shows only briefly is caught as well.
            for (var frame = 0; frame < (StageScene.HINT_WAIT_TIME + 2f) / TestGame.FrameSeconds; frame++)
            {
                game.Step();
                Assert.Empty(game.Stage.tileListShowingHint);
            }
            game.FollowLessonStep();
        }

        game.RunUntilNextMove();
        var wait = game.RunUntil("a hint shows", () => game.Stage.tileListShowingHint.Count > 0);
        // Had the wait gone on counting during the lesson, the hint would come much too early
        // here.
        Assert.InRange(wait, StageScene.HINT_WAIT_TIME - 1f, StageScene.HINT_WAIT_TIME + 1f);
    }

    /// <summary>
    /// A negative gap puts the box below the highlight, a positive one above, and zero in the
    /// middle of the screen. With gap -2.5 and the highlight from -1 to 3, the centre is -1 - 2.5 -
    /// 1 = -4.5. A half screen of 5 moves that to -4, which still clears the highlight. With the
    /// highlight from -4 to 0 the moved box would cover it, so it changes sides: 0 + 2.5 + 1 = 3.5.
    /// A box taller than the screen is centred.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, -1f, 3f, 9f, -4.5f)]
    [InlineData(1.5f, -1f, 3f, 9f, 5.5f)]
    [InlineData(0f, -1f, 3f, 9f, 0f)]
    [InlineData(-2.5f, -1f, 3f, 5f, -4f)]
    [InlineData(-2.5f, -4f, 0f, 5f, 3.5f)]
    [InlineData(1.5f, 2f, 3.5f, 5f, -0.5f)]
    [InlineData(1.5f, 1f, 2f, 5f, 4f)]
    [InlineData(1.5f, -1f, 3f, 0.5f, 0f)]
    public void The_message_keeps_its_gap_and_side_unless_the_screen_edge_would_push_it_over_the_highlight(
        float gap,
        float low,
        float high,
        float halfScreen,
        float y
    ) => Assert.Equal(y, Pointing.BoxCentre(gap, new Rect(0f, low, 1f, high - low), boxHeight: 2f, halfScreen));

    private static TestGame Retried(TestGame game)
    {
        game.GiveUp();
        game.PressPlay();
        return game;
    }

    /// <summary>
    /// The board may be ready for a move before a step has begun, so the extra 1.5 seconds give a
    /// lesson time to start before the answer is read.
    /// </summary>
    private static bool HasLesson(TestGame game)
    {
        game.RunUntilNextMove();
        game.Run(1.5f);
        return game.IsLessonRunning;
    }
}
