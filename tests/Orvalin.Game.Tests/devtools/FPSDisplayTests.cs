/*
 * Checks the frame-rate readout through its static functions alone, without a game: the text, the
 * smoothing and the sizes.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Game.Tests;

public sealed class FPSDisplayTests
{
    [Fact]
    public void The_readout_starts_at_nothing_and_tends_to_the_steady_frame_time()
    {
        Assert.Equal("0.0 ms (Infinity fps)", FPSDisplay.Readout(0f));
        // The average climbs from zero over 120 frames towards 1/60 s, which is 16.7 ms when
        // rounded.
        var average = 0f;
        for (var frame = 0; frame < 120; frame++)
            average = FPSDisplay.Smoothed(average, 1f / 60f);
        Assert.Equal("16.7 ms (60 fps)", FPSDisplay.Readout(average));
    }

    [Theory]
    [InlineData(1080, 43, 21f)]
    [InlineData(720, 28, 14f)]
    public void The_lettering_grows_with_the_screen(int height, int fontSize, float labelHeight) =>
        Assert.Equal((fontSize, labelHeight), FPSDisplay.Sizes(height));
}
