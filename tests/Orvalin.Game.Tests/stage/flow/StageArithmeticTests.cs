/*
 * Checks the stage's plain calculations without starting a game: the layout for a window size,
 * flight times, coins owed after a skip and the centre of a moving view. Each theory passes values
 * to one function and compares the result, so a row of data is a worked example of the rule.
 */
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class StageArithmeticTests
{
    /// <summary>
    /// Both wide windows give a board of the same pixels, so its share of the width falls from 0.63
    /// to 0.50. At 4:3 the design size grows instead: 7.2 × 4/3 equals 5.4 × 16/9, which keeps the
    /// design width at 9.6.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5.4f, 1211.0f, 1004.4f, false)]
    [InlineData(2400, 1080, 5.4f, 1211.0f, 1004.4f, false)]
    [InlineData(1600, 1200, 7.2f, 1000f, 829.4f, true)]
    public void The_window_of_tiles_fills_its_viewport_which_keeps_clear_of_a_wide_screens_top_and_bottom(
        int width,
        int height,
        float designSize,
        float boardWidth,
        float boardHeight,
        bool narrow
    )
    {
        var layout = StageLayout.For(width, height);

        Assert.Equal(designSize, layout.DesignSize, 0.001f);
        Assert.Equal(boardWidth, layout.Viewport.X * width, 0.1f);
        Assert.Equal(boardHeight, layout.Viewport.Y * height, 0.1f);
        Assert.Equal(7.29f, layout.MapSize, 0.001f);
        Assert.Equal(narrow, layout.IsNarrow);
    }

    /// <summary>
    /// The second argument of Units is the limit: distance 9 gets exactly the 34 passed in.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2f, 22f)]
    [InlineData(9f, 34f)]
    public void A_flight_lasts_longer_from_further_away_up_to_a_limit(float distance, float units) =>
        Assert.Equal(units, FlightPath.ToSlot(new(distance, 0, 0), Vector3.Zero).Units(new(0, 4, 0), 34f), 0.001f);

    /// <summary>
    /// A normal level pays nine parts of 3 and one of 8, so after 4 parts 35 - 12 = 23 is owed. A
    /// hard one pays ten of 5, so after 7 parts 50 - 35 = 15 is owed.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 35)]
    [InlineData(false, 4, 23)]
    [InlineData(false, 9, 8)]
    [InlineData(false, 10, 0)]
    [InlineData(true, 0, 50)]
    [InlineData(true, 7, 15)]
    public void A_skip_is_owed_the_parts_not_yet_paid(bool hard, int paid, int owed) =>
        Assert.Equal(owed, ClearCoins.Unpaid(paid, hard));

    /// <summary>
    /// The first row leads with (9, 7) and looks two rows ahead, to 11. The second would reach row
    /// 21 but stops at (15, 5), where the window meets the map's edge. A map of 7, smaller than the
    /// window, is centred at (3, 3), and a piece without a flow gives null.
    /// </summary>
    public static TheoryData<ViewCentre.Traveller[], int, (int, int)?> Journeys =>
        new()
        {
            { [new(6, 9, Flow.Down, false), new(9, 7, Flow.Down, false), new(8, 8, Flow.Down, false)], 20, (11, 7) },
            { [new(19, 0, Flow.Down, false)], 20, (15, 5) },
            { [new(10, 0, Flow.Down, true), new(12, 9, Flow.Down, true)], 20, (8, 4) },
            { [new(6, 9, Flow.Down, false), new(13, 8, Flow.Left, false)], 20, (10, 7) },
            { [new(1, 1, Flow.Up, false)], 7, (3, 3) },
            { [new(5, 5, Flow.None, false)], 20, null },
        };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void The_view_keeps_ahead_of_the_leading_flower(
        ViewCentre.Traveller[] pieces,
        int mapSize,
        (int, int)? centre
    ) => Assert.Equal(centre, ViewCentre.Following(pieces, mapSize, mapSize));
}
