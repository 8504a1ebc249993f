/*
 * Plays the club scene against a local server, with one developer changing identity to act as
 * several players. Open starts the scene, Scene finds its component, and Press clicks a control
 * and waits for the answer to reach the scene's lists or texts. The selected club and the current
 * identity are state that the later calls depend on, so a club must be made or its row clicked
 * before it can be joined or written to.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Game.Tests;

/// <summary>The club scene against the local server, one developer playing several players.</summary>
public sealed class ClubTestTests : IDisposable
{
    private const string Controls = $"{nameof(ClubTest)}/Canvas/Panel/Controls/";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_picker_offers_this_device_and_five_testers_each_changed_once()
    {
        using var game = Open();
        var test = Scene(game);
        var device = game.Net.UUID;
        // The device's id is read from the network service, where it already has its changed form,
        // so only the testers' ids go through GetDeviceID. Changing it again would give a
        // different id.
        string[] expected = [device, .. test._dummyPIDs.Select(BaseTest.GetDeviceID)];
        Assert.Equal(6, expected.Distinct().Count());
        Assert.Equal(expected, test._PIDDropdown!.Options);

        game.Click(test._PIDDropdown.Owner);
        // Options are numbered from 0 with the device first, so Option3 is the third tester.
        game.Click("Identity/Picker/List/Option3");
        Assert.Equal(expected[3], game.Net.UUID);
        Assert.False(test._PIDDropdown.IsOpen);
        Assert.Equal(expected[3], test._PIDDropdown.CaptionText!.Text);
    }

    [Fact]
    public void The_calls_about_one_club_send_nothing_until_a_club_is_chosen()
    {
        using var game = Open();
        var test = Scene(game);
        foreach (
            var control in (string[])
                [
                    nameof(ClubTest.GetClub),
                    nameof(ClubTest.GetClubMemberList),
                    nameof(ClubTest.JoinClub),
                    nameof(ClubTest.RegisterClubMessage),
                    nameof(ClubTest.UnregisterClubMessage),
                    nameof(ClubTest.InviteClubMember),
                ]
        )
        {
            // Emptied before each click, so that the message found afterwards comes from this
            // control and not from the one before.
            test._outputText!.Text = "";
            game.Click(Controls + control);
            game.Run(0.5f);
            Assert.Equal(ClubTest.NoSelectedClub, test._outputText.Text);
        }
        // The message alone would not prove that nothing was sent, so the server's table is looked
        // at as well.
        Assert.Empty(server.Database.Rows($"SELECT ID FROM clubs"));
    }

    [Fact]
    public void One_identity_makes_a_club_another_joins_it_and_both_chat_in_it()
    {
        using var game = Open();
        var test = Scene(game);
        test._clubLevelLimitInputField!.Text = "0";
        test._clubNameInputField!.Text = "Tea Garden";
        Press(game, test, nameof(ClubTest.MakeClub), () => test._views.Count > 0);
        var club = test._clubList.Single(club => club.Name == "Tea Garden");
        // Making a club also selects it, as its number appears without any row being clicked.
        Assert.Equal($"{club.ID}", test._clubIDText!.Text);

        // From here the developer acts as another player, who fetches the list and picks the club
        // by its row before joining.
        test.OnChangePIDInfo(2);
        Press(game, test, nameof(ClubTest.GetClubList), () => test._views.Count > 0);
        game.Click(Row(test, club.ID));
        Assert.Equal(club.ID, test._selectedClubID);
        Press(game, test, nameof(ClubTest.JoinClub), () => test._clubIDText.Text == $"{club.ID}");
        // The founder and the tester who joined make two.
        Assert.Equal("2", test._views.Single(view => view.clubIDText!.Text == $"{club.ID}").memberCountText!.Text);

        test._clubSendMessageInputField!.Text = "hello from a tester";
        Press(game, test, nameof(ClubTest.SendClubMessage), () => test._outputText!.Text.Contains("errno"));
        Assert.Equal("NetService.Instance.SendClubMessage  errno: 0", test._outputText!.Text);
        // Back to the founder, so the message is read by a different player from the one who sent
        // it.
        test.OnChangePIDInfo(0);
        Press(game, test, nameof(ClubTest.GetClubMessageList), () => test._clubMessageList.Count > 0);
        Assert.Contains(test._clubMessageList, message => message.Message == "hello from a tester");
        Assert.StartsWith("NetService.Instance.GetClubMessageList errno: 0", test._outputText.Text);
    }

    /// <summary>
    /// The answer can show before the rest of the scene has caught up, so a further 0.3 s runs
    /// before the caller goes on.
    /// </summary>
    private static void Press(TestGame game, ClubTest test, string control, Func<bool> answered)
    {
        game.Click(Controls + control);
        game.RunUntil($"{control} answers", answered);
        game.Run(0.3f);
    }

    /// <summary>
    /// Finds the row by the number written on it. Single throws when no row or more than one
    /// matches, so a club listed twice fails here.
    /// </summary>
    private static SceneObject Row(ClubTest test, long club) =>
        test._clubInfoContent!.Children.Single(row => row.Find("ClubIDText")!.Require<Label>().Text == $"{club}");

    private static ClubTest Scene(TestGame game) => game.Find(nameof(ClubTest)).Require<ClubTest>();

    private TestGame Open()
    {
        var game = server.NewGame();
        Templates.GameHost.StartDeveloperScene(game.World, nameof(ClubTest));
        game.Step(2);
        return game;
    }
}
