/*
 * Plays the in-level items, the two hammers and the magic hand, through real clicks, drags and
 * swipes, and checks what they cost. Most tests start from LevelRoad's small board at level 41
 * with five moves, so that an unspent move shows in RemainingMoves, while the lesson test uses
 * level 10 as it comes. An item is taken up by clicking its button, used on the board and put back
 * when its button's on flag falls; stock and moves are read after that. The last tests cover
 * buying hammers and killing the game around the payment.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

public sealed class ItemUseTests
{
    [Theory]
    [InlineData(ItemType.Hammer)]
    [InlineData(ItemType.CrossHammer)]
    public void A_hammer_strikes_the_tile_it_is_let_go_on_and_costs_no_move(ItemType item)
    {
        using var game = LevelRoad.InStreet(41, moves: 5).Playing();
        var button = game.Stage.GetItemButtonScript(item)!;
        game.Click(button.Owner);

        // The press begins on 1,2 and ends on 0,0, where the board has a red piece, so the blow
        // counts towards the goal of 999 reds.
        game.Drag(game.ScreenPointOf(game.TileAt("1,2")), game.ScreenPointOf(game.TileAt("0,0")));
        game.RunUntil("the hammer is put back", () => !button.on);
        game.RunUntilNextMove();

        // One of three items is gone and all five moves are left.
        Assert.Equal((2, 5), (game.Stock(item), game.Stage.RemainingMoves));
        Assert.Equal("2", button.txtAmount.Text);
        Assert.NotEqual("999", game.Stage.GetGoalValue(1));
        // A tile without a piece group counts as touchable. The check finds groups that the strike
        // left locked.
        Assert.All(game.Stage.WindowTiles().ToList(), tile => Assert.True(tile.pieceGroup?.touchEnabled ?? true));
    }

    [Fact]
    public void On_its_own_level_the_hammer_is_free_and_waits_for_the_lesson_to_ask_for_it()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = 10 });
        game.OpenReadyPopup();
        game.PressPlay();
        var hammer = game.Stage.hammer;
        Assert.True(hammer.imgAmountInfinite.Owner.IsShown);
        game.RunUntil(
            "the lesson asks for the hammer",
            () => game.Stage.closeTutorialCallbackForItemTouch is not null && hammer.btn.Interactable
        );
        game.Click(hammer.Owner);

        game.Tap("4,5");
        // The pattern asks for a list that is not null and has at least one tile, so reading its
        // first entry below can't fail.
        game.RunUntil("the lesson asks for a blow", () => game.Stage.touchAvailableTileListInTutorial is [_, ..]);
        var taught = game.Stage.touchAvailableTileListInTutorial![0];
        game.Tap("3,4");
        // A tap on a tile that the lesson didn't name is ignored: the hammer stays in hand and no
        // use is counted.
        Assert.Equal((true, 0), (hammer.on, game.Stage.hammerItemUseCount));

        game.Tap(taught);
        game.RunUntil("the hammer is put back", () => !hammer.on);
        // The use is counted, yet the stock stays at three, because the item is free on this
        // level.
        Assert.Equal((1, 3), (game.Stage.hammerItemUseCount, game.Stock(ItemType.Hammer)));
    }

    [Fact]
    public void One_item_is_held_at_a_time_and_can_be_put_back_unspent()
    {
        using var game = LevelRoad.InStreet(41, moves: 5).Playing();
        var (hammer, cross) = (game.Stage.hammer, game.Stage.crossHammer);
        game.Click(cross.Owner);
        // Taking up the hammer puts the cross hammer back, and a second click on the same button
        // puts the hammer itself back.
        game.Click(hammer.Owner);
        Assert.Equal((true, false), (hammer.on, cross.on));
        Assert.Equal(Vector3.One, hammer.Owner.GetInChildren<PoolingGameObject>()!.Owner.LocalScale);
        game.Click(hammer.Owner);
        Assert.False(hammer.on);

        // The hammer is taken up again and the question about giving up comes in between. After
        // staying and a tap in the screen's corner the hammer must be back unspent, and the swipe
        // that follows must count as an ordinary move, from 5 to 4.
        game.Click(hammer.Owner);
        game.Stage.ShowGiveupPopup();
        game.AwaitPopup<GiveupPopupScript>();
        game.Click("ButtonStay");
        game.Run(1f);
        game.Click(new Vector2(5, Screen.Height - 5));

        Assert.Equal((false, 3), (hammer.on, game.Stock(ItemType.Hammer)));
        game.Swipe(LevelRoad.Move);
        Assert.Equal(4, game.Stage.RemainingMoves);
    }

    [Fact]
    public void The_magic_hand_makes_one_free_swap_that_needs_no_match()
    {
        using var game = LevelRoad.InStreet(41, moves: 5).Playing();
        var piece = game.PieceAt("0,3");
        game.Click(game.Stage.magicHand.Owner);

        game.Swipe("0,3>1,3");
        game.RunUntil("the hand is put back", () => !game.Stage.magicHand.on);
        game.RunUntilNextMove();

        // Compares the piece object itself and not its colour, so a new piece that looks the same
        // wouldn't pass.
        Assert.Same(piece, game.PieceAt("1,3"));
        Assert.Equal((2, 5), (game.Stock(ItemType.MagicHand), game.Stage.RemainingMoves));
    }

    [Fact]
    public void An_empty_button_sells_a_packet_that_outlives_a_crash()
    {
        using var game = RichWithoutHammers();
        Assert.Equal("+", game.Stage.hammer.txtAmount.Text);
        game.Click(game.Stage.hammer.Owner);
        game.Click(game.AwaitPopup<ItemPurchasePopupScript>().btnPurchase.Owner);
        game.RunUntil("the hammers land", () => game.Stage.hammer.txtAmount.Text == "3");

        game.Restart(killed: true);

        Assert.Equal((100, 3), (game.Me.CoinCount, game.Stock(ItemType.Hammer)));
    }

    [Fact]
    public void A_packet_paid_for_is_kept_when_the_game_is_killed_before_it_lands()
    {
        using var game = RichWithoutHammers();
        game.Click(game.Stage.hammer.Owner);
        game.Click(game.AwaitPopup<ItemPurchasePopupScript>().btnPurchase.Owner);
        game.RunUntil("the coins are paid", () => game.Me.CoinCount < 1000);
        // Makes sure the kill falls between payment and delivery; if the button already showed 3,
        // this would only repeat the test above.
        Assert.NotEqual("3", game.Stage.hammer.txtAmount.Text);

        game.Restart(killed: true);

        Assert.Equal((100, 3), (game.Me.CoinCount, game.Stock(ItemType.Hammer)));
    }

    /// <summary>
    /// The stock must be zero before the level starts, since a click on a stocked button takes up
    /// the hammer and doesn't open the shop. One packet costs 900, so 1000 coins leave 100.
    /// </summary>
    private static TestGame RichWithoutHammers() =>
        LevelRoad
            .InStreet(
                41,
                player: me =>
                {
                    me.CoinCount = 1000;
                    me.SetStock(ItemType.Hammer, 0);
                }
            )
            .Playing();
}
