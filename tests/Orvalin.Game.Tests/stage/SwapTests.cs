/*
 * Checks what swipes and taps do on small boards: which special a match leaves, when a swap is
 * undone or refused, and where a swapped special goes off. Cells are written as row,column from
 * the top left, and currentMoves shows whether the player was charged for the move.
 */
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class SwapTests
{
    /// <summary>
    /// In the first row the red at 1,2 moves up into the gap at 0,2 and makes four in a row, which
    /// leaves a ColumnBombCereal. Four in a column leave a RowBombCereal, a square a MissileCereal,
    /// a corner of three by three a RangeBombCereal, and five in a row a ColorBombCereal.
    /// </summary>
    [Theory]
    [InlineData("RR.R/..R.", "1,2>0,2", typeof(ColumnBombCereal))]
    [InlineData("R./R./.R/R.", "2,1>2,0", typeof(RowBombCereal))]
    [InlineData("RR../R.R.", "1,2>1,1", typeof(MissileCereal))]
    [InlineData("R../R../.RR/R..", "3,0>2,0", typeof(RangeBombCereal))]
    [InlineData("RR.RR/..R..", "1,2>0,2", typeof(ColorBombCereal))]
    public void A_shape_leaves_its_special_on_the_swapped_tile(string board, string swipe, Type special)
    {
        using var game = TestGame.OnBoard(board);

        var target = game.Swipe(swipe);

        game.RunUntil("the special appears", () => special.IsInstanceOfType(game.PieceAt(target)), 2f);
        Assert.Equal(1, game.Stage.currentMoves);
    }

    [Fact]
    public void A_useless_swipe_comes_back_for_free()
    {
        using var game = TestGame.OnBoard("RR.R/....");
        var (left, right) = (game.PieceAt("1,0"), game.PieceAt("1,1"));

        game.Swipe("1,0>1,1");

        // The time covers the way there and back, so a swap that was refused without moving would
        // fail here as well.
        Assert.InRange(game.RunUntilNextMove(), 0.24f, 0.32f);
        Assert.Equal(0, game.Stage.currentMoves);
        Assert.Equal((left, right), (game.PieceAt("1,0"), game.PieceAt("1,1")));
        var piece = game.TileAt("1,0").pieceGroup!.Owner;
        // The same pieces are not enough: the animation must also leave position and scale exactly
        // as they were.
        Assert.Equal((game.TileAt("1,0").Centre, Vector3.One), (piece.LocalPosition, piece.LocalScale));
    }

    [Theory]
    [InlineData("0,3 0,2", 1)]
    [InlineData("1,0 0,3 0,2", 1)]
    [InlineData("0,3 0,3 0,2", 1)]
    [InlineData("0,3 0,1", 0)]
    [InlineData("1,1 1,1", 1)]
    [InlineData("0,3 1,1", 0)]
    // A tap on something that cannot be selected must not count as the special's first tap.
    [InlineData("1,3 1,1", 0)]
    // A tap beside the board keeps the selection, and the next tap still answers it.
    [InlineData("0,3 2,0 0,2", 1)]
    [InlineData("1,1 2,0 1,1", 1)]
    public void Taps_swap_neighbours_and_set_off_a_special_only_when_both_are_on_it(string taps, int moves)
    {
        // Moving the red from 0,3 to 0,2 completes three in row 0, so that pair costs a move. 0,1
        // is no neighbour of 0,3 and only takes over the selection, and 1,1 holds the special,
        // which needs two taps of its own.
        using var game = TestGame.OnBoard("RR.R/.-.L/#...", "L = cereal, lock 1");

        foreach (var cell in taps.Split(' '))
            game.Tap(cell);

        Assert.Equal(moves, game.Stage.currentMoves);
    }

    [Theory]
    [InlineData("0,3>0,2")]
    [InlineData("0,2>0,3")]
    public void A_stick_bars_the_swap_from_both_sides(string swipe)
    {
        using var game = TestGame.OnBoard("RR.s/*...", "s = red, stick left");

        game.Swipe(swipe);

        // No frame has run since the swipe, so the swap was refused outright and not played and
        // undone. Without the stick it would have matched three reds.
        Assert.True(game.Stage.isWaiting);
        Assert.Equal(0, game.Stage.currentMoves);
    }

    [Theory]
    [InlineData("1,0>1,1", "1,1")]
    [InlineData("1,1>1,0", "1,1")]
    [InlineData("1,0>0,0", "0,0")]
    public void A_swapped_special_goes_off_where_it_lands(string swipe, string landing)
    {
        using var game = TestGame.OnBoard("e.../|.../....", "e = empty, closed");
        var belowLanding = game.PieceAt($"2,{landing[^1]}");

        game.Swipe(swipe);
        var hits = HitLog.Record(game, 1f);

        Assert.Contains($"2,{landing[^1]}", hits.Keys);
        // The last character of a cell is its column, which works while columns have one digit.
        // Hits outside the landing column would mean that the special went off where it started.
        Assert.All(hits.Keys, cell => Assert.Equal(landing[^1], cell[^1]));
        Assert.NotSame(belowLanding, game.PieceAt($"2,{landing[^1]}"));
    }
}
