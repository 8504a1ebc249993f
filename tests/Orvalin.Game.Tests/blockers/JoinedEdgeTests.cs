using static Orvalin.Game.Board.TileScript;
using static Orvalin.Game.Frame.Constants.AdjacentPosition;
using Side = Orvalin.Game.Frame.Constants.AdjacentPosition;

namespace Orvalin.Game.Tests;

public sealed class JoinedEdgeTests
{
    [Theory]
    [InlineData(-1, 1, "A", -0.5f, 0.5f, LeftTop)]
    [InlineData(1, -1, "CD", 0.75f, -0.5f, Right)]
    [InlineData(1, 1, "ABD", 0.75f, 0.75f, Right, RightTop)]
    [InlineData(-1, -1, "AD", -0.5f, -0.75f, Bottom)]
    [InlineData(1, -1, "ABC", 0.75f, -0.75f, Bottom, RightBottom)]
    [InlineData(-1, -1, "ACD", -0.75f, -0.75f, Bottom, Left)]
    [InlineData(1, 1, "ABCD", 0.75f, 0.75f, Top, Right, RightTop)]
    [InlineData(0, -1, "3", 0f, -0.5f, Top)]
    [InlineData(-1, 0, "24", -0.75f, 0f, Left)]
    public void A_border_piece_follows_the_cells_that_meet_there(
        int x,
        int y,
        string suffix,
        float atX,
        float atY,
        params Side[] joined
    ) => Assert.Equal((suffix, new Vector2(atX, atY)), EdgeShapes.Towards(x, y, new Neighbours(joined)));

    [Fact]
    public void Jam_closes_its_edges_around_a_cell_that_is_cleared()
    {
        using var game = TestGame.OnBoard("jj-/jj|", "j = jam 3");
        Assert.Equal("R R_T_2 R_B_4 B B_R_4 B_L_2", Joins("0,0"));

        game.Poke("1,1", damage: 3);

        Assert.Equal(["R R_T_2 R_B_3_L B B_R_3_T B_L_2", "", ""], new[] { "0,0", "0,1", "1,0" }.Select(Joins));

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
            game.Poke(cell, damage, type);

        string[] alone = ["1", "2", "3", "4", "A", "B", "C", "Center", "D"];
        Assert.Equal(
            alone.Select(suffix => prefix + suffix),
            game.PicturesOn("0,0").Where(name => name != "bush2_flower").Order()
        );
    }
}
