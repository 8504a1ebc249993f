/*
 * Plays through popups in a complete street, measuring their timing in game time and their panels
 * in screen pixels. The first test follows one path: settings, language choice, settings again,
 * then a tap outside, with the HUD's play button off in between. The second builds a separate game
 * for each screen size and compares the resulting panels.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The popup stack as a player meets it: in the real street, over the real HUD.</summary>
public sealed class StreetPopupTests
{
    /// <summary>
    /// Waits end on whole frames, so measured times get a few frames of tolerance.
    /// </summary>
    private const float Frames = 4 * TestGame.FrameSeconds;

    private static PopupService Popups => PopupService.Instance;

    [Fact]
    public void The_settings_clear_the_HUD_come_back_in_the_chosen_language_and_close_on_a_tap_outside()
    {
        using var game = TestGame.InStreet();
        game.Run(3f);
        var (settings, languages, play) = (
            Popups.PopupStreetConfig,
            Popups.PopupStreetLanguageSelect,
            Popups.uiHud.playButton
        );

        game.Click(Popups.uiHud.configButton!.Object);
        AssertPops(game, settings, pause: 0.2f, pop: 0.36f);
        Assert.Equal((168f / 255f, false), (Popups.fader.Require<Image>().Alpha, play.IsButtonOn));

        game.Click(game.AwaitPopup<ConfigPopupScript>().languageButton.Owner);
        // The settings must be gone before timing starts, as the language popup's pause is counted
        // from that moment.
        game.RunUntil("the settings have closed", () => !settings.Owner.IsShown);
        AssertPops(game, languages, pause: 0.2f, pop: 0.27f);
        game.Click(
            game.AwaitPopup<ChangeLanguagePopupScript>()
                .Owner.GetAllInChildren<ChangeLanguageToggle>()
                .Single(toggle => toggle.LanguageKey == "KO")
                .Owner
        );

        var title = game.AwaitPopup<ConfigPopupScript>().title;
        Assert.Equal("설정", title.Text);
        // The right string is not enough: a font without these letters could not draw the Korean
        // title.
        Assert.All(title.Text, letter => Assert.True(title.Font!.CanDraw(letter)));

        game.Click(new Vector2(20f, Screen.Height / 2f));
        game.AwaitPopupsAtRest();
        Assert.Equal((false, false, true), (settings.Owner.IsShown, Popups.fader.IsShown, play.IsButtonOn));
    }

    [Fact]
    public void A_popup_on_a_tall_screen_takes_the_share_of_its_height_that_it_has_on_the_usual_one_as_far_as_its_width_allows()
    {
        var hearts = PanelOnScreen(1920, 1080, game => game.Click(Popups.uiHud.heartButton.Object));
        var tallHearts = PanelOnScreen(1440, 1080, game => game.Click(Popups.uiHud.heartButton.Object));
        Assert.Equal(hearts.Height / 1080f, tallHearts.Height / 1080f, 0.01f);

        // The shop is nearly as wide as the layout: it may not grow past the screen's sides.
        var shop = PanelOnScreen(1440, 1080, game => game.OpenShop());
        // The panel must fill 90 to 100 percent of the width, here 1296 to 1440 pixels.
        Assert.InRange(shop.Width, 1440f * 0.9f, 1440f);
    }

    private static Rect PanelOnScreen(int width, int height, Action<TestGame> open)
    {
        using var game = TestGame.InStreet(new TestOptions { Width = width, Height = height });
        open(game);
        game.AwaitPopupsAtRest();
        return Popups.currentPopupInfo!.popupScript!.Owner.Find("Panel")!.Rect.ScreenBounds;
    }

    private static void AssertPops(TestGame game, BasePopupScript popup, float pause, float pop)
    {
        // The two waits follow on from each other: the first ends when the scale passes 0.01, and
        // the second counts from there until the popup is open. Swapping them would spoil both
        // figures.
        Assert.Equal(pause, game.RunUntil("the popup grows", () => popup.Owner.LocalScale.X > 0.01f), Frames);
        Assert.Equal(pop, game.RunUntil("the popup is open", () => popup.IsOpen), Frames / 2);
    }
}
