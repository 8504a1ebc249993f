/*
 * Exercises the picture cache through a server and a game that each test gets fresh and disposes
 * afterwards, the game first. Load is the common path: it asks ImageLoadService to fill a new
 * Image and returns its texture, so null means that nothing was shown. Between loads the tests
 * restart the game, stop the server or rewrite cache.db, which tells a stored picture from a
 * downloaded one.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

public sealed class ImageLoadTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestGame game;

    public ImageLoadTests() => game = server.NewGame();

    private string Own => server.Url + "me/picture";
    private string Friend => server.Url + "friend/picture";

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Offline_the_kept_picture_is_the_players_own_and_is_shown_for_nobody_else()
    {
        var own = Load(Own)!.ReadPixels();
        // The two pictures must differ, or the equality check after the restart could not tell
        // whose picture was kept.
        Assert.NotEqual(own, Load(Friend)!.ReadPixels());

        game.Restart();
        Network.Current.IsReachable = false;

        Assert.Equal(own, Load(Own)?.ReadPixels());
        Assert.Null(Load(Friend));
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(26, false)]
    public void A_download_serves_from_disk_for_about_a_day(int hoursLater, bool served)
    {
        Load(Friend);
        // With the server stopped a picture can come only from disk: after 23 hours (82800
        // seconds) there is still one, after 26 hours (93600 seconds) there is none.
        game.Restart(whileClosed: server.Stop);
        game.World.Step(hoursLater * 3600f);

        Assert.Equal(served, Load(Friend) is not null);
    }

    [Fact]
    public void A_forged_index_cannot_write_outside_the_cache_and_odd_addresses_load_nothing()
    {
        var victim = Path.Combine(game.DataFolder, "victim");
        File.WriteAllText(victim, "safe");
        // The forged entry climbs out of its folder with "../" to reach the victim, and the
        // leading null is a broken entry that reading the index must survive.
        game.Restart(whileClosed: () =>
            File.WriteAllText(
                game.DataFolder + "/cache.db",
                $$"""[null,{"url":"{{Friend}}","file":"../victim","time":0}]"""
            )
        );

        Assert.NotNull(Load(Friend));
        Assert.Equal("safe", File.ReadAllText(victim));
        foreach (
            var url in new[]
            {
                $"file://{game.DataFolder}/localProfile.png#http://",
                "x" + Friend,
                server.Url + "server_time",
                server.Url + "missing",
            }
        )
            Assert.Null(Load(url));
    }

    [Fact]
    public void A_download_is_logged_with_the_size_of_the_picture_and_not_its_bytes()
    {
        List<(LogLevel Level, string Text)> lines = [];
        game.World.MakeCurrent();
        Log4Cs.Listener += (level, text) => lines.Add((level, text));
        Load(Friend);

        var exchange = Assert.Single(lines, line => line.Text.Contains($"REQUEST Get {Friend}"));
        Assert.Equal(LogLevel.Info, exchange.Level);
        // The count may not start with 0, so a logged size of "0 bytes" would fail as well.
        Assert.Matches(@"\nRESPONSE:200\] -+\n[1-9][0-9]* bytes\n\n$", exchange.Text);
        Assert.DoesNotContain("PNG", exchange.Text);
    }

    private Texture? Load(string url)
    {
        PlayerService.Instance.PlayerUserInfo.ProfileUrl = Own;
        var image = new SceneObject("Picture").Add<Image>();
        ImageLoadService.Instance.LoadProfile(url, new(image));
        game.Step(3);
        return image.Sprite?.Texture;
    }
}
