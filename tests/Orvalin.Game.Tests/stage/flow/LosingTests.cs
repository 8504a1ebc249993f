/*
 * Covers the ways a level ends without a win: moves used up, giving up and the clock running out.
 * The tests bring on the end through the stage, wait for the popup that follows, and either buy
 * extra moves or restart. A purchase goes through CloseExtraMovesPurchasePopup with a price, after
 * which play resumes if the coins suffice. Coins and items live on the player, so they carry over
 * from one offer to the next within a test.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using static Orvalin.Game.Tests.FlowLevels;

namespace Orvalin.Game.Tests;

public sealed class LosingTests
{
    [Fact]
    public void Three_offers_each_dearer_and_richer_and_then_no_more()
    {
        using var game = Start(Plain(), stage: 30);
        var (stage, player) = (game.Stage, PlayerService.Instance);
        // Exactly 700 + 900 + 1500, so the third purchase leaves 0.
        Me.CoinCount = 3100;
        var crossHammers = player.GetItemQuantity(ItemType.CrossHammer);

        foreach (
            var (price, special) in new (int, Type?)[]
            {
                (700, null),
                (900, typeof(MissileCereal)),
                (1500, typeof(ColorBombCereal)),
            }
        )
        {
            stage.BigRedButton();
            game.AwaitPopup<ExtraMovesPurchasePopupScript>();
            stage.CloseExtraMovesPurchasePopup(fail: false, price);
            game.RunUntilNextMove();

            Assert.Equal("5", stage.moves.Require<Label>().Text);
            // The first offer has no special piece to look for; the dearer two must have put
            // theirs on the board.
            if (special is not null)
                Assert.Contains(stage.WindowTiles(), tile => tile.TopPiece?.piece.GetType() == special);
        }
        Assert.Equal((0, crossHammers + 1), (Me.CoinCount, player.GetItemQuantity(ItemType.CrossHammer)));

        // A fourth loss skips the offer and goes straight to the ready popup, where the Owl2
        // booster must not be left switched on.
        stage.BigRedButton();
        game.AwaitPopup<StageReadyPopupScript>();
        Assert.False(ItemService.Instance.IsBoosterInUse(ItemType.Owl2));
    }

    [Fact]
    public void A_beginner_gets_one_offer_and_nobody_gets_moves_on_credit()
    {
        using var game = Start(Plain(), stage: 3);
        var stage = game.Stage;
        Me.CoinCount = 1000;
        stage.BigRedButton();
        game.AwaitPopup<ExtraMovesPurchasePopupScript>();

        // 1500 is more than the 1000 held, so after 4 seconds there are still no moves and no coin
        // has gone.
        stage.CloseExtraMovesPurchasePopup(fail: false, 1500);
        game.Run(4);
        Assert.Equal((0, 1000), (stage.RemainingMoves, Me.CoinCount));

        // Closing the popup that is now on top brings the offer back, and 700 can be paid.
        PopupService.Instance.CloseCurrentPopup();
        game.AwaitPopup<ExtraMovesPurchasePopupScript>();
        stage.CloseExtraMovesPurchasePopup(fail: false, 700);
        game.RunUntilNextMove();
        stage.BigRedButton();
        game.AwaitPopup<StageReadyPopupScript>();
    }

    [Fact]
    public void The_next_try_inherits_neither_a_half_done_turn_nor_a_tutorial_lock()
    {
        using var game = Start(Plain(moves: 9));
        var stage = game.Stage;
        game.MakeAMove();
        game.RunUntil("the move is under way", () => stage.userTurnStarted);
        // The callback fails the test if this lesson outlives the level it was started in.
        stage.TutorialSeqStarted(
            IngameTutorialService.CloseType.Swap,
            () => Assert.Fail("the old lesson was called"),
            [],
            0f
        );
        stage.EndGame(StageScene.EndType.Giveup);
        game.AwaitPopup<StageReadyPopupScript>();

        var blockersMoved = false;
        // Gathers the flag on each frame, since a blockers' turn that began and ended before the
        // next move would go unseen. It is set before the restart to catch the first frames too.
        game.BeforeFrame = () => blockersMoved |= stage.monsterTurnStarted;
        stage.RestartStage(StageScene.EndType.Fail);
        game.RunUntilNextMove();
        Assert.False(blockersMoved);

        game.MakeAMove();
        game.RunUntilNextMove();
        // One move off a fresh 9; a leftover from the abandoned turn would show as another number.
        Assert.Equal(8, stage.RemainingMoves);
    }

    [Fact]
    public void The_clock_runs_while_the_board_waits_and_ends_the_level()
    {
        using var game = Start(Plain(), wait: false);
        var stage = game.Stage;
        // Set before the first move, because the clock is timed from the moment the board starts
        // to wait.
        stage.totalClockDuration = 60_000;
        game.RunUntilNextMove();

        Assert.Equal(3f, game.RunUntil("time is up", () => !stage.isWaiting), 0.1f);
        game.AwaitPopup<ExtraMovesPurchasePopupScript>();
    }
}
