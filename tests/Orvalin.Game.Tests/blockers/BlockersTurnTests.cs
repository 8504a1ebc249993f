/*
 * Checks what bushes, flowering bushes and spider bombs do between moves and when they are hit.
 * Each test writes a small board in the level notation, sets things off by a swipe or by calling
 * the stage or a piece directly, then lets game time run and reads pieces, pictures and goals. A
 * goal's count rises when a new blocker grows, so it shows both growth and clearing.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class BlockersTurnTests
{
    [Fact]
    public void After_a_move_a_bush_grows_and_a_bomb_goes_off_but_bushes_rest_when_one_is_hit()
    {
        using var game = TestGame.OnBoard("b..-#s#RR.R", "goal Bush; b = bush; s = spiderbomb 1 red");
        game.Swipe("0,10>0,9");

        // The goal counts the new bush while its cell still holds a cereal. The bomb turns 0.5 s
        // later and the bush stands 0.2 s after that, each wait starting where the last one ended.
        game.RunUntil("the goal rises", () => game.StillNeeds(GoalType.Bush) == 2);
        Assert.IsType<Cereal>(game.PieceAt("0,1"));
        Assert.Equal(0.5f, game.RunUntil("the bomb is a cereal", () => game.PieceAt("0,5") is Cereal), 0.03f);
        Assert.True(game.PieceAt("0,5") is { color: Piece.Color.Red, lockerLayerCurrent: 2 });
        Assert.Equal(0.2f, game.RunUntil("the bush stands", () => game.PieceAt("0,1") is Bush), 0.03f);
        Assert.Contains("bush1_24", game.PicturesOn("0,0"));

        game.RunUntilNextMove();
        game.Blast("0,1");
        game.RunUntil("the bush is hit", () => BushScript.anyBushHit);
        // While the static hit mark is set, growing is refused. The blast takes one of two bushes,
        // so the goal ends at 1 and not at 2.
        Assert.Null(game.Stage.IncreaseBush());
        game.RunUntilNextMove();
        Assert.Equal(1, game.StillNeeds(GoalType.Bush));
    }

    [Theory]
    [InlineData("RR.R/b###/b###/.#-|", "0,3>0,2")]
    [InlineData("R#@R/b###/b###/.#-|", "0,2>0,3")]
    public void No_bush_grows_after_a_match_or_a_colour_bomb_has_cut_one(string board, string swipe)
    {
        using var game = TestGame.OnBoard(board, "goal Bush; b = bush; flow none");

        game.Swipe(swipe);
        game.RunUntilNextMove();

        // The move above cuts the bush in row 1. Had the other one grown, a second cell would be
        // listed and the goal would be 2 again.
        Assert.Equal(["2,0"], game.CellsWhere(tile => tile.TopPiece is BushScript));
        Assert.Equal(1, game.StillNeeds(GoalType.Bush));
    }

    [Theory]
    [InlineData("-bR", "0,2")]
    [InlineData("-bL", "0,0")]
    [InlineData("-bs", "0,0")]
    [InlineData("cbL", null)]
    [InlineData("Lbk.", null)]
    public void A_bush_takes_a_cereal_before_a_special_and_nothing_that_is_guarded(string board, string? taken)
    {
        using var game = TestGame.OnBoard(
            board + "#-|",
            "b = bush; L = lock 1; s = stick left; c = cupcake 1; k = bush, lock 1"
        );

        // The tile returned is the one the bush takes, or null when there is none. In "Lbk." the
        // cell beside the locked bush is open, yet it is not taken, so a locked bush does not
        // spread.
        Assert.Equal(taken, game.Stage.IncreaseBush() is { } tile ? game.CellOf(tile) : null);
    }

    [Theory]
    [InlineData("fff#-|", 2, 3)]
    [InlineData(".f.#-|", 1, 2)]
    [InlineData(".F.#-|", 1, 3)]
    [InlineData("b.F#-|", 1, 1)]
    public void Flowering_bushes_share_two_actions_between_blooming_and_growing(string board, int inFlower, int bushes)
    {
        using var game = TestGame.OnBoard(board, "goal Bush12; b = bush; f = bush2 1; F = bush2 2");

        // The plain bush goes first and its tile is handed on. In "b.F" it takes the open cell,
        // leaving the flowering bush none; in ".f." one action blooms and one grows, and in ".F."
        // both grow.
        game.Stage.IncreaseBush2(game.Stage.IncreaseBush());
        game.Run(1f);

        Assert.Equal(bushes, game.CellsWhere(tile => tile.TopPiece is Bush2Script).Count);
        Assert.Equal(inFlower, game.CellsWhere(tile => tile.TopPiece!.Owner.Pictures().Contains("bush2_flower")).Count);
        Assert.Equal(game.CellsWhere(tile => tile.TopPiece is HedgeScript).Count, game.StillNeeds(GoalType.Bush12));
    }

    [Fact]
    public void A_flowering_bush_opens_one_flower_at_a_time_and_loses_all_three_to_one_hit()
    {
        using var game = TestGame.OnBoard("ff.-|", "goal Bush2; f = bush2 1");
        var bush = (Bush2Script)game.TileAt("0,0").TopPiece!;

        bush.Upgrade();
        // Equal runs the pauses one by one as it reads them, so flowers are counted at 0.2, 0.4,
        // 0.65 and 0.9 s after the upgrade.
        Assert.Equal(
            [0, 1, 2, 3],
            new[] { 0.2f, 0.2f, 0.25f, 0.25f }.Select(pause =>
            {
                game.Run(pause);
                return Flowers();
            })
        );

        var neighbour = game.PicturesOn("0,1");
        game.Strike("0,0");
        Assert.True(Bush2Script.anyBush2Hit);
        game.Takes(PieceScript.REMOVE_DURATION, game.TileAt("0,0").IsStable);
        // The layer is gone at once, but the three flowers are still shown until their fall has
        // played out.
        Assert.Equal((1, 3), (game.LayersOn("0,0"), Flowers()));

        game.Run(1.3f);
        Assert.Equal(0, Flowers());
        Assert.Contains("bush2_24", game.PicturesOn("0,0"));
        Assert.Equal(neighbour, game.PicturesOn("0,1"));
        Assert.Equal(2, game.StillNeeds(GoalType.Bush2));

        int Flowers() => game.PicturesOn("0,0").Count(name => name == "bush2_flower");
    }

    [Fact]
    public void Unlocked_bombs_count_down_and_a_black_one_leaves_a_locked_special()
    {
        using var game = TestGame.OnBoard(
            "sLkz.-|",
            "goal SpiderBomb; s = spiderbomb 11 orange; L = spiderbomb 3 red, lock 1; k = spiderbomb2 10; z = spiderbomb2 1"
        );
        // A fifth bomb, already at 0 and not part of the goal, so it leaves the goal's count at 4.
        game.Replace("0,4", new SpiderBomb(Piece.Color.Blue, 0, layerCurrent: 0, goal: false));

        game.Stage.HeatUpSpiderBombs();
        Assert.Equal(
            1.5f,
            game.RunUntil("the special is there", () => game.PieceAt("0,3") is SpecialCereal { lockerLayerCurrent: 2 }),
            0.05f
        );

        // One heating takes 11 to 10 and 10 to 9, while the locked bomb stays at 3.
        Assert.Equal(["digit_1 digit_0", "digit_3", "digit_9"], new[] { "0,0", "0,1", "0,2" }.Select(Figures));
        Assert.IsType<Cereal>(game.PieceAt("0,4"));
        Assert.Equal(4, game.StillNeeds(GoalType.SpiderBomb));

        string Figures(string cell) => string.Join(' ', game.PicturesOn(cell).Where(name => char.IsDigit(name[^1])));
    }

    [Theory]
    [InlineData("sR.R#s", "0,3>0,2", 1)]
    [InlineData("s@R.#s", "0,1>0,2", 0)]
    public void A_match_or_a_beam_of_its_colour_defuses_a_bomb(string board, string swipe, int left)
    {
        using var game = TestGame.OnBoard(board + "#-|", "goal SpiderBomb; goal ColorBomb 9; s = spiderbomb 4 red");

        game.Swipe(swipe);
        game.RunUntilNextMove();

        // The red bomb is itself part of the match, which leaves the far one, while the beams
        // reach both. Each bomb left keeps one spine on loan, so a defused one must have given its
        // spine back.
        Assert.Equal(
            (left, left),
            (game.StillNeeds(GoalType.SpiderBomb), BlockerBoards.OnLoan(GameObjectPoolKey.SpiderBombSpineRed))
        );
    }

    [Fact]
    public void A_bomb_that_goes_off_with_beams_locks_two_cereals_and_counts_for_nothing()
    {
        using var game = TestGame.OnBoard("-|.../..s..", "goal SpiderBomb; s = spiderbomb2 3");

        ((SpiderBomb2Script)game.TileAt("1,2").TopPiece!).Explode();
        game.Run(1.5f);

        Assert.Equal(2, game.CellsWhere(tile => tile.TopPiece is { piece.lockerLayerCurrent: 2 }).Count);
        Assert.Equal((0, 1), (game.LayersOn("1,2"), game.StillNeeds(GoalType.SpiderBomb)));
    }
}
