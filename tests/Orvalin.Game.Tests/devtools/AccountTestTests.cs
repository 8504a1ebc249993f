/*
 * Runs the two account scenes against a local server that each test gets afresh. Open starts a
 * scene by name and hands back its component; Press clicks one of its buttons and waits until the
 * answer shows in the scene's own fields, because replies arrive over later frames.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Game.Tests;

/// <summary>The two account scenes against the local server.</summary>
public sealed class AccountTestTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(nameof(UserAccountTest), true)]
    [InlineData(nameof(UserAccountTest2), false)]
    public void Each_scene_offers_the_identities_in_its_own_form(string name, bool changed)
    {
        using var game = Open(name, out var test);
        // UserAccountTest passes the ids through GetDeviceID, while UserAccountTest2 offers them
        // as they are.
        Func<string, string> form = changed ? BaseTest.GetDeviceID : id => id;
        var device = Device.UniqueId;
        Assert.Equal([form(device), .. BaseTest.TesterDevices.Select(form)], test._PIDDropdown!.Options);
        Assert.Equal(form(device), game.Net.UUID);
    }

    [Fact]
    public void A_linked_id_finds_the_player_and_the_json_check_reads_back_what_it_wrote()
    {
        using var game = Open(nameof(UserAccountTest2), out var test);
        // The player's number is 0 until the server answers, so a number other than 0 marks the
        // reply.
        Press(game, test, nameof(AccountTest.GetUserInfo), () => test._PID != 0);
        var player = test._PID;

        Press(game, test, nameof(AccountTest.ConnectSnsID), () => test._outputText!.Text.Contains("ConnectSnsID"));
        Assert.EndsWith("errno: 0", test._outputText!.Text);
        // The first request already filled this text; unless it is emptied, the wait below would
        // end at once on the old answer.
        test._userInfoText!.Text = "";
        Press(game, test, nameof(AccountTest.GetUserInfoBySnsID), () => test._userInfoText.Text.Length > 0);
        Assert.Contains($"\"PID\":{player}", test._userInfoText.Text);

        // The entry with key 4 is written last, so its line means all three are there.
        Press(game, test, nameof(AccountTest.JsonTest), () => test.Lines[^1].StartsWith('4'));
        Assert.Equal(
            ["jsonData: [{\"key\":3,\"data\":\"test\"},{\"key\":4,\"data\":\"test2\"}]", "3  : test", "4  : test2"],
            test.Lines.TakeLast(3)
        );
    }

    private static void Press(TestGame game, AccountTest test, string control, Func<bool> answered)
    {
        game.Click($"{test.GetType().Name}/Canvas/Panel/Controls/{control}");
        game.RunUntil($"{control} answers", answered);
    }

    /// <summary>
    /// The scene is given two steps to come up before its component is looked for.
    /// </summary>
    private TestGame Open(string name, out AccountTest test)
    {
        var game = server.NewGame();
        Templates.GameHost.StartDeveloperScene(game.World, name);
        game.Step(2);
        test = game.Find(name).Require<AccountTest>();
        return game;
    }
}
