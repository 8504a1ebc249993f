/*
 * Opens the club invitation twice in one game, with a different language and a different closing
 * button each time.
 */
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class JoinClubMessageTests
{
    [Fact]
    public void The_invitation_closes_by_either_button_and_speaks_the_current_language_each_time()
    {
        using var game = TestGame.InStreet();
        var popups = PopupService.Instance;
        foreach (var (language, close) in new[] { ("EN", "ok"), ("KO", "close") })
        {
            // The language changes before the popup is activated, so a title kept from the first
            // opening would still be English on the second pass and fail.
            game.ChooseLanguage(language);
            popups.GetPopUp(PopupService.UIPrefabName.PopupStreetJoinClubMessage)!.Activate();
            var popup = game.AwaitPopup<JoinClubMessagePopupScript>();
            game.AwaitPopupsAtRest();
            Assert.Equal(language == "EN" ? "Clubs" : "클럽", popup.titleText.Text);
            game.Click((close == "ok" ? popup.buttonOK : popup.closeButton).Owner);
            game.AwaitNoPopup();
        }
    }
}
