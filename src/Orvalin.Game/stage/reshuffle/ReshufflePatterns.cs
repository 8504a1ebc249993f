namespace Orvalin.Game.Stage;

/// <summary>
/// The moves a reshuffle can set up, as offsets from the swap tile: the partners that match with it, and the
/// neighbour whose piece the player swaps in.
/// </summary>
public static class ReshufflePatterns
{
    public static readonly ((int Row, int Col)[] Partners, (int Row, int Col)[] Movers)[] Lines =
    [
        ([(0, 1), (0, 2)], [(-1, 0), (0, -1), (1, 0)]),
        ([(0, -1), (0, 1)], [(-1, 0), (1, 0)]),
        ([(0, -2), (0, -1)], [(-1, 0), (0, 1), (1, 0)]),
        ([(1, 0), (2, 0)], [(0, -1), (-1, 0), (0, 1)]),
        ([(-1, 0), (1, 0)], [(0, -1), (0, 1)]),
        ([(-2, 0), (-1, 0)], [(0, -1), (1, 0), (0, 1)]),
    ];

    public static readonly ((int Row, int Col)[] Partners, (int Row, int Col)[] Movers)[] Squares =
    [
        ([(0, 1), (1, 1), (1, 0)], [(0, -1), (-1, 0)]),
        ([(1, 0), (1, -1), (0, -1)], [(-1, 0), (0, 1)]),
        ([(0, -1), (-1, -1), (-1, 0)], [(0, 1), (1, 0)]),
        ([(-1, 0), (-1, 1), (0, 1)], [(1, 0), (0, -1)]),
    ];
}
