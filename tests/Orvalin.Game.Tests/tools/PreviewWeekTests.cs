namespace Orvalin.Game.Tests;

/// <summary>
/// The week's player taps the three-step sale's Preview among the street's start-up popups and from its HUD button, then
/// at once a card of the sale, and the HUD's buttons while the decoration's scene plays, as a player who does not wait
/// would. Both seeds tap it on arrival, seed 2 from the HUD as well.
/// </summary>
public sealed class PreviewWeekTests
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void A_day_of_the_sales_preview_leaves_the_street_whole_whatever_is_tapped_under_its_scene(
        int seed,
        bool opensItFromTheHud
    )
    {
        var result = WeekGame.Play(seed, hours: 24, previewsSale: true);

        Assert.True(result.Fault is null, result.Fault);
        Assert.Equal(24, result.Hours);
        var previews =
            result.Done.GetValueOrDefault("sale preview") + result.Done.GetValueOrDefault("sale preview on arrival");
        Assert.True(previews > 0, "The sale's Preview was never tapped.");
        Assert.True(result.Done.GetValueOrDefault("decoration scene") >= previews, "A Preview played no scene.");
        Assert.True(
            result.Done.GetValueOrDefault("purchase tapped under the Preview") > 0,
            "No card was tapped under the Preview."
        );
        if (opensItFromTheHud)
            Assert.True(
                result.Done.GetValueOrDefault("sale preview") > 0,
                "The Preview was never opened from the HUD."
            );
    }
}
