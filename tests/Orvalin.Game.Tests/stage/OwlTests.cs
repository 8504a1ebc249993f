/*
 * Tests owls from choosing a target to landing, along with the sprays that recolour cereals or
 * turn them into specials. Flight tests tap or swipe an owl and look for OwlFlyingScript among the
 * objects the stage waits for, whereas the preference tests call SelectMissileShotTarget directly
 * and launch nothing. Locked pieces serve as targets because a hit takes off one layer and leaves
 * the piece in place to be inspected.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

public sealed class OwlTests
{
    [Fact]
    public void An_owl_lands_after_two_seconds_on_a_locked_goal_piece()
    {
        // Unlocked reds at 0,5 and 2,0 would serve the goal too, so the choice of 2,5 shows that a
        // locked goal piece comes first.
        using var game = TestGame.OnBoard("!....R/....../R....L", "goal RedPiece 50; L = red, lock 2");
        var target = game.PieceAt("2,5")!;

        game.DoubleTap("0,0");
        game.RunUntil("the owl has chosen", game.TileAt("2,5").IsTargeted);
        Assert.Equal(2f, game.RunUntil("it lands", () => target.lockerLayerCurrent == 1), 0.06f);
    }

    /// <summary>It crouches where it stands, then rises high over the board and comes down on its target.</summary>
    [Fact]
    public void An_owl_crouches_and_then_arcs_to_a_target_level_with_it()
    {
        using var game = TestGame.OnBoard("!....L", "goal RedPiece 50; L = red, lock 2");
        game.DoubleTap("0,0");
        game.RunUntil(
            "the owl takes off",
            () => game.Stage.gameObjectListForStableCheck.Exists(flying => flying.Get<OwlFlyingScript>() is not null)
        );
        var owl = game.Stage.gameObjectListForStableCheck.Single(flying => flying.Get<OwlFlyingScript>() is not null);
        var start = owl.Position;
        var end = game.Stage.EffectPoint(game.TileAt("0,5").Owner.Position + Vector3.UnitY * 0.375f);

        // Stopping one frame short of the crouch's end keeps the owl on its start point; the next
        // run adds that frame back.
        game.Run(OwlFlyingScript.OWL_CROUCH_DURATION - TestGame.FrameSeconds);
        Assert.Equal(start, owl.Position);

        // Halfway through the flight it is at its highest, 4.8 units over the middle of its path.
        game.Run(0.8f + TestGame.FrameSeconds);
        Assert.Equal((start.X + end.X) / 2f, owl.Position.X, 0.1f);
        Assert.Equal((start.Y + end.Y) / 2f + 4.8f, owl.Position.Y, 0.05f);

        // This ends two frames before the landing, while the owl is still in the air, hence the
        // wider tolerance.
        game.Run(0.8f - 2f * TestGame.FrameSeconds);
        Assert.Equal(end.X, owl.Position.X, 0.3f);
        Assert.Equal(end.Y, owl.Position.Y, 0.3f);
    }

    /// <summary>
    /// Two owls together send three, and the booster makes that five. A lone owl gets one companion
    /// from the booster, but an owl that carries a partner still flies alone.
    /// </summary>
    [Theory]
    [InlineData("!!", false, 3)]
    [InlineData("!!", true, 5)]
    [InlineData("!.", true, 2)]
    [InlineData("!-", true, 1)]
    public void The_partner_and_the_booster_decide_how_many_owls_fly(string pair, bool boosted, int owls)
    {
        using var game = TestGame.OnBoard($"......./......./..{pair}.../......./.......");
        ItemService.Instance.SetBoosterInUse(ItemType.Owl2, boosted);

        game.Swipe("2,2>2,3");
        game.Run(2f);
        Assert.Equal(
            owls,
            game.Stage.gameObjectListForStableCheck.Count(flying => flying.Get<OwlFlyingScript>() is not null)
        );
    }

    /// <summary>The owl takes its partner to the locked goal piece in the far corner, and sets it off there.</summary>
    [Theory]
    [InlineData('-', "2,0", "0,5")]
    [InlineData('|', "0,5", "2,0")]
    [InlineData('*', "1,3", "2,0")]
    public void An_owl_carries_its_partner_to_the_target(char partner, string struck, string spared)
    {
        // The target is 2,5, so a row bomb must strike 2,0 and spare 0,5, and a column bomb the
        // reverse. The area bomb reaches 1,3, two columns away, but not the far end of the row.
        using var game = TestGame.OnBoard(
            $"!{partner}..../....../.....L",
            "goal RedPiece 50; L = red, lock 2; flow none"
        );

        game.Swipe("0,0>0,1");
        var hits = HitLog.Record(game, 4.5f);

        // The hit on 0,0, beside the take-off tile, serves as the starting mark; the target is
        // struck 2.2 seconds later.
        var takeOff = hits["0,0"][0].Seconds;
        Assert.Equal(takeOff + 0.2f + 2f, hits["2,5"][0].Seconds, 0.1f);
        Assert.Contains(struck, hits.Keys);
        Assert.DoesNotContain(spared, hits.Keys);
    }

    /// <summary>
    /// Each board sets a tempting tile against a better one. With a Book goal, the cupcake at 0,1
    /// beside the owl is passed over for the lock at 0,5. With an Almond goal, the tile between
    /// almond and exit wins, whether a cupcake or a stick is in the way.
    /// </summary>
    [Theory]
    [InlineData("!....c/R....d", "goal RedPiece 9", "1,0")]
    [InlineData("!..R.L/.....d", "goal Book", "1,5")]
    [InlineData("!c...L/......", "goal Book", "0,5")]
    [InlineData("!...gg/..L.gg;....../.....d", "goal Ghost; g = ghost, ice 1", "1,5")]
    [InlineData("!...ww/..L.ww;....../.....d", "goal Spider; w = web 2", "1,5")]
    [InlineData(
        "!...ss/....../..L.bb/....bb;....../....../....../.....d",
        "goal Balloon; b = balloon 2; s = sky",
        "3,5"
    )]
    [InlineData("!..A.d/...c../...x..", "goal Almond 1; A = almond; x = exit", "1,3")]
    [InlineData("!..A../...s../...x..", "goal Almond 1; A = almond; x = exit; s = stick bottom", "1,3")]
    [InlineData("!..d.w/......", "goal Book; goal Walnut; w = walnut", "0,5")]
    [InlineData("!..w.b/......", "goal Walnut; goal Bush; w = walnut; b = bush", "0,5")]
    [InlineData("!..j.g/.....L", "goal Jam; j = jam; g = jam goal", "0,5")]
    [InlineData("!.bb.d/..bb.L", "goal Book; b = bush2 2", "0,2")]
    [InlineData("!....L/.b....", "goal Bush; b = bush", "0,5")]
    public void Owls_prefer_what_the_goals_need_and_skip_what_their_take_off_clears(
        string board,
        string goal,
        string best
    )
    {
        using var game = TestGame.OnBoard(board, $"{goal}; c = cupcake 1; d = cupcake 2; L = green, lock 1");
        Assert.Equal(
            best,
            game.CellOf(game.Stage.SelectMissileShotTarget(game.TileAt("0,0"), withSpread: false, 1)[0])
        );
    }

    /// <summary>While moves are plentiful, bushes that no goal asks for are cut back first, once they are many.</summary>
    [Theory]
    [InlineData("!..b../.....b/..b..L", "goal RedPiece 9", 0, "0,3 1,5 2,2")]
    [InlineData("!..b../.....b/..b..L", "goal RedPiece 9", 10, "2,5")]
    [InlineData("!..b../.....b/..b..L", "goal RedPiece 9; goal Bush", 0, "2,5")]
    [InlineData("!..b../.....b/.....L", "goal RedPiece 9", 0, "2,5")]
    public void Owls_go_for_overgrown_bushes_in_reading_order(string board, string goals, int movesUsed, string best)
    {
        // Three bushes count as many here and two do not. Ten used moves, or a Bush goal, also
        // bring the locked red at 2,5 back to first place.
        using var game = TestGame.OnBoard(board, $"{goals}; b = bush; L = red, lock 1");
        game.Stage.currentMoves = movesUsed;

        var targets = game.Stage.SelectMissileShotTarget(game.TileAt("0,0"), withSpread: false, 3);
        // Only as many targets are compared as the case names, so the rest of the three may be
        // anything.
        Assert.Equal(best, string.Join(' ', targets.Take(best.Split(' ').Length).Select(game.CellOf)));
    }

    [Fact]
    public void A_spray_that_makes_specials_gives_the_cereals_back()
    {
        using var game = TestGame.OnBoard("-|../....");
        var pivot = game.TileAt("0,0");

        // Spray runs first, as part of the argument, and returns how long it will take; the game
        // then runs for that time and 0.2 seconds more.
        game.Run(
            0.2f
                + game.Stage.Spray(Piece.Color.Red, new RangeBombCereal(), pivot.activatedRow, pivot.activatedColumn, 5)
        );

        Assert.IsType<RangeBombCereal>(game.PieceAt("1,3"));
        Assert.Empty(PoolAudit.FindLeaks(game));
    }

    [Fact]
    public void A_spray_recolours_the_cereals_that_its_hoods_land_on()
    {
        using var game = TestGame.OnBoard("-|../....");
        // The piece objects are held from before the spray, so the check shows that their own
        // colour changed and that they were not replaced by red ones.
        var cereals = game
            .Stage.WindowTiles()
            .Select(tile => tile.TopPiece?.piece)
            .Where(piece => piece is { color: not Piece.Color.None })
            .ToList();
        var pivot = game.TileAt("0,0");

        game.Run(
            0.2f + game.Stage.Spray(Piece.Color.Red, null, pivot.activatedRow, pivot.activatedColumn, colorCount: 5)
        );
        Assert.All(cereals, cereal => Assert.Equal(Piece.Color.Red, cereal!.color));
    }
}
