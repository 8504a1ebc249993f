/*
 * Checks what enters a column from its entrance, how pieces follow the flow, and when the turn may
 * end. The refill tests share EmptyFirstColumn, which clears column 0, starts a turn by hand and
 * collects the pieces that show up on the entrance tile. Several other tests have RunUntilNextMove
 * as their check, since it comes back only when the board waits for a move again.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class RefillTests
{
    /// <summary>
    /// Each letter of the expected string is one drop in order, L for a licorice. Every 2-2 puts
    /// them at drops 2 and 4, and max 2 leaves drop 6 an ordinary piece.
    /// </summary>
    [Theory]
    [InlineData("drop licorice every 3-3", "..L..L")]
    [InlineData("drop licorice every 1-1", "LLLLLL")]
    [InlineData("drop licorice every 2-2 max 2", ".L.L..")]
    public void An_entrance_mixes_in_its_candidates_by_rhythm_and_limit(string drop, string expected)
    {
        using var game = TestGame.OnBoard("e#-/.#./.#./.#./.#./.#.", $"e = cereal, {drop}");

        var dropped = EmptyFirstColumn(game, expected.Length);

        Assert.Equal(expected, string.Concat(dropped.Select(piece => piece is Licorice ? 'L' : '.')));
    }

    [Fact]
    public void Owed_boosters_all_arrive_although_the_entrance_is_busy_between_drops()
    {
        using var game = TestGame.OnBoard(".#-/.#./.#./.#.");
        // Three boosters are owed but four pieces are collected: the plain Cereal at the end shows
        // that each debt is paid only once.
        game.Stage.dropOwl = game.Stage.dropLineRange = game.Stage.dropColor = true;

        var dropped = EmptyFirstColumn(game, 4);

        Assert.Equal(
            [typeof(MissileCereal), typeof(RangeBombCereal), typeof(ColorBombCereal), typeof(Cereal)],
            dropped.Select(piece => piece.GetType())
        );
    }

    [Fact]
    public void An_entrance_whose_gate_faces_downstream_does_not_hold_the_turn()
    {
        using var game = TestGame.OnBoard(".#-/.#.");
        game.TileAt("0,0").tile.pieceEntranceProperty!.gateSide = Tile.PieceGateSide.Bottom;

        // The board was set up before the gate was turned, so the entrances have to be worked out
        // again to notice it.
        game.Stage.SetPieceEntrances();

        Assert.True(game.HasLogged("gate faces downstream"));
        // Nothing enters, and yet the helper's wait for the next move must come to an end with the
        // column still empty.
        Assert.Empty(EmptyFirstColumn(game, 2));
    }

    /// <summary>A ring with a gap in it, and two opposite flows that hand a piece back and forth.</summary>
    [Theory]
    [InlineData("rr#-/rn#.;>v../^<..")]
    [InlineData("#r#-/n##.;.^../v...")]
    public void Pieces_do_not_circle_for_ever_where_flows_form_a_loop(string board)
    {
        using var game = TestGame.EnteringLevel(TestGame.BoardLevel(board, "r = green, closed; n = empty, closed"));

        // A piece that kept circling would keep the board from resting, and this wait would run
        // out.
        game.RunUntilNextMove();
    }

    [Fact]
    public void A_stick_across_a_corner_of_the_flow_does_not_hold_the_turn()
    {
        using var game = TestGame.OnBoard("..##-/.n.#./...##;vv.../v>>../>>>..", "n = empty, closed, stick top");

        Assert.Null(game.Stage.FirstUnsettledTile());
    }

    [Fact]
    public void Lanes_that_bend_side_by_side_each_keep_their_own_pieces()
    {
        using var game = TestGame.OnBoard("..##-/...#./...##;vv.../v>>../>>>..");
        var (outer, inner) = (game.PieceAt("2,2"), game.PieceAt("0,1"));

        // The gap at 1,1 lies on the inner lane, which comes down from 0,1 and turns right. The
        // outer lane runs below it along row 2, so its piece on 2,2 must stay where it is.
        game.Blast("1,1");
        game.RunUntilNextMove();

        Assert.Same(inner, game.PieceAt("1,1"));
        Assert.Same(outer, game.PieceAt("2,2"));
    }

    [Fact]
    public void A_turn_waits_for_everything_that_is_in_the_air()
    {
        using var game = TestGame.OnBoard(".#-/.#.");
        var flying = new SceneObject("Flying");
        game.Stage.AddToStableCheckList(flying);
        // Added twice on purpose: the list holds one entry for each call, so the first removal
        // still leaves the turn blocked and only the second frees it.
        game.Stage.AddToStableCheckList(flying);
        game.Stage.isWaiting = false;
        game.Stage.StartGeneralTurn();

        game.Stage.RemoveFromStableCheckList(flying);
        game.Run(2f);
        Assert.False(game.Stage.isWaiting);

        game.Stage.RemoveFromStableCheckList(flying);
        game.RunUntilNextMove(timeoutSeconds: 1f);
    }

    [Fact]
    public void Another_try_starts_the_rhythm_of_an_entrance_afresh()
    {
        using var game = TestGame.OnBoard("E#-/.#.", "E = entrance, drop missile every 3");
        // Two drops out of a rhythm of three are both plain and leave the count part-way, which
        // gives the restart something to clear.
        Assert.All(EmptyFirstColumn(game, 2), piece => Assert.IsType<Cereal>(piece));

        // EmptyFirstColumn leaves its recorder behind, and that still reads the entrance tile of
        // the old board in every frame.
        game.BeforeFrame = null;
        game.Stage.RestartStage(StageScene.EndType.Giveup);
        // The old board is still waiting for a move just after the call, so without this step the
        // next wait could be satisfied before the restart has begun.
        game.RunUntil("the board is taken down", () => !game.Stage.isWaiting);
        game.RunUntilNextMove();

        Assert.Empty(game.Stage.candFreqOnEntTile);
    }

    /// <summary>Clears the column, and answers the first pieces that enter it, in their order.</summary>
    private static List<Piece> EmptyFirstColumn(TestGame game, int height)
    {
        var entrance = game.TileAt("0,0");
        // Read before the hits, because this piece is still on the entrance in the first frames
        // and must be left out of the answer. The entrance has to hold a piece at this point.
        var cleared = entrance.TopPiece!.piece;
        game.Stage.isWaiting = false;
        for (var row = 0; row < height; row++)
            game.TileAt($"{row},0").DelayedHit(0, HitType.DirectAttack, new HitArgs());
        game.Stage.StartGeneralTurn();

        List<Piece?> seen = [];
        game.BeforeFrame = () => seen.Add(entrance.TopPiece?.piece);
        game.RunUntilNextMove();
        // The recorder sees a piece once per frame and null between drops. OfType drops the nulls,
        // Distinct reduces the repeats to one, and Take cuts off whatever enters after the column
        // is full.
        return [.. seen.OfType<Piece>().Distinct().Except([cleared]).Take(height)];
    }
}
