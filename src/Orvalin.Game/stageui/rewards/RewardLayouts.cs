/*
 * Holds a fixed table of cell positions, looked up by the number of rewards.
 */
namespace Orvalin.Game.StageUi;

/// <summary>Where the overlay's cells stand, for each number of rewards.</summary>
public static class RewardLayouts
{
    /// <summary>
    /// The index is the number of rewards, so entry n must hold exactly n positions and the entries
    /// must stay in order.
    /// </summary>
    private static readonly Vector2[][] ByCount =
    [
        [],
        [new(0, 0)],
        [new(-125, 0), new(125, 0)],
        [new(-250, -25), new(0, 25), new(250, -25)],
        [new(-375, -25), new(-125, 25), new(125, 25), new(375, -25)],
        [new(-250, 75), new(0, 125), new(250, 75), new(-125, -125), new(125, -125)],
        [new(-375, 25), new(-125, 125), new(125, 125), new(375, 25), new(-125, -125), new(125, -125)],
        [new(-375, 50), new(-125, 125), new(125, 125), new(375, 50), new(-250, -150), new(0, -125), new(250, -150)],
        [
            new(-500, 25),
            new(-250, 125),
            new(0, 150),
            new(250, 125),
            new(500, 25),
            new(-250, -125),
            new(0, -100),
            new(250, -125),
        ],
    ];

    /// <summary>
    /// Nine entries, counting the empty one for zero, make this 8.
    /// </summary>
    public static int MostCells => ByCount.Length - 1;

    /// <summary>
    /// Ten rewards get the eight positions of the last entry; a negative number throws.
    /// </summary>
    public static IReadOnlyList<Vector2> For(int rewards) => ByCount[Math.Min(rewards, MostCells)];
}
