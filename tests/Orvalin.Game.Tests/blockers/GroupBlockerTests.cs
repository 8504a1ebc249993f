/*
 * Checks blockers that cover several cells but share one counter, such as the crystal, nest, oven
 * and panda. A test builds a small board from symbols, strikes chosen cells at chosen intervals,
 * then compares the shared counter, the goals still open and the objects still on loan from the
 * pool. Cells are named row, then column, from zero. The waits matter as much as the counts,
 * because a goal may count well after the hit that earned it and the turn has to stay open until
 * then.
 */
using Orvalin.Game.Blockers;
using static Orvalin.Game.Tests.BlockerBoards;

namespace Orvalin.Game.Tests;

public sealed class GroupBlockerTests
{
    private const string Square = "1,0 1,1 2,0 2,1";

    /// <summary>
    /// The first board has two each of B, P and O and expects no extra beam time. The second has
    /// two each of R, Y and G and expects 0.1 s for two pieces, so the waits are 0.6 s and 0.8 s.
    /// </summary>
    [Theory]
    [InlineData("cBP-|/cOBPO", 0)]
    [InlineData("cRYG-|/cYGRBP", 2)]
    public void A_crystal_takes_seven_spaced_hits_then_beams_one_colour_and_counts(string board, int ofEachColour)
    {
        using var game = Endless(board, "goal Crystal; c = crystal");
        var crystal = ((CrystalScript)game.TileAt("0,0").TopPiece!).crystalGroup!;

        // Seven layers become six over this strike and the next: two cells and a damage of 3 cost
        // a single layer, and the strike 0.4 s later comes too soon to count.
        game.Strike("0,0 1,0", HitType.AdjacentMatch, new() { [HitArg.AttackDamage] = 3 });
        game.Run(0.4f);
        game.Strike("0,0", times: 1, pause: 0.2f);
        Assert.Equal(6, crystal.layerCurrent);

        // Five hits 0.6 s apart go from 6 to 1, and the one after them sets off the beam.
        game.Strike("1,0", times: 5, pause: 0.6f);
        game.Strike("0,0");
        var color = CrystalGroupScript.Colors[crystal.colorToActivate];
        game.Takes(0.1f * ofEachColour + 0.6f, () => crystal.attackComplete);
        // The finished attack does not end the turn, since the goal counts about half a second
        // later.
        Assert.False(game.Stage.IsStableTiles(false));
        game.Takes(0.5f, () => game.StillNeeds(GoalType.Crystal) == 0);

        game.Run(1f);
        Assert.True(game.AreEmpty("0,0 1,0"));
        Assert.DoesNotContain(game.Stage.WindowTiles(), tile => tile.TopPiece?.piece.color == color);
    }

    /// <summary>
    /// The earlier hits leave one to go: the crystal needs 6 + 1, an oven with one pie 4 + 1, and
    /// ice with one layer 0 + 1.
    /// </summary>
    [Theory]
    [InlineData("cBP-|/cOBPO", "goal Crystal; c = crystal", 6)]
    [InlineData("cc-|", "goal Oven; c = oven 1", 4)]
    [InlineData("cc-|;ee..", "goal Ghost; c = ghost, ice 1; e = empty", 0)]
    public void The_turn_stays_open_until_a_goal_that_counts_late_has_counted(
        string board,
        string rules,
        int earlierHits
    )
    {
        using var game = Endless(board, rules);
        game.Strike("0,0", earlierHits, pause: 0.6f);

        game.Strike("0,0 0,1");
        game.RunUntil(
            "the goal counts",
            () =>
            {
                // Testing this inside the condition catches a passing moment when the stability
                // list is empty but the goal has not counted, which a check at the end would miss.
                var counted = game.Stage.remainingGoalCountPerType.ContainsValue(0);
                Assert.True(counted || game.Stage.gameObjectListForStableCheck.Count > 0);
                return counted;
            }
        );
    }

    /// <summary>
    /// The swipe completes a column of three R, two of which lie beside the blocker. The crystal
    /// goes from 7 to 6 and the magic box from 3 to 2, but the nest loses one per touching cell, 8
    /// to 6.
    /// </summary>
    [Theory]
    [InlineData("#xR./#xR./-|.R", "crystal", 6)]
    [InlineData("xxR./xxR./-|.R", "nest", 6)]
    [InlineData("xxR./xxR./-|.R", "magicbox group 3", 2)]
    public void A_swiped_match_along_two_cells_counts_once_except_on_a_nest(string board, string kind, int left)
    {
        using var game = Endless(board, $"x = {kind}");
        // Single also proves that the joined cells share one group script.
        var group = game.Stage.layerList.SelectMany(layer => layer.GetAllInChildren<SharedCountGroupScript>()).Single();

        game.Swipe("2,3>2,2");
        game.RunUntilNextMove();

        Assert.Equal(left, group.layerCurrent);
    }

    [Fact]
    public void An_oven_that_is_whisked_away_holds_the_turn_until_it_has_left()
    {
        using var game = Endless("oo-|", "goal Oven; o = oven 1");

        ((OvenScript)game.TileAt("0,0").TopPiece!).ovenGroup!.MoveEmptyOven();

        // No hit was struck, so the departure alone must enter the stability list and leave it
        // again, then return its objects to the pool.
        game.Takes(1.33f, () => game.Stage.gameObjectListForStableCheck.Count == 0);
        Assert.Equal((0, 0), (OnLoan(GameObjectPoolKey.Oven), OnLoan(GameObjectPoolKey.PieceAchievement)));
    }

    [Fact]
    public void Every_hit_on_a_nest_frees_a_bat_and_the_eighth_clears_it()
    {
        using var game = Endless("..-|/nn../nn..", "goal Bat; n = nest");

        // Each struck cell frees its own bat: 8 - 2 leaves 6, the whole square takes 4 more, and
        // the last two cells bring it to 0.
        game.Strike("1,1 2,1", HitType.AdjacentMatch);
        Assert.Equal(6, game.StillNeeds(GoalType.Bat));
        game.Strike(Square);
        game.Strike("1,0 2,0");
        Assert.Equal(0, game.StillNeeds(GoalType.Bat));

        game.Takes(0.3f, () => OnLoan(GameObjectPoolKey.PieceAchievement) == 1);
        game.Takes(1.33f, () => OnLoan(GameObjectPoolKey.NestGroup) == 0);
        Assert.True(game.AreEmpty(Square));
        Assert.Equal((0, 0), (OnLoan(GameObjectPoolKey.Bat), game.Stage.gameObjectListForStableCheck.Count));
    }

    [Fact]
    public void A_cell_that_is_busy_when_its_group_clears_still_goes_and_unwanted_bats_go_with_the_nest()
    {
        using var game = TestGame.OnBoard("..-|/nn../nn..", "flow none; n = nest");
        // Seven hits leave the nest one layer short of clearing.
        game.Strike("1,0", times: 7, pause: 0f);

        // The delay keeps 2,1 occupied while the next strike lands on 1,0, so the clearing must
        // also reach a cell that is in the middle of a hit.
        game.Strike("2,1", HitType.AdjacentAttack, new() { [HitArg.AttackDelay] = 0.5f });
        game.Strike("1,0", times: 1, pause: 2f);

        Assert.True(game.AreEmpty(Square));
        Assert.Equal(0, OnLoan(GameObjectPoolKey.Bat));
    }

    [Fact]
    public void An_oven_serves_a_pie_for_every_five_hits_and_breaks_after_its_last()
    {
        using var game = Endless("oo-|", "goal Oven; o = oven 3");
        var oven = ((OvenScript)game.TileAt("0,0").TopPiece!).ovenGroup!;

        for (var pies = 3; pies > 0; pies--)
        {
            Assert.Equal(pies, oven.buttons.Count(button => button.IsActive));
            // Both cells are struck together but count once, so four strikes take the oven from 5
            // to 1.
            game.Strike("0,0 0,1", times: 4, pause: 0.1f);
            Assert.Equal(1, oven.layerCurrent);
            game.Strike("0,1");
            game.Takes(0.367f, () => game.StillNeeds(GoalType.Oven) == pies - 1);
        }

        game.Takes(1f, () => OnLoan(GameObjectPoolKey.Oven) == 0);
        Assert.True(game.AreEmpty("0,0 0,1"));
    }

    [Fact]
    public void An_oven_refills_at_once_so_a_hit_before_its_pie_is_served_counts_towards_the_next()
    {
        using var game = Endless("oo-|", "goal Oven; o = oven 2");
        var oven = ((OvenScript)game.TileAt("0,0").TopPiece!).ovenGroup!;

        // Five hits use up the first pie and refill the counter to 5, and the sixth makes it 4.
        // The goal still reads 2 because that first pie has not been served.
        game.Strike("0,0", times: 6, pause: 0.05f);
        Assert.Equal((4, 1, 2), (oven.layerCurrent, oven.remainingCycle, game.StillNeeds(GoalType.Oven)));

        game.Run(0.3f);
        Assert.Equal((4, 1), (oven.layerCurrent, game.StillNeeds(GoalType.Oven)));
        game.Strike("0,1", times: 4, pause: 0.05f);
        game.Takes(0.367f, () => game.StillNeeds(GoalType.Oven) == 0);
    }

    [Fact]
    public void Broken_bamboo_keeps_its_cells_until_the_fourth_frees_the_panda()
    {
        using var game = Endless("..-|/pp../pq..", "goal Panda; p = panda 1; q = panda 2");

        // Breaks the three cells with one layer and leaves the two-layer cell at 2,1 alone.
        game.Blast("1,0", "1,1", "2,0");
        game.RunUntilNextMove();
        // A damage of 2 still takes one layer from 2,1, and the broken cells neither vanish nor
        // count again.
        game.Strike(Square, args: new() { [HitArg.AttackDamage] = 2 });
        game.Run(0.5f);
        Assert.All(Square.Split(' '), cell => Assert.IsType<Panda>(game.PieceAt(cell)));
        Assert.Equal(1, game.StillNeeds(GoalType.Panda));
        Assert.False(game.TileAt("1,0").IsSpreadable());

        // The goal counts at once with the fourth break, while the cells stay filled for another
        // 1.767 s and the panda's group object is returned later still.
        game.Strike("2,1", HitType.AdjacentMatch);
        game.Takes(0f, () => game.StillNeeds(GoalType.Panda) == 0);
        game.Takes(1.767f, () => game.AreEmpty(Square));
        game.RunUntil("the panda has rolled off", () => OnLoan(GameObjectPoolKey.PandaGroup) == 0);
    }
}
