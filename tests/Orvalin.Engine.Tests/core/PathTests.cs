/*
 * Checks two kinds of movement: VectorMath.Slerp, called directly on pairs of vectors, and
 * PathPoints.Follow, watched over the frames of a running world. The path test advances the world
 * with Step and records where the mover stands after each frame. Tolerances allow for rounding and
 * frame length, but the mover's final position must match the last point exactly.
 */
namespace Orvalin.Engine.Tests;

public sealed class PathTests : WorldTest
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The share t is held to the range 0 to 1: at 7 the result is simply the end vector.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Turns =>
        new()
        {
            // A quarter turn, the length going from 1 to 2.
            { Vector3.UnitX, 2 * Vector3.UnitY, 0.5f, 1.5f * new Vector3(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0) },
            { Vector3.UnitX, 2 * Vector3.UnitY, 0f, Vector3.UnitX },
            { Vector3.UnitX, 2 * Vector3.UnitY, 7f, 2 * Vector3.UnitY },
            { new(0, 0, 3), new(0, 0, 3), 0.3f, new(0, 0, 3) },
            // From nothing there is no direction to turn: the straight line.
            { Vector3.Zero, new(4, 0, 0), 0.25f, Vector3.UnitX },
        };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Slerp_turns_by_the_share_of_the_angle_and_mixes_the_lengths(
        Vector3 from,
        Vector3 to,
        float t,
        Vector3 expected
    ) =>
        Assert.True(
            Vector3.Distance(expected, VectorMath.Slerp(from, to, t)) < Tolerance,
            $"{VectorMath.Slerp(from, to, t)}"
        );

    [Fact]
    public void Opposite_vectors_turn_the_long_way_round_about_a_square_axis()
    {
        // Opposite vectors leave the axis open, so only what every such turn shares is checked: at
        // 90 degrees the length is still 2 and X is 0.
        var half = VectorMath.Slerp(new(2, 0, 0), new(-2, 0, 0), 0.5f);
        Assert.Equal(2f, half.Length(), Tolerance);
        Assert.Equal(0f, half.X, Tolerance);
    }

    [Fact]
    public void A_path_tween_passes_every_point_at_an_even_speed_and_ends_on_the_last()
    {
        var mover = new SceneObject("Mover");
        var path = mover.Add(new PathPoints { Points = [new(0, 0, 0), new(3, 0, 0), new(3, 4, 0), new(3, 4, 5)] });
        var seen = new List<Vector3>();
        path.Follow(mover, 1f);
        for (var frame = 0; frame < 70; frame++)
        {
            Step();
            seen.Add(mover.Position);
        }

        Assert.Equal(new Vector3(3, 4, 5), mover.Position);
        foreach (var point in path.Points)
            Assert.Contains(seen, place => Vector3.Distance(place, point) < 0.3f);
        // Take comes before Skip, so steps 5 to 54 are measured, leaving out the start and the
        // standstill after the end. The straight legs are 3, 4 and 5 long; giving each the same
        // time would make steps differ by 5/3, about 1.67, which the limit of 1.6 rejects.
        var steps = seen.Zip(seen.Skip(1), Vector3.Distance).Take(55).Skip(5).ToList();
        Assert.True(steps.Max() < 1.6f * steps.Min(), $"steps from {steps.Min()} to {steps.Max()}");
    }
}
