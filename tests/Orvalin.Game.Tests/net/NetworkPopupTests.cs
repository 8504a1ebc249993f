/*
 * Checks how windows lying over one another behave, in a game that already stands in the street.
 * Each test opens popups through the services, lets game time run so that they can appear or
 * leave, and then asks which are still shown.
 */
using Orvalin.Game.Net;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class NetworkPopupTests : IDisposable
{
    private readonly TestGame game = TestGame.InStreet();

    private static PopupService Popups => PopupService.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pushed_message_opens_a_popup_and_an_error_over_it_closes_both()
    {
        PushMessaging.Current.Publish(NotificationService.topic, new(new("News", "Fresh bread!")));
        game.Run(1f);
        Assert.True(game.IsShown("PopupCommonGeneral"));

        // The call fails with -9997, and the popup has to print that same number on its last line.
        CommonNetworkErrorPopupScript.Open(game.Call((net, done) => net.GetClubList(done)).errno);
        game.Run(1f);
        var popup = game.Find("PopupCommonNetworkError").Require<CommonNetworkErrorPopupScript>();
        Assert.Equal("Oh dear!", popup.txtTitle.Text);
        Assert.EndsWith("\nErrorCode : -9997", popup.txtMessage.Text);

        game.Click("PopupCommonNetworkError/Panel/Buttons/ButtonOK");
        game.Run(1f);
        Assert.False(game.IsShown("PopupCommonNetworkError") || game.IsShown("PopupCommonGeneral"));
    }

    [Fact]
    public void The_key_that_closes_an_advert_does_not_also_close_the_popup_below()
    {
        Popups.OpenCommonMessagePopup("Title", "Message");
        AdService.Instance.ShowTestSuite();
        game.Run(1f);
        Assert.True(PlatformScreen.IsAnyOpen);

        // A single press has to be used up by the advert; if it went on to the popup, the second
        // value below would be false.
        game.Press(Key.Escape);
        game.Run(1f);

        Assert.Equal((false, true), (PlatformScreen.IsAnyOpen, game.IsShown("PopupCommonGeneral")));
    }

    [Fact]
    public void The_overlay_stops_clicks_does_not_nest_and_survives_being_shown_while_it_shrinks()
    {
        Popups.OpenCommonMessagePopup("Title", "Message");
        game.Run(1f);
        Popups.ShowServerLoadingPopup();
        game.Step(2);
        // The overlay lies on top here, so this click must not reach the button; otherwise the
        // popup would be gone at the check below.
        game.Click("PopupCommonGeneral/Panel/CloseButton");
        Popups.HideServerLoadingPopup();
        game.Step(2);
        // Two steps after the hide the overlay is still shrinking. It is shown twice, yet the
        // single hide further down must remove it, so shows are not counted.
        Popups.ShowServerLoadingPopup();
        Popups.ShowServerLoadingPopup();
        game.Run(1f);
        Assert.True(game.IsShown("PopupCommonGeneral") && game.IsShown("PopupCommonServerLoading"));

        Popups.HideServerLoadingPopup();
        game.Run(0.4f);
        Assert.False(game.IsShown("PopupCommonServerLoading"));
    }
}
