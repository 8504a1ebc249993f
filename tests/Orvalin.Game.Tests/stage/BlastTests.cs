/*
 * Checks how line, cross, square and ring blasts travel: which cells take a direct attack, when,
 * and what stops or shields them. A test lays out a small board, sets a blast off by a tap, a
 * swipe or a direct call on the stage, and in most cases hands the game to HitLog.Record, which
 * steps time and returns the struck cells. Recording starts right after the trigger, because the
 * logged seconds count from that call. OnMiddleRow supplies the plain eleven-column board, and
 * AssertHitAt absorbs frame rounding.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class BlastTests
{
    private const string Plain = "...........";

    [Fact]
    public void A_line_runs_outwards_until_unlocked_licorice_stops_it()
    {
        // The bomb in column 5 passes the locked licorice in column 2 and runs to the edge, while
        // the unlocked one in column 7 takes the hit and shields columns 8 to 10. Each tile of
        // distance adds 0.028 seconds, so column 0, five tiles away, is due at 0.3 + 0.14 = 0.44.
        using var game = OnMiddleRow("..K..-.l...", "l = licorice 1; K = licorice 1, lock 1");

        game.DoubleTap("4,5");
        var hits = HitLog.Record(game, 1f);

        Assert.Equal(["4,0", "4,1", "4,2", "4,3", "4,4", "4,5", "4,6", "4,7"], hits.Keys.Order());
        AssertHitAt(0.3f + 0.028f, hits["4,6"][0].Seconds);
        AssertHitAt(0.3f + 0.028f * 5, hits["4,0"][0].Seconds);
        Assert.Contains("snd_stg_fx_linebomb_stuck", game.Sounds);
    }

    [Fact]
    public void A_line_carries_carpet_on_from_where_it_meets_it()
    {
        using var game = OnMiddleRow("LLLLL-LLLLL", "L = cereal, lock 2");
        game.TileAt("4,3").spread = new SceneObject("Carpet").Add<SpreadScript>();

        game.DoubleTap("4,5");
        var hits = HitLog.Record(game, 1f);

        // The line starts on bare tiles, so 4,4 gets a hit without Spread; from the carpeted 4,3
        // outwards the hits carry it. The right half meets no carpet and stays out of the list.
        var carpeted = hits.Where(hit => hit.Value[0].Args.Has(HitArg.Spread)).Select(hit => hit.Key);
        Assert.Equal(["4,0", "4,1", "4,2", "4,3"], carpeted.Order());
    }

    /// <summary>
    /// Rings follow each other 0.14 seconds apart. A square of range 3 is the single ring of 8
    /// around the centre; range 5 adds 16 more, giving 24 and a last hit at 0.94 + 0.14 = 1.08.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 20, 0.64f, 0.78f)]
    [InlineData(false, 5, 36, 0.94f, 1.22f)]
    [InlineData(true, 3, 8, 0.64f, 0.64f)]
    [InlineData(true, 5, 24, 0.94f, 1.08f)]
    public void An_area_is_hit_ring_by_ring(bool square, int range, int tiles, float first, float last)
    {
        using var game = OnMiddleRow("*..........");

        if (square)
            game.Stage.SquareRangeBomb(4, 5, range, false);
        else
            game.Stage.RangeBomb(4, 5, range, false);
        var hits = HitLog.Record(game, 1.5f);

        Assert.Equal(tiles, hits.Count);
        AssertHitAt(first, hits.Values.Min(hit => hit[0].Seconds));
        AssertHitAt(last, hits.Values.Max(hit => hit[0].Seconds));
    }

    /// <summary>The counts leave out the two specials' own tiles, and the time allows for the swap and the fuse.</summary>
    [Theory]
    [InlineData("....-|.....", 17, 2.2f)]
    [InlineData("....--.....", 17, 2.2f)]
    [InlineData("....*-.....", 49, 2.5f)]
    [InlineData("....|*.....", 49, 2.5f)]
    [InlineData("....**.....", 35, 2.6f)]
    public void Two_specials_fuse_into_one_blast_on_the_target_tile(string row, int tiles, float seconds)
    {
        using var game = OnMiddleRow(row);

        game.Swipe("4,4>4,5");
        var hits = HitLog.Record(game, seconds);

        // A simple cross covers a row of 11 and a column of 9 that share one tile, so 19, less the
        // two swapped tiles, is 17. Three rows and three columns give 33 + 27 - 9 = 51, hence 49.
        Assert.Equal(tiles, hits.Keys.Except(["4,4", "4,5"]).Count());
        Assert.Contains("2,5", hits.Keys);
        game.RunUntilNextMove();
        Assert.Equal(1, game.Stage.currentMoves);
    }

    [Fact]
    public void The_wide_cross_fires_its_rows_and_then_its_columns()
    {
        using var game = OnMiddleRow("......l...*", "l = licorice 1");

        game.Stage.CrossBomb(4, 5, 3, false, false);
        var hits = HitLog.Record(game, 1.2f);

        // Row 3 passes 3,4 one step after 0.3 seconds, but 3,5 waits for its column, half a second
        // later. The licorice at 4,6 blocks only the middle row, so row 5 still reaches column 10.
        AssertHitAt(0.328f, hits["3,4"][0].Seconds);
        AssertHitAt(0.828f, hits["3,5"][0].Seconds);
        Assert.DoesNotContain("4,7", hits.Keys);
        Assert.Contains("5,10", hits.Keys);
    }

    [Fact]
    public void Bombs_that_go_off_twice_fire_their_second_blasts_together()
    {
        using var game = OnMiddleRow("*..........");
        TileScript[] tiles = [game.TileAt("1,2"), game.TileAt("7,8")];
        foreach (var tile in tiles)
            game.Stage.StartRoutine(
                tile.Hit(HitType.Convert, new HitArgs { [HitArg.PieceToConvert] = new MultipleRangeBombCereal() })
            );
        game.Run(2f);
        var bombs = Array.ConvertAll(tiles, tile => (SpecialCerealScript)tile.TopPiece!);

        game.DoubleTap("1,2");
        game.Run(0.5f);
        // The second bomb starts half a second after the first, so equal cycles at the end show
        // that one waited for the other.
        tiles[1].DelayedHit(0, HitType.DirectAttack, new HitArgs());
        game.RunUntil("both wait", () => bombs.All(bomb => bomb.exploding));
        game.RunUntil("one fires again", () => bombs.Any(bomb => bomb.currentHitCycle > 2));

        Assert.Equal(bombs[0].currentHitCycle, bombs[1].currentHitCycle);
        game.RunUntilNextMove();
    }

    [Theory]
    [InlineData("licorice 1", true)]
    [InlineData("licorice 1, stick top", false)]
    [InlineData("licorice 1, lock 1", false)]
    public void A_match_breaks_the_blocker_beside_it_unless_a_stick_or_a_locker_shields_it(string blocker, bool breaks)
    {
        using var game = TestGame.OnBoard("RR.R/x...", $"x = {blocker}");
        var piece = game.PieceAt("1,0")!;
        var lockers = piece.lockerLayerCurrent;

        game.Swipe("0,3>0,2");
        game.Run(0.7f);

        // A different piece, or none, at 1,0 means the blocker broke. The swipe completes three
        // reds in row 0, directly above it.
        Assert.Equal(breaks, game.PieceAt("1,0") != piece);
        Assert.Equal(lockers, piece.lockerLayerCurrent);
    }

    [Fact]
    public void Two_multi_range_bombs_clear_their_square_twice()
    {
        using var game = TestGame.OnBoard("......./......./......./..-|.../......./......./.......", "flow none");
        game.Replace("3,2", new MultipleRangeBombCereal());
        game.Replace("3,3", new MultipleRangeBombCereal());

        game.Swipe("3,2>3,3");
        var hits = HitLog.Record(game, 6f);

        // HitLog adds an entry per distinct HitArgs, so a count of two means two separate blasts
        // reached the corner. The square spans two tiles each way from 3,3, which leaves column 6
        // out.
        Assert.All(["1,1", "1,5", "5,1", "5,5"], corner => Assert.Equal(2, hits[corner].Count));
        Assert.DoesNotContain("3,6", hits.Keys);
    }

    [Fact]
    public void A_head_that_nothing_stops_flies_no_further_than_the_boards_edge()
    {
        using var game = OnMiddleRow(".-.........");
        game.DoubleTap("4,1");
        game.Run(LineTiming.Single.HeadStart + 0.05f);

        // From the middle of the second column, a half and one tile to the left edge and nine and a half to the right.
        var (left, right) = (Flight(GameObjectPoolKey.RowBombLeft), Flight(GameObjectPoolKey.RowBombRight));
        // Comparing the two lifetimes as a ratio, about 0.158, keeps the check independent of how
        // fast the heads fly.
        Assert.Equal(1.5f / 9.5f, left / right, 0.01f);

        static float Flight(GameObjectPoolKey key) =>
            Assert
                .Single(GameObjectPoolingService.Instance.GetPool(key)!.Lent)
                .Find("pivot/Particle_head")!
                .Require<ParticleEmitter>()
                .StartLifetime;
    }

    private static TestGame OnMiddleRow(string row, string legend = "") =>
        TestGame.OnBoard(
            string.Join('/', Enumerable.Range(0, StageScene.WindowRows).Select(index => index == 4 ? row : Plain)),
            legend
        );

    /// <summary>
    /// Hits are only seen on whole frames, so a little over two frames of difference is allowed.
    /// </summary>
    private static void AssertHitAt(float expected, float actual) =>
        Assert.Equal(expected, actual, 2.1f * TestGame.FrameSeconds);
}
