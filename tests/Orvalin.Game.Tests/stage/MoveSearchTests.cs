/*
 * Covers the search for possible moves and what hangs on its result: the idle hint, the reshuffle
 * of a dead board and the end of a hopeless one. Boards that must die during play start with one
 * special as their only move; KillBoard locks it and starts a turn, which makes the stage search
 * again. PiecesOf then lets a test compare the pieces before and after.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class MoveSearchTests
{
    [Theory]
    [InlineData("RR.R", "0,2>0,3")]
    [InlineData("RR./GGR/..G", "0,2>1,2 1,2>2,2")]
    [InlineData("-.", "0,0")]
    [InlineData(".@", "0,0>0,1")]
    [InlineData("-*", "0,0>0,1")]
    // Into an empty tile from either side.
    [InlineData("ReRR", "0,0>0,1")]
    [InlineData("RReR", "0,3>0,2")]
    public void Every_move_is_listed_once(string board, string moves)
    {
        using var game = TestGame.OnBoard(board, "e = empty, closed");

        // A special that can go off alone is listed with a single tile, as in "0,0"; next to
        // another special only the swap is listed. In the second board, swapping 1,2 with 2,2
        // completes the greens of row 1.
        Assert.Equal(
            moves,
            string.Join(' ', game.Stage.swappableInfo!.Select(move => string.Join('>', move.pair.Select(game.CellOf))))
        );
    }

    [Fact]
    public void An_idle_player_is_shown_the_pieces_of_a_move_until_one_is_made()
    {
        using var game = TestGame.OnBoard("RR../..R.");
        // The query runs anew on each call, so it reflects the tiles at that moment.
        IEnumerable<string> Hinted() => game.Stage.WindowTiles().Where(tile => tile.showingHint).Select(game.CellOf);

        Assert.InRange(game.RunUntil("a hint shows", () => Hinted().Any()), 6.5f, 7.5f);
        // The hint marks the piece to be moved, at 1,2, and not the tile 0,2 that it goes to.
        Assert.Equal(["0,0", "0,1", "1,2"], Hinted());

        game.Swipe("1,2>0,2");
        game.Run(0.3f);
        Assert.Empty(Hinted());
    }

    /// <summary>The second board allows only a square, and the third has sticks across most of its moves.</summary>
    [Theory]
    [InlineData("RGBY/BYRG/RGBY/-###")]
    [InlineData("LL#/GRR/###/-.#")]
    [InlineData("stst/tsts/RGRG/-###")]
    public void A_dead_board_is_reshuffled_once_into_a_move_without_a_match(string board)
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            using var game = TestGame.OnBoard(
                board,
                "L = red, lock 1; s = red, stick bottom right; t = green, stick bottom right",
                new() { Seed = seed }
            );
            var pieces = KillBoard(game);

            game.RunUntil("the banner shows", () => game.Stage.stateExpression.IsShown);
            Assert.InRange(game.RunUntil("a turn starts", () => game.Stage.generalTurnStarted), 1.75f, 1.9f);
            game.RunUntilNextMove(timeoutSeconds: 1f);

            // The same piece objects must still be there: a match made by the shuffle would have
            // removed some and brought in others.
            Assert.Equal(pieces, PiecesOf(game));
            Assert.Single(game.Sounds, "snd_stg_fx_shuffle");
        }
    }

    /// <summary>The second board has the pieces for a line, but a stick across every swap.</summary>
    [Theory]
    [InlineData("RG/BY/-#")]
    [InlineData("ssts/-###")]
    public void A_hopeless_board_says_so_and_ends_the_level(string board)
    {
        using var game = TestGame.OnBoard(board, "s = red, stick right; t = green, stick right");
        KillBoard(game);

        game.RunUntil("the banner shows", () => game.Stage.stateExpression.IsShown);

        Assert.Equal("cannot_move", game.Stage.stateExpression.GetInChildren<Skeleton>()!.Current()!.Name);
        Assert.InRange(game.RunUntil("the level ends", () => game.Stage.layerList.Count == 0), 1.65f, 1.75f);
    }

    [Fact]
    public void A_board_built_without_a_move_starts_with_one_and_no_banner()
    {
        using var game = TestGame.OnBoard("RGBY/BYRG/RGBY");

        Assert.NotEmpty(game.Stage.swappableInfo!);
        // The board is shuffled while it is being built, so neither the sound nor the banner
        // belongs here.
        Assert.DoesNotContain("snd_stg_fx_shuffle", game.Sounds);
    }

    [Fact]
    public void A_map_smaller_than_the_window_is_searched_to_its_own_edges()
    {
        using var game = FlowLevels.Start(FlowLevels.Plain());
        var corner = game.Stage.activatedTileList[..4].ConvertAll(row => row[..5]);

        game.Stage.CheckProgressableInitMap(corner);

        // The first argument is the permitted superset: each tile in a listed move has to lie in
        // the 4 by 5 corner, though the full map goes on beyond it.
        Assert.Subset(
            corner.SelectMany(row => row).ToHashSet(),
            game.Stage.swappableInfo!.SelectMany(move => move.pair).ToHashSet()
        );
    }

    /// <summary>Locks the special that kept the board alive, and lets a turn go by.</summary>
    private static HashSet<Piece> KillBoard(TestGame game)
    {
        var special = game.Stage.WindowTiles().Single(tile => tile.TopPiece is SpecialCerealScript);
        special.TopPiece!.piece.lockerLayerCurrent = 1;
        // The lock is written straight into the piece, so the group's caches have to be refreshed
        // before the turn starts, or the search could still count the special as a move.
        special.pieceGroup!.UpdateCaches();
        game.Stage.isWaiting = false;
        game.Stage.StartGeneralTurn();
        return PiecesOf(game);
    }

    private static HashSet<Piece> PiecesOf(TestGame game) =>
        [.. game.Stage.WindowTiles().Select(tile => tile.TopPiece?.piece).OfType<Piece>()];
}
