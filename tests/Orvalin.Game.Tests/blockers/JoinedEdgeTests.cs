/*
 * Checks which border pictures joined bushes and jam draw, and that they are redrawn when a
 * neighbour goes. The tests read picture names and positions from the cell's objects, so a wrong
 * neighbour lookup shows up as a wrong suffix.
 */
namespace Orvalin.Game.Tests;

public sealed class JoinedEdgeTests
{
    /// <summary>
    /// Letters name the filled cells around a corner: C upper left, D upper right, B lower left, A
    /// lower right. With a bush to the right, the lower right corner has C and D. A diagonal
    /// neighbour alone does not join, nor does a bush of the other kind. An offset grows from 0.5
    /// to 0.75 along an axis where the bush joins.
    /// </summary>
    [Theory]
    [InlineData("b../.b./...", "A", -0.5f, 0.5f)]
    [InlineData(".../.bb/...", "CD", 0.75f, -0.5f)]
    [InlineData("..b/.bb/...", "ABD", 0.75f, 0.75f)]
    [InlineData(".../.b./.b.", "AD", -0.5f, -0.75f)]
    [InlineData(".../.b./.bb", "ABC", 0.75f, -0.75f)]
    [InlineData(".../bb./.b.", "ACD", -0.75f, -0.75f)]
    [InlineData(".bb/.bb/...", "ABCD", 0.75f, 0.75f)]
    [InlineData(".b./.b./.f.", "3", 0f, -0.5f)]
    [InlineData(".../bb./...", "24", -0.75f, 0f)]
    public void A_border_piece_follows_the_cells_that_meet_there(string board, string suffix, float x, float y)
    {
        using var game = TestGame.OnBoard(board + "/-|.", "b = bush; f = bush2");

        var pictures = game.TileAt("1,1").TopPiece!.Owner.GetAllInChildren<SpriteRenderer>();

        var edge = Assert.Single(pictures, picture => picture.Owner.LocalPosition == new Vector3(x, y, 0f));
        Assert.Equal("bush1_" + suffix, edge.Sprite!.Name);
    }

    [Fact]
    public void Jam_closes_its_edges_around_a_cell_that_is_cleared()
    {
        using var game = TestGame.OnBoard("jj-/jj|", "j = jam 3");
        // The digit equals the jam cells meeting at that end of a join, so clearing 1,1 turns both
        // 4s into 3s.
        Assert.Equal("R R_T_2 R_B_4 B B_R_4 B_L_2", Joins("0,0"));

        game.Strike("1,1", args: new() { [HitArg.AttackDamage] = 3 });

        Assert.Equal(["R R_T_2 R_B_3_L B B_R_3_T B_L_2", "", ""], new[] { "0,0", "0,1", "1,0" }.Select(Joins));

        // Skips the centre picture, which comes first.
        string Joins(string cell) =>
            string.Join(' ', game.PicturesOn(cell).Skip(1).Select(name => name["jello_".Length..]));
    }

    [Theory]
    [InlineData("bush", "bush1_", HitType.DirectAttack, 1)]
    [InlineData("bush", "bush1_", HitType.ColorBombAdjacentAttack, 1)]
    [InlineData("bush2 2", "bush2_", HitType.DirectAttack, 2)]
    public void A_bush_stands_alone_once_its_neighbours_are_cut_down(
        string kind,
        string prefix,
        HitType type,
        int damage
    )
    {
        using var game = TestGame.OnBoard("bb-/bb|", $"b = {kind}");
        Assert.Contains(prefix + "ABCD", game.PicturesOn("0,0"));

        foreach (var cell in new[] { "0,1", "1,0", "1,1" })
            game.Strike(cell, type, new() { [HitArg.AttackDamage] = damage });

        // Four sides, four corners and a centre, in sorted order, which puts Center between C and
        // D.
        string[] alone = ["1", "2", "3", "4", "A", "B", "C", "Center", "D"];
        Assert.Equal(
            alone.Select(suffix => prefix + suffix),
            game.PicturesOn("0,0").Where(name => name != "bush2_flower").Order()
        );
    }
}
