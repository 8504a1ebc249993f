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
    [InlineData("Dylan")]
    [InlineData("Irene")]
    [InlineData("Sam")]
    [InlineData("Peach")]
    [InlineData("Gev")]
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

    /// <summary>
    /// The neighbours who call at the house stand in the street as figures of their own, not as the copies that popups
    /// hold up, and act what their scenes ask of them.
    /// </summary>
    [Theory]
    [InlineData("Dylan", "stand", "hammer")]
    [InlineData("Irene", "stand", "read")]
    [InlineData("Sam", "stand", "happy1")]
    [InlineData("Peach", "stand", "laughing")]
    [InlineData("Gev", "idle", "happy_hand")]
    public void A_neighbour_stands_in_the_street_and_acts(string key, string idle, string own)
    {
        using var game = TestGame.InStreet();
        var figure = CharacterService.Instance.GetCharacterGO(key, true)!;
        var skeleton = figure.Require<Skeleton>();

        Assert.Equal(idle, skeleton.AnimationName);
        Assert.All(
            [own, "walk", "talk", "wave", "think", "surprise_idle", "worry", "cheer", "nod"],
            clip => Assert.True(skeleton.Has(clip), $"{key} acts {clip}")
        );
        // Its feet are on the place a scene gives it, as the family's are; a popup's copy stands far above it.
        skeleton.Step(0f);
        Assert.InRange(skeleton.BonePosition("leadLeg").Y - figure.Position.Y, -0.1f, 0.3f);
    }

    private static float[] Feet(Skeleton skeleton) =>
        [skeleton.BonePosition("leadLeg").Y, skeleton.BonePosition("rearLeg").Y];
}
