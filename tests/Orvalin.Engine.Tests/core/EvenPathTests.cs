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
}
