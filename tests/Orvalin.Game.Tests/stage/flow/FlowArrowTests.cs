/*
 * Checks that the flow arrows appear only when a tile in the window flows some way other than
 * down.
 */
namespace Orvalin.Game.Tests;

public sealed class FlowArrowTests
{
    private static readonly string Rows = string.Concat(Enumerable.Repeat("/...........", 8));

    [Theory]
    [InlineData('.', false)]
    [InlineData('<', true)]
    public void One_sideways_cell_in_the_corner_of_the_window_is_enough_for_arrows(char corner, bool shown)
    {
        // Nine rows of eleven cells, then their flows; only the last flow cell varies.
        using var game = TestGame.OnBoard($"-|.........{Rows};{Rows[1..]}/..........{corner}");
        var stage = game.Stage;
        var seen = false;
        game.BeforeFrame = () => seen |= stage.WindowTiles().Any(tile => tile.flowHint.IsShown);

        game.Run(45f);

        Assert.Equal((shown, shown), (stage.NonDownDirectionTileExist(), seen));
    }
}
