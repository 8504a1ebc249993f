/*
 * Checks what lies on tiles apart from their pieces: ice, the spirits beneath it, webs and
 * balloons. These are reached through the tile, and a web or balloon is one object shared by the
 * tiles it covers. The tests strike cells, then check layers, goals and how long the tile stays
 * unstable. Several end by confirming that nothing is left on the tiles or on loan from the pool.
 */
using static Orvalin.Game.Board.TileScript;
using static Orvalin.Game.Tests.BlockerBoards;

namespace Orvalin.Game.Tests;

public sealed class TileLayerTests
{
    [Fact]
    public void Ice_is_hit_through_a_cereal_or_on_an_empty_tile_one_hit_at_a_time_but_never_through_a_blocker()
    {
        using var game = Endless("Rc-|;gg..", "goal Ghost; g = ghost, ice 3; c = cupcake");
        var tile = game.TileAt("0,0");

        game.Strike("0,0 0,1", times: 1, pause: 1f);
        // The ice under the cereal drops from 3 to 2, while the cupcake shields its own, which
        // stays at 3.
        Assert.Equal((2, 3), (tile.jelly!.jelly.layerCurrent, game.TileAt("0,1").jelly!.jelly.layerCurrent));

        game.Strike("0,0");
        game.Takes(0.325f, tile.IsStable);

        // This begins a hit worth no layers, and the strike right after it is turned away, so the
        // count stays at 1.
        tile.ProcessJelly(HitType.Match, new() { [HitArg.AttackDamage] = 0 }, AttackThroughPiece);
        game.Strike("0,0");
        Assert.True(tile.IsStable());
        Assert.Equal(1, tile.jelly.jelly.layerCurrent);
    }

    [Fact]
    public void A_spirit_bursts_out_when_its_last_ice_goes()
    {
        using var game = Endless("ggg-|/ggg..", "goal Ghost; g = ghost, ice 1");
        var spirit = game.Stage.jellyBelowInformation.Values.Single().belowObject;
        // The ice is three cells wide and two high, so the spirit is turned on its side and
        // enlarged to fit.
        Assert.Equal((90f, 1.5f), (MathF.Round(spirit.LocalAngle), spirit.LocalScale.X));

        // Five of the six cells are cleared, which must not release the spirit yet.
        game.Strike("0,0 0,1 0,2 1,0 1,1", times: 1, pause: 1f);
        Assert.Equal(1, game.StillNeeds(GoalType.Ghost));
        game.Strike("1,2");
        game.RunUntil("the last ice cracks", () => game.TileAt("1,2").jelly!.jelly.layerCurrent == 0);

        game.Takes(0.25f, game.TileAt("0,0").IsStable);
        game.Takes(0.5f, () => game.StillNeeds(GoalType.Ghost) == 0);
        game.Run(3f);
        Assert.All(
            [GameObjectPoolKey.Jelly, GameObjectPoolKey.JellyIdle, GameObjectPoolKey.JellyBelow],
            key => Assert.Equal(0, OnLoan(key))
        );
    }

    [Fact]
    public void Ice_spreads_to_a_loose_neighbour_after_a_turn_in_which_none_was_hit()
    {
        using var game = Endless(
            "s.sL/c.##/####/-###/R###/####/-###/R###/|###",
            "goal SpreadableJelly; s = spreadice; L = lock 1; c = cupcake 5"
        );
        // 0,1 is listed twice because it touches the ice at both 0,0 and 0,2. The locked cell and
        // the cupcake are not offered.
        Assert.Equal(["0,1", "0,1"], game.Stage.GetJellySpreadPossibleTiles().Select(game.CellOf));

        game.DoubleTap("3,0");
        game.Step();
        game.RunUntilNextMove();
        // The ice grew from two cells to three, and the goal grew with it.
        Assert.Equal(3, game.StillNeeds(GoalType.SpreadableJelly));
        Assert.True(game.TileAt("0,1").jelly!.Owner.Child("Color").IsShown);

        game.DoubleTap("6,0");
        // Hitting ice during this turn stops the spread, so the goal falls from 3 to 2 and the
        // free cell at 1,1 stays clear.
        game.Strike("0,0");
        game.Step();
        game.RunUntilNextMove();
        Assert.Equal(2, game.StillNeeds(GoalType.SpreadableJelly));
        Assert.Null(game.TileAt("1,1").jelly);
    }

    /// <summary>
    /// A match takes the plain web from 3 to 2 and leaves the strong one at 3.
    /// </summary>
    [Theory]
    [InlineData("web 3", 2)]
    [InlineData("web 3 strong", 3)]
    public void A_web_loses_one_layer_at_a_time_and_a_strong_one_only_to_blasts(string kind, int afterMatch)
    {
        using var game = Endless("ww-|/ww..", $"goal Spider; w = {kind}");
        var web = game.TileAt("0,0").spider!;

        game.Strike("0,0 0,1", HitType.Match);
        game.Run(1.5f);
        Assert.Equal(afterMatch, web.layerCurrent);

        game.Strike("0,0 0,1");
        // One of the two struck cells carries the wait for the shared web; the other is free at
        // once.
        Assert.True(game.TileAt("0,1").IsStable());
        game.Takes(1f, game.TileAt("0,0").IsStable);
        Assert.Equal(afterMatch - 1, web.layerCurrent);

        // The plain web has 1 layer left and the strong one 2, so a damage of 2 finishes either.
        // Even the untouched tile at 1,1 must let go of it.
        game.Strike("0,1", args: new() { [HitArg.AttackDamage] = 2 });
        Assert.Equal(0, game.StillNeeds(GoalType.Spider));
        Assert.Null(game.TileAt("1,1").spider);
        game.Run(2.1f);
        Assert.Equal((0, 0), (OnLoan(GameObjectPoolKey.Spider), OnLoan(GameObjectPoolKey.SpiderHit)));
    }

    [Fact]
    public void A_balloon_is_freed_by_two_hits_lifted_by_the_third_and_counted_after_the_fourth()
    {
        using var game = Endless("ss-|/bb../bb..", "goal Balloon; b = balloon 3; s = sky");
        var balloon = game.TileAt("1,0").balloon!;

        // Both cells belong to the same balloon, so each strike counts once, and after two it has
        // not moved.
        game.Strike("1,0 1,1", times: 2, pause: 1f);
        Assert.Same(balloon, game.TileAt("2,0").balloon);
        game.Strike("1,0", times: 1, pause: 1.1f);
        // The third hit lifts it by one row, from rows 1 and 2 to rows 0 and 1.
        Assert.Equal(
            ["0,0", "0,1", "1,0", "1,1"],
            game.Stage.WindowTiles().Where(tile => tile.balloon == balloon).Select(game.CellOf)
        );

        game.Strike("1,1");
        game.Takes(1f, () => game.StillNeeds(GoalType.Balloon) == 0);
        Assert.All(game.Stage.WindowTiles(), tile => Assert.True(tile.balloon is null && tile.IsStable()));
    }

    [Fact]
    public void A_balloon_at_the_top_of_the_screen_without_its_goal_stays_and_ends_its_hit()
    {
        using var game = Endless(
            $"ss-|/bb../bb..{string.Concat(Enumerable.Repeat("/....", 6))}",
            "goal Balloon; b = balloon; s = sky"
        );
        // Strips the usages from the top tiles after loading, so the balloon can reach the top
        // without finding its goal there.
        foreach (var cell in new[] { "0,0", "0,1" })
            game.TileAt(cell).tile.usages = [];

        game.Strike("1,0", times: 3, pause: 1.5f);

        Assert.Equal(1, game.StillNeeds(GoalType.Balloon));
        // The balloon rose to row 0 and stayed; its unfinished goal must not leave the hit or the
        // tiles hanging.
        Assert.True(game.TileAt("0,0").balloon!.IsStable() && game.TileAt("1,0").IsStable());
    }
}
