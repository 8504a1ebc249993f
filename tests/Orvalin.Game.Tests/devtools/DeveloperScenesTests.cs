/*
 * Works the developer scenes in a running test game tied to a local server, through the scenes'
 * own controls rather than by direct calls. Open builds the game, starts the named scene and hands
 * the game over after two frames. A test then clicks a path such as
 * Scene/Canvas/Panel/Controls/Method, where the control bears the name of the scene's method.
 * Answers arrive over later frames, so the tests run the game until a condition holds and only
 * then assert.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Game.Tests;

/// <summary>Each developer scene against the local server, through its own buttons.</summary>
public sealed class DeveloperScenesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no two of
    /// them share a server. The games are declared with using and are gone before Dispose ends the
    /// server.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    public static TheoryData<string> Names => [.. DeveloperScenes.Names];

    /// <summary>
    /// Presses every button of the scene once, those drawn each frame included, and tries every drop-down list. Only
    /// the mood scene has none: its keys are tried on their own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_button_of_a_scene_can_be_pressed_once(string name)
    {
        using var game = Open(name);
        // A number field left empty is refused with an error in the log, and nothing is sent.
        game.ExpectLog("is not a whole number");
        // The search is done once, before the first click, so buttons that appear as a result of a
        // click are not pressed.
        var buttons = game.Find(name).GetAllInChildren<Button>();
        foreach (var button in buttons)
        {
            game.Click(button.Owner);
            game.Run(0.5f);
        }
        foreach (var picker in game.Find(name).GetAllInChildren<Dropdown>())
        {
            // The first click opens the list, which must happen before its entry can be found and
            // clicked. Option1 is the second entry, hence the value 1.
            game.Click(picker.Owner);
            game.Click(picker.List!.Child("Option1"));
            Assert.Equal(1, picker.Value);
        }
        game.World.MakeCurrent();
        // Copied before the loop, because the clicks and frames inside it may redraw the buttons
        // while they are being walked through.
        List<(Rect Area, string Text)> drawn = [.. Gui.Buttons];
        foreach (var (area, _) in drawn)
        {
            game.Click(area.Center);
            game.Run(0.5f);
        }
        Assert.True(buttons.Count + drawn.Count > 0 || name == nameof(ChangeLightmap), "The scene has no buttons.");
    }

    [Fact]
    public void The_server_scene_logs_in_as_the_changed_identity_and_shows_the_answers()
    {
        using var game = Open(nameof(ServerTest));
        Assert.Equal(BaseTest.GetDeviceID(Device.UniqueId), game.Net.UUID);

        var test = game.Find(nameof(ServerTest)).Require<ServerTest>();
        foreach (
            var control in (string[])
                [
                    nameof(ServerTest.MakeClub),
                    nameof(ServerTest.GetClubList),
                    nameof(ServerTest.GetServerTime),
                    nameof(ServerTest.GetUserInfo),
                ]
        )
        {
            game.Click($"{nameof(ServerTest)}/Canvas/Panel/Controls/{control}");
            // A call first writes that it is called, so a different last line means that the
            // answer has come. The click must already have written that line, or the previous
            // answer would end the wait at once.
            game.RunUntil($"{control} answers", () => test.Lines[^1] != $"{control} is called");
        }

        Assert.Contains("MakeClub is success!!! errno : 0", test.Lines);
        Assert.Contains(test._clubList, club => club.Name == "TestClub");
        Assert.Contains(test.Lines, line => line.StartsWith("ServerTime : 20"));
        Assert.Contains(test.Lines, line => line.StartsWith("GetUserInfo userInfo : ") && line.Contains(game.Net.UUID));
        Assert.Equal(string.Join('\n', test.Lines), game.Find("Feed/Lines").Require<Label>().Text);
    }

    [Fact]
    public void The_user_scene_changes_the_servers_coins_and_rereads_them_without_touching_the_save()
    {
        using var game = Open(nameof(UserTest));
        var test = game.Find(nameof(UserTest)).Require<UserTest>();
        game.Click($"{nameof(UserTest)}/Canvas/Panel/Controls/{nameof(UserTest.GetUserInfo)}");
        game.RunUntil("the record is read", () => test.inputs["CoinCount"].Text.Length > 0);
        Assert.NotEqual("aaabbb", test.inputs["Name"].Text);
        // Taken after the record was read and before the coins change, so the comparison at the
        // end covers just the update and the reread.
        var before = Files(game.DataFolder);

        test.inputs["CoinCount"].Text = "4321";
        game.Click($"{nameof(UserTest)}/Canvas/Panel/Controls/{nameof(UserTest.UpdateCoinCount)}");
        game.RunUntil("the record is read again", () => test._userInfoText!.Text.Contains("coins 4321"));

        Assert.Equal("4321", test.inputs["CoinCount"].Text);
        // Asks the server directly, since the scene's own field would hold 4321 even if nothing
        // had been sent.
        Assert.Equal(
            4321,
            game.Call((net, done) => net.GetUserInfo(done)).Read<NetPacket.UserInfo>("userInfo")!.CoinCount
        );
        Assert.Equal(before, Files(game.DataFolder));
    }

    /// <summary>
    /// Both rows expect the same clock reading, so the Z may only set the kind to UTC and must not
    /// shift the hours.
    /// </summary>
    [Theory]
    [InlineData("2020-01-02 03:04:05", "yyyy-MM-dd HH:mm:ss", "2020-01-02 03:04:05", DateTimeKind.Unspecified)]
    [InlineData("2020-01-02T03:04:05Z", "yyyy-MM-ddTHH:mm:ssZ", "2020-01-02 03:04:05", DateTimeKind.Utc)]
    public void A_typed_time_is_sent_as_typed(string text, string format, string expected, DateTimeKind kind)
    {
        var time = BaseTest.ParseDateString(text, format, false);
        Assert.Equal(expected, time.ToString(BaseTest.TimeFormat, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(kind, time.Kind);
    }

    /// <summary>
    /// Maps each path to its content as hex text, so two snapshots are equal only if no file was
    /// added, removed or altered. Logs are left out because they may grow while the game runs.
    /// </summary>
    private static Dictionary<string, string> Files(string folder) =>
        Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !file.EndsWith(".log", StringComparison.Ordinal))
            .ToDictionary(file => file, file => Convert.ToHexString(File.ReadAllBytes(file)));

    private TestGame Open(string name)
    {
        var game = server.NewGame();
        Templates.GameHost.StartDeveloperScene(game.World, name);
        game.Step(2);
        return game;
    }
}
