using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class MapMaskSidesTests
{
    // '#' is a blocked cell, '.' one in play; the window is rows 2-4 and columns 1-3 of a 6 by 5 map.
    private static readonly string[] BlockedAbove = ["#####", "#####", "#...#", "#...#", "#...#", "#.#.."];
    private static readonly string[] OpenAllRound = [".....", ".....", ".....", ".....", ".....", "....."];

    public static TheoryData<string[], MapMaskSides> Maps =>
        new()
        {
            // Nothing in play above or to the left: no rail lies over the board's top or left frame.
            { BlockedAbove, new(Top: false, Left: false, Bottom: true, Right: true) },
            { OpenAllRound, new(Top: true, Left: true, Bottom: true, Right: true) },
        };

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_rail_stands_only_where_cells_in_play_lie_past_the_window(string[] map, MapMaskSides expected)
    {
        var open = new bool[map.Length, map[0].Length];
        for (var row = 0; row < map.Length; row++)
        for (var column = 0; column < map[0].Length; column++)
            open[row, column] = map[row][column] == '.';

        Assert.Equal(expected, MapMaskSides.For(open, (2, 1), (4, 3)));
    }

    [Fact]
    public void A_window_that_reaches_the_maps_border_gets_no_rail()
    {
        var open = new bool[9, 11];
        for (var row = 0; row < 9; row++)
        for (var column = 0; column < 11; column++)
            open[row, column] = true;

        Assert.Equal(new MapMaskSides(false, false, false, false), MapMaskSides.For(open, (0, 0), (8, 10)));
    }
}
