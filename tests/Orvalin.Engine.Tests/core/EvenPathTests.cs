namespace Orvalin.Engine.Tests;

public sealed class EvenPathTests
{
    // Bunched towards the start, as an eased curve is: half the share must still be half the way.
    private static readonly EvenPath Bunched = new(t => new Vector3(10f * t * t, 0f, 0f), steps: 40);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    public void A_share_of_the_path_is_that_share_of_its_length(float share, float x) =>
        Assert.Equal(x, Bunched.At(share).X, 0.05f);

    [Fact]
    public void Following_a_path_allocates_nothing()
    {
        Bunched.At(0.3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i <= 100; i++)
            Bunched.At(i / 100f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Stands still over its middle third, so several steps share one length, as a road's repeated points do.
    private static Vector3 Pausing(float t) =>
        new(
            t < 1f / 3f ? 3f * t
                : t < 2f / 3f ? 1f
                : 3f * t - 1f,
            0f,
            0f
        );

    [Fact]
    public void The_step_found_is_the_last_one_begun_even_where_the_path_stands_still()
    {
        const int steps = 30;
        var path = new EvenPath(Pausing, steps);
        var lengths = new float[steps + 1];
        for (var i = 1; i <= steps; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(Pausing((i - 1f) / steps), Pausing((float)i / steps));

        for (var share = -0.25f; share <= 1.25f; share += 1f / 512f)
        {
            // Each step walked back from the last, the plain way.
            var distance = share * lengths[steps];
            var step = steps - 1;
            while (step > 0 && lengths[step] > distance)
                step--;
            var span = lengths[step + 1] - lengths[step];
            var expected = Pausing(span > 0f ? (step + (distance - lengths[step]) / span) / steps : share);

            Assert.Equal(expected, path.At(share));
        }
    }
}
