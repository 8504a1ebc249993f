/*
 * Drives a running game through hammers, bought items, boosters and the magic hand, then checks
 * stock, moves and pieces. Each test builds its own level with Start or TestGame.OnBoard and
 * advances it in game time through Run, RunUntil and RunUntilNextMove. What a routine does becomes
 * visible only once those calls have stepped the game, so the asserts follow them. Stock and buffs
 * are reached through the service singletons, while the board is read from the game's stage.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using static Orvalin.Game.Tests.FlowLevels;

namespace Orvalin.Game.Tests;

public sealed class ItemTests
{
    [Theory]
    [InlineData(ItemType.Hammer, 0.97f, false)]
    [InlineData(ItemType.CrossHammer, 1.45f, true)]
    public void A_hammer_costs_one_of_the_stock_and_no_move(ItemType item, float swing, bool sweepsRow)
    {
        using var game = Start(Plain(moves: 9), stage: 30);
        var (stage, player, tile) = (game.Stage, PlayerService.Instance, game.TileAt("4,4"));
        // AddItem takes a difference, so 1 minus the present quantity leaves exactly one in stock:
        // with 3 held it adds -2.
        player.AddItem(item, 1 - player.GetItemQuantity(item));
        void Swing() =>
            stage.StartRoutine(item == ItemType.Hammer ? stage.UseHammer(tile) : stage.UseCrossHammer(tile));

        Swing();
        // RunUntil returns the seconds that passed, so this measures the time from the swing to
        // the blow.
        Assert.Equal(swing, game.RunUntil("the blow lands", () => !tile.IsStable()), 0.05f);
        // Four columns along the same row, a cell that only the cross hammer's sweep targets.
        Assert.Equal(sweepsRow, game.TileAt("4,8").IsTargeted());
        game.RunUntilNextMove();
        Assert.Equal((0, 9), (player.GetItemQuantity(item), stage.RemainingMoves));

        Swing();
        // Checked without running a frame: with the stock at 0 the routine must leave the stage
        // waiting for input at once.
        Assert.True(stage.isWaiting, "there is no second hammer");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_item_is_credited_once_even_if_the_level_ends_under_it(bool giveUp)
    {
        using var game = Start(Plain(), stage: 30);
        var before = PlayerService.Instance.GetItemQuantity(ItemType.Hammer);

        game.Stage.MoveToItemIcon(Vector3.Zero, ItemType.Hammer);
        game.Run(0.5f);
        // Giving up after 0.5 seconds ends the level while the icon is still on its way; the
        // credit of 3 must come through all the same, and once only.
        if (giveUp)
            game.Stage.EndGame(StageScene.EndType.Giveup);
        game.Run(2f);

        Assert.Equal(before + 3, PlayerService.Instance.GetItemQuantity(ItemType.Hammer));
    }

    [Fact]
    public void Buffs_and_chosen_boosters_are_in_place_before_the_first_move()
    {
        // Without the wait, control returns before the first move, leaving time to set the buffs
        // and boosters that the opening of the level reads.
        using var game = Start(Plain(moves: 9), wait: false);
        foreach (var buff in new[] { BuffType.StartMove1, BuffType.StartMove2, BuffType.StartMove3 })
            PlayerService.Instance.AddBuffEffect(buff, 3600);
        foreach (var booster in new[] { ItemType.ColorBomb, ItemType.LineRangeBomb, ItemType.Owl2 })
            ItemService.Instance.SetBoosterInUse(booster, true);
        game.RunUntilNextMove();

        var specials = game.Stage.WindowTiles().Select(tile => tile.TopPiece?.piece).OfType<SpecialCereal>().ToList();
        // The three buffs together add 6 to the 9 moves. Of the four specials, the chosen boosters
        // account for three, one of each kind checked below.
        Assert.Equal(15, game.Stage.RemainingMoves);
        Assert.Equal(4, specials.Count);
        Assert.Single(specials, special => special is RowBombCereal or ColumnBombCereal);
        Assert.Single(specials.OfType<ColorBombCereal>());
        Assert.Single(specials.OfType<MissileCereal>());

        // ConvertAll copies the pairs into a new list before CheckSwappable searches again, so a
        // hint list that ignored the newly placed specials would differ.
        var hints = game.Stage.swappableInfo!.ConvertAll(move => move.pair);
        game.Stage.CheckSwappable();
        Assert.Equal(game.Stage.swappableInfo.Select(move => move.pair), hints);
    }

    /// <summary>
    /// Five plain pieces are too few: nothing is placed and dropLineRange stays set for the refill.
    /// With six, two specials appear at once and the flag is down.
    /// </summary>
    [Theory]
    [InlineData(".....-|", true, 0)]
    [InlineData("......-|", false, 2)]
    public void A_chosen_booster_waits_for_the_refill_when_too_few_plain_pieces_are_left(
        string board,
        bool waits,
        int placed
    )
    {
        using var game = TestGame.OnBoard(board);
        var stage = game.Stage;
        int Specials() => stage.WindowTiles().Count(tile => tile.TopPiece is SpecialCerealScript);
        var before = Specials();

        stage.InstallBombBoosterNormally(ItemType.LineRangeBomb);
        game.Run(1f);

        Assert.Equal((waits, placed), (stage.dropLineRange, Specials() - before));
    }

    [Fact]
    public void A_thrown_booster_holds_the_board_until_it_has_replaced_its_piece()
    {
        using var game = Start(Plain());
        var stage = game.Stage;

        stage.StartRoutine(
            stage.InstallBombBoosterDynamically(ItemType.MultiRangeBomb, game.TileAt("2,3"), Vector3.Zero, 121)
        );

        // A board that counted as stable during the throw would end this wait almost at once and
        // fall below the 1.5 second minimum.
        Assert.InRange(game.RunUntil("the board is at rest", () => stage.IsStableTiles(true)), 1.5f, 3f);
        Assert.IsType<MultipleRangeBombCereal>(game.PieceAt("2,3"));
    }

    [Theory]
    [InlineData(ItemType.Move5)]
    [InlineData(ItemType.Hammer)]
    [InlineData(ItemType.LineRangeBomb)]
    public void A_streak_reward_with_no_special_piece_is_not_thrown_onto_the_board(ItemType reward)
    {
        using var game = Start(Plain());
        var stage = game.Stage;
        var cereal = game.PieceAt("2,3");

        stage.StartRoutine(stage.InstallBombBoosterDynamically(reward, game.TileAt("2,3"), Vector3.Zero, 121));
        game.Run(2f);

        Assert.True(stage.IsStableTiles(true));
        // Compares references, so even a new piece of the same kind would fail.
        Assert.Same(cereal, game.PieceAt("2,3"));
    }

    /// <summary>
    /// The first swipe swaps two free pieces and spends a hand, 3 to 2. The second pulls at the
    /// locked L, so no swap takes place and all 3 remain.
    /// </summary>
    [Theory]
    [InlineData("0,0>0,1", 2)]
    [InlineData("0,1>0,2", 3)]
    public void The_blockers_sit_out_a_magic_hand_swap_only_if_it_took_place(string swipe, int handsLeft)
    {
        using var game = TestGame.OnBoard(
            "GBL#s#RR.R/##########/-|########",
            "L = yellow, lock 1; s = spiderbomb 5 green"
        );
        game.SetPlayer(me => me.SetStock(ItemType.MagicHand, 3));
        game.Click(game.Stage.magicHand.Owner);

        game.Swipe(swipe);
        game.Run(1f);
        game.RunUntilNextMove();
        Assert.Equal((handsLeft, 5), (game.Stock(ItemType.MagicHand), game.LayersOn("0,4")));

        // An ordinary match of three reds in columns 6 to 8. The bomb's count must drop from 5 to
        // 4 in both cases, so neither swipe leaves a sat-out turn behind for this one.
        game.Swipe("0,9>0,8");
        game.RunUntilNextMove();
        Assert.Equal(4, game.LayersOn("0,4"));
    }
}
