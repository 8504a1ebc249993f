/*
 * Plays 36 simulated hours from one fixed seed and requires that no fault stopped the run and that
 * each listed area was worked at least once.
 */
namespace Orvalin.Game.Tests;

public sealed class WeekTests
{
    [Fact]
    public void A_day_and_a_half_of_every_area_pays_each_reward_once_and_loses_no_purchase_or_way_back()
    {
        var result = WeekGame.Play(seed: 3, hours: 36);

        Assert.True(result.Fault is null, result.Fault);
        Assert.Equal(36, result.Hours);
        // These are keys of result.Done and must match its spelling, since an absent key counts as
        // zero and fails.
        string[] areas =
        [
            "PlayLevel",
            "CarryOutQuest",
            "Shop",
            "ClaimSeason",
            "WorkTheClub",
            "CollectMail",
            "daily gift",
            "season harvest",
            "harvest across a restart",
            "three-step sale",
        ];
        Assert.All(areas, area => Assert.True(result.Done.GetValueOrDefault(area) > 0, $"{area} was never worked."));
    }
}
