using Orvalin.Game.Cutscene;

namespace Orvalin.Game.Tests;

public sealed class StreetFigureTests
{
    /// <summary>
    /// The body may bob over the steps, but one foot is always down where the figure stands, so that the two-legged
    /// and the four-legged walk on the same street and not a little above it.
    /// </summary>
    [Theory]
    [InlineData("Dize")]
    [InlineData("Abigale")]
    [InlineData("Ben")]
    public void A_walking_figure_always_has_a_foot_on_the_ground(string key)
    {
        using var game = TestGame.InStreet();
        var figure = CharacterService.Instance.GetCharacterGO(key, true)!;
        figure.Position = new(-6f, 0f, -3f);
        var skeleton = figure.Require<Skeleton>();
        skeleton.Play("walk", loop: true);
        skeleton.Step(0f);
        var standing = Feet(skeleton).Min();

        var (low, high) = (float.MaxValue, float.MinValue);
        for (var t = 0; t < 80; t++)
        {
            skeleton.Step(0.0125f);
            var feet = Feet(skeleton);
            (low, high) = (Math.Min(low, feet.Min()), Math.Max(high, feet.Max()));
            Assert.True(feet.Min() < standing + 0.01f, $"a foot is down {t * 0.0125f:0.00} s into the walk");
        }
        Assert.True(low > standing - 0.01f, "no foot sinks into the ground");
        Assert.True(high > standing + 0.05f, "a foot lifts off the ground at each step");
    }

    private static float[] Feet(Skeleton skeleton) =>
        [skeleton.BonePosition("leadLeg").Y, skeleton.BonePosition("rearLeg").Y];
}
