/*
 * Plays through the screens that adverts and sign-ins put over the game. A service opens a
 * PlatformScreen, the test clicks, presses Escape or lets game time run, and the outcome is read
 * from the service's state or from a NetResult. Returning true from ShowRewardedAds says only that
 * the showing began; how it ended appears later in the advert state.
 */
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Social;
using static Orvalin.Game.Net.AdService;

namespace Orvalin.Game.Tests;

public sealed class PlatformScreenTests
{
    private const AdUnitType Unit = AdUnitType.IngameReward;

    private static AdService Ads => AdService.Instance;
    private static AdState State => Ads.GetAdvertiseState(Unit);

    [Fact]
    public void An_advert_closed_early_fails_and_one_watched_through_rewards()
    {
        using var game = new TestGame();
        // Nothing has been loaded yet, so showing is refused.
        Assert.False(Ads.ShowRewardedAds(Unit));

        Start();
        // Four seconds are too few to earn the reward, so closing now gives Fail; the second
        // advert is left alone and ends by itself within six.
        game.Run(4f);
        game.Click("CloseButton");
        Assert.Equal(AdState.Fail, State);
        // A shown advert is used up, even when it was closed early, so Start has to load another
        // one.
        Assert.False(Ads.ShowRewardedAds(Unit));

        Start();
        game.RunUntil("the advert is over", () => !PlatformScreen.IsAnyOpen, timeoutSeconds: 6f);
        Assert.Equal(AdState.Reward, State);
        Assert.True(Ads.IsLoaded(AdUnitType.EventShopReward));

        void Start()
        {
            Ads.CreateAndLoadRewardedAd(Unit);
            game.RunUntil("it is loaded", () => Ads.IsLoaded(Unit));
            Assert.True(Ads.ShowRewardedAds(Unit));
            // The state becomes Playing by the next frame, so one step is needed before it is
            // read.
            game.Step();
            Assert.Equal(AdState.Playing, State);
        }
    }

    [Fact]
    public void A_unit_without_adverts_fails_to_load_and_a_second_advert_fails_to_show()
    {
        using var game = new TestGame(new() { Settings = { ["shop-advert-unit"] = "unknown" } });
        // The test suite already holds the screen, so the advert below is accepted but ends in
        // Fail one step later.
        Ads.ShowTestSuite();
        game.Step(3);

        Assert.True(Ads.ShowRewardedAds(Unit));
        game.Step();

        Assert.Equal((AdState.FailToLoad, AdState.Fail), (Ads.GetAdvertiseState(AdUnitType.EventShopReward), State));
    }

    [Theory]
    [InlineData("Mina", "Mina")]
    [InlineData(null, "Robin")]
    [InlineData("CloseButton", "")]
    public void A_sign_in_ends_in_time_with_the_account_picked_the_suggested_one_or_none(string? click, string name)
    {
        using var game = new TestGame();
        var result = new NetResult();
        GoogleService.Instance.StartRoutine(GoogleService.Instance.LoginGoogle(result));
        game.Run(1f);
        if (click is not null)
            game.Click(click);
        // Without a click the suggested account, Robin, is taken by the end of these five seconds
        // in all.
        game.Run(4f);

        Assert.Equal((Patience.StatusOf(name != ""), name), (result.status, GoogleService.Instance.UserDisplayName));
        Assert.False(PlatformScreen.IsAnyOpen);
        if (name == "")
            return;

        game.Restart();
        // The choice outlives the restart: 0.2 seconds leave no time for picking an account again.
        game.RunRoutine(GoogleService.Instance.LoginGoogle(result), timeoutSeconds: 0.2f);
        Assert.Equal(name, GoogleService.Instance.UserDisplayName);
    }

    [Fact]
    public void A_cancelled_Apple_sign_in_ends_the_earlier_one()
    {
        using var game = new TestGame();
        var result = new NetResult();
        // This sign-in succeeds first, so a false IsLoggedIn at the end can only come from the
        // cancelled second one.
        game.RunRoutine(AppleService.Instance.LoginApple(result));
        Assert.True(result.Succeeded);

        AppleService.Instance.StartRoutine(AppleService.Instance.LoginApple(result));
        game.Press(Key.Escape);

        Assert.Equal((ServiceLoadingStatus.NetworkError, false), (result.status, AppleService.Instance.IsLoggedIn));
    }

    [Fact]
    public void The_social_network_signs_in_and_loads_the_players_name()
    {
        using var game = new TestGame();
        var social = FacebookService.Instance;
        social.LoadMyInfoAndAppFriendList();
        game.Run(1f);
        game.Click("Theo");
        // Picking the account only ends the sign-in; the name is loaded after it, so the test
        // waits for the flag.
        game.RunUntil("the profile is loaded", () => !social.doingLoadMyInfo, timeoutSeconds: 1f);

        Assert.Equal(("social-theo", "Theo"), (social.facebookId, social.facebookName));
        social.LogoutFacebook();
        Assert.False(SocialNetwork.Current.IsLoggedIn);
    }
}
