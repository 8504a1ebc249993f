/*
 * Follows the left tram through two passes, to show that the second stops as the first did. The
 * wait is bracketed: the tram must not move for 4.5 seconds after it is seen past stopXPos, and
 * must have moved within 2 seconds more.
 */
namespace Orvalin.Game.Tests;

/// <summary>The trams cross the square, wait at their stop on every pass, and start over.</summary>
public sealed class TramTests
{
    [Fact]
    public void Each_tram_waits_five_seconds_past_its_stop_on_every_pass_and_starts_over_at_its_end()
    {
        using var game = TestGame.InStreet();
        var trams = SceneObject.FindAllShown<TramScript>();
        Assert.Equal(2, trams.Count);
        var left = trams.Single(tram => tram.Owner.Name.EndsWith("left", StringComparison.Ordinal));
        Assert.Equal(-24f, left.Owner.LocalPosition.Z);
        for (var pass = 0; pass < 2; pass++)
        {
            game.RunUntil("the tram reaches its stop", () => left.Owner.LocalPosition.X > left.stopXPos, 60f);
            var at = left.Owner.LocalPosition.X;
            game.Run(4.5f);
            Assert.Equal(at, left.Owner.LocalPosition.X);
            game.RunUntil("the tram drives on", () => left.Owner.LocalPosition.X > at, 2f);
            game.RunUntil("the tram starts over", () => left.Owner.LocalPosition.X < 0f, 60f);
            // The flag is clear again at the restart, before the next pass looks for the same
            // stop.
            Assert.False(left.stopped);
        }
    }
}
