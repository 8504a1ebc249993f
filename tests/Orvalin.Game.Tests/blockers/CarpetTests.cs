/*
 * Checks which cells a struck carpet roll hits and covers, with an open board and with blockers in
 * its way.
 */
namespace Orvalin.Game.Tests;

public sealed class CarpetTests
{
    [Fact]
    public void A_cross_roll_in_the_middle_hits_18_cells_and_lays_19_carpets()
    {
        const string Rows = ".........../.........../.........../";
        using var game = TestGame.OnBoard(
            $"-|........./{Rows}.....r...../{Rows}...........",
            "goal Spread; r = rollcross 1"
        );
        var wanted = game.StillNeeds(GoalType.Spread);

        game.Strike("4,5");
        var hits = HitLog.Record(game, 2f);
        hits.Remove("4,5");

        // The board is 11 columns by 9 rows, so the cross through the roll covers 11 + 9 - 1 = 19
        // cells. The roll's own cell was struck by hand and is taken out of the hits, which leaves
        // 18.
        Assert.Equal((18, 19), (hits.Count, wanted - game.StillNeeds(GoalType.Spread)));
        Assert.Equal(0.478f, hits["4,4"][0].Seconds, 0.03f);
        Assert.Equal(4, game.TileAt("4,5").spread!.Owner.Pictures().Count(name => name is "spread_13" or "spread_24"));
    }

    [Theory]
    [InlineData("rollcross", "r.l../b..../...-|", "0,0 0,1 2,0")]
    [InlineData("rollrange", "rl.../...../...-|", "0,0 0,2 1,0 1,1 2,0")]
    public void A_roll_lays_no_carpet_under_what_stands_in_its_way(string roll, string board, string carpeted)
    {
        using var game = TestGame.OnBoard(board, $"goal Spread; r = {roll} 2; l = licorice 1; b = bracelet 1");

        // A damage of 5 exceeds the roll's 2 layers, so one strike is enough to set it off.
        game.Strike("0,0", args: new() { [HitArg.AttackDamage] = 5 });
        game.Run(2f);

        Assert.Equal(carpeted.Split(' '), game.CellsWhere(tile => tile.spread is not null));
    }
}
