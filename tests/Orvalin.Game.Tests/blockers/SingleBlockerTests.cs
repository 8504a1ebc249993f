/*
 * Checks blockers that fill one cell: what harms them, how they look at each layer and when their
 * goal counts. Most tests strike a cell and let time run before reading layers, pictures or goals,
 * because removal and animation take time. The last two call stage moves directly, to test
 * blockers that change places with other pieces.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class SingleBlockerTests
{
    [Fact]
    public void A_match_beside_a_cupcake_a_candle_and_a_bracelet_changes_only_the_cupcake()
    {
        using var game = TestGame.OnBoard("cwb./RR.R", "c = cupcake 3; w = walnut 2; b = bracelet 1");

        // Completes three R in the bottom row, directly below all three blockers.
        game.Swipe("1,3>1,2");
        game.RunUntil("the cupcake is hit", () => game.LayersOn("0,0") == 2);

        Assert.Contains("box2_center", game.PicturesOn("0,0"));
        Assert.Equal((2, 1), (game.LayersOn("0,1"), game.LayersOn("0,2")));
    }

    [Fact]
    public void A_row_bomb_takes_one_licorice_layer_and_stops_there()
    {
        using var game = TestGame.OnBoard("-.l.c", "l = licorice 2; c = cupcake 1");

        game.DoubleTap("0,0");
        var hits = HitLog.Record(game, 1f);

        // The log must end at the licorice; 0,3 and the cupcake at 0,4 are never reached.
        Assert.Equal(["0,1", "0,2"], hits.Keys.Where(cell => cell != "0,0").Order());
        Assert.Equal(["maplecandy1"], game.PicturesOn("0,2"));
        Assert.Equal(1, game.LayersOn("0,4"));
    }

    /// <summary>
    /// The last value is the number of hits needed. For the spider bombs it is 1, so the 9 in their
    /// rule is not a layer count.
    /// </summary>
    [Theory]
    [InlineData("cupcake 5", GoalType.Book, 5)]
    [InlineData("licorice 3", GoalType.Maple, 3)]
    [InlineData("pearl 4 goal", GoalType.Pearl, 4)]
    [InlineData("pumpkin 2", GoalType.Pumpkin, 2)]
    [InlineData("walnut 2", GoalType.Walnut, 2)]
    [InlineData("bracelet 3", GoalType.Ring, 3)]
    [InlineData("jam 5 goal", GoalType.Jam, 5)]
    [InlineData("bush2 2", GoalType.Bush2, 2)]
    [InlineData("bush", GoalType.Bush12, 1)]
    [InlineData("spiderbomb 9 orange", GoalType.SpiderBomb, 1)]
    [InlineData("spiderbomb2 9", GoalType.SpiderBomb, 1)]
    public void A_blocker_counts_once_with_its_last_layer_however_hard_it_is_hit(string kind, GoalType goal, int hits)
    {
        using var game = TestGame.OnBoard("xx#x.-|", $"goal {goal}; x = {kind}");

        for (var hit = 0; hit < hits; hit++)
        {
            // Read before each hit, so it also proves that no earlier layer counted.
            Assert.Equal(3, game.StillNeeds(goal));
            game.Strike("0,0");
            Assert.Equal(
                PieceScript.REMOVE_DURATION,
                game.RunUntil("the hit ends", game.TileAt("0,0").IsStable),
                0.02f
            );
        }
        // A damage of 7 exceeds every layer count listed, yet the goal drops by one, from 2 to 1.
        game.Strike("0,1", args: new() { [HitArg.AttackDamage] = 7 });
        game.Run(0.5f);

        Assert.Equal(1, game.StillNeeds(goal));
        Assert.Equal(["0,3"], game.CellsWhere(tile => tile.TopPiece is BlockerScript));
    }

    [Fact]
    public void Goal_jam_shows_its_mark_once_two_layers_or_fewer_are_left()
    {
        using var game = TestGame.OnBoard("jk-|", "goal Jam; j = jam 3 goal; k = jam 2");

        var centres = new List<string>();
        for (var hit = 0; hit < 3; hit++)
        {
            // Taken before the strike, so the pictures show 3, 2 and 1 layers.
            centres.Add(game.PicturesOn("0,0")[0]);
            game.Strike("0,0");
            game.Run(0.5f);
        }

        Assert.Equal(["jello3", "jello2_goal", "jello1_goal"], centres);
        Assert.Equal("jello2", game.PicturesOn("0,1")[0]);
    }

    [Fact]
    public void A_match_breaks_the_ball_and_leaves_the_cereal_inside()
    {
        using var game = TestGame.OnBoard("pR.R", "goal Pumpkin; goal RedPiece 9; p = pumpkin 1, red");

        // Only two loose R are in line; the red cereal in the ball makes the third. Those two
        // count, 9 - 2 = 7, while the one inside is set free and stays.
        game.Swipe("0,3>0,2");
        game.RunUntil("the ball is gone", () => game.PieceAt("0,0") is Cereal { color: Piece.Color.Red });

        Assert.Equal((0, 7), (game.StillNeeds(GoalType.Pumpkin), game.StillNeeds(GoalType.RedPiece)));
    }

    [Fact]
    public void A_shell_looks_its_layers_from_the_start_and_after_every_hit()
    {
        using var game = TestGame.OnBoard("pe-|", "goal Pearl; p = pearl 3 goal; e = pearl 2");
        Assert.Equal(("2_idle", "3_no_idle"), (Clip("0,0"), Clip("0,1")));

        game.Strike("0,0");
        game.Strike("0,1", args: new() { [HitArg.AttackDamage] = 2 });
        // Read with no time run since the strike, so the change of clip must start at once.
        Assert.Equal("2>3", Clip("0,0"));
        game.Run(0.5f);

        Assert.Equal(
            ("3_pearl_idle", 1, 1),
            (Clip("0,0"), game.StillNeeds(GoalType.Pearl), BlockerBoards.OnLoan(GameObjectPoolKey.Pearl))
        );

        string Clip(string cell) => game.TileAt(cell).TopPiece!.Owner.GetInChildren<Skeleton>()!.Current()!.Name;
    }

    [Fact]
    public void An_almond_shrugs_off_a_blast_and_counts_on_the_exit()
    {
        using var game = TestGame.OnBoard("aa-|/xx..", "goal Almond 2; a = almond; x = exit");

        // Clears the cell below so that the almond can drop onto the exit, and hits the almond
        // too, which survives.
        game.Blast("0,0", "1,0");
        game.RunUntil("the almond counts", () => game.StillNeeds(GoalType.Almond) == 1);
        Assert.IsType<Almond>(game.PieceAt("1,0"));

        // The goal has already counted, but the almond stays on the exit for another 0.7 s.
        Assert.Equal(0.7f, game.RunUntil("it leaves", () => game.PieceAt("1,0") is not Almond), 0.03f);
        Assert.Equal(1, BlockerBoards.OnLoan(GameObjectPoolKey.Flower));
    }

    [Fact]
    public void Layers_without_a_drawing_or_an_effect_still_show_and_break()
    {
        using var game = TestGame.OnBoard("....-|");
        // The first hit must leave something to draw, and the heavy second one must finish the
        // blocker within half a second.
        Blocker[] oversized =
        [
            new Cupcake(7),
            new WoodBracelet(0, 4, false),
            new Licorice(0, 5, false),
            new Bush(0, false, 3),
        ];

        foreach (var (column, blocker) in oversized.Index())
        {
            var cell = $"0,{column}";
            game.Replace(cell, blocker);
            game.Strike(cell);
            game.Run(0.5f);
            Assert.NotEmpty(game.PicturesOn(cell));
            game.Strike(cell, args: new() { [HitArg.AttackDamage] = 9 });
            game.RunUntil("it is gone", game.TileAt(cell).IsEmpty, 0.5f);
        }
    }

    [Fact]
    public void A_run_of_sandwiches_climbs_one_cell_unless_one_was_hit()
    {
        using var game = TestGame.OnBoard("R#-|/G###/.###/.###");
        var passer = game.PieceAt("1,0");
        game.Replace("2,0", new Sandwich(0, false, false, 2));
        game.Replace("3,0", new Sandwich(0, false, false, 2));

        game.Stage.isWaiting = false;
        game.Stage.MoveSandwiches();
        game.Run(1.5f);
        // The pair moves from rows 2 and 3 to rows 1 and 2, and the piece it passes drops from row
        // 1 to row 3.
        Assert.Equal(["1,0", "2,0"], game.CellsWhere(tile => tile.TopPiece is SandwichScript));
        Assert.Same(passer, game.PieceAt("3,0"));

        game.Strike("2,0", type: HitType.AdjacentMatch);
        game.Run(0.5f);
        game.Stage.MoveSandwiches();
        game.Run(1.5f);
        // The hit took one layer from the lower sandwich, and that was enough to keep the whole
        // run in place.
        Assert.Equal((2, 1), (game.LayersOn("1,0"), game.LayersOn("2,0")));
    }

    [Fact]
    public void Scattering_cupcakes_ends_even_with_too_few_pieces_to_trade_with()
    {
        using var game = TestGame.OnBoard("ccc-R", "c = cupcake 1");
        var pieces = game.CellsWhere(tile => tile.HasRelocatablePiece()).Count;

        game.Stage.MoveBlockers();
        game.Run(0.6f);

        // There are three cupcakes but just one plain cereal, at 0,4, so a single trade is
        // possible and the rest must give up.
        Assert.IsType<Cupcake>(game.PieceAt("0,4"));
        Assert.Equal(3, game.CellsWhere(tile => tile.TopPiece is CupcakeScript).Count);
        // An unchanged count shows that no piece was lost or left locked by a trade that never
        // finished.
        Assert.Equal(pieces, game.CellsWhere(tile => tile.HasRelocatablePiece()).Count);
    }
}
