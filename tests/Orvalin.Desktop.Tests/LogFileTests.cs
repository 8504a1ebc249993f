/*
 * Saves twice while a log listens to the game's world, the second time with the save made to fail,
 * then reads the log file back to see which lines reached it at each log-level setting.
 */
using Orvalin.Game.Player;

namespace Orvalin.Desktop.Tests;

public sealed class LogFileTests
{
    /// <param name="level">The log-level setting, if any.</param>
    [Theory]
    [InlineData(null, false)]
    [InlineData("debug", true)]
    [InlineData("Warning", false)]
    public void A_failed_save_leaves_its_lines_in_the_log_and_debug_lines_come_only_when_asked_for(
        string? level,
        bool debugLines
    )
    {
        var settings = level is null ? new Dictionary<string, string>() : new() { ["log-level"] = level };
        using var game = TestGame.AtIntro(new TestOptions { Settings = settings });
        var path = Path.Join(game.DataFolder, "orvalin.log");
        using (var log = new LogFile(path))
        {
            log.Listen(game.World);
            game.Player.SaveLocalUserInfo();
            // A directory now stands at the save's path plus .tmp, so no file can be written there
            // and the second save fails. The first save must come before this, as its success
            // supplies the debug line.
            Directory.CreateDirectory(PlayerService.CurrentSave.FilePath + ".tmp");
            game.Player.SaveLocalUserInfo();
        }

        var text = File.ReadAllText(path);
        Assert.Contains("Warning: The save could not be written", text);
        Assert.Contains("Error: [ServiceUtil] ", text);
        Assert.Equal(debugLines, text.Contains("Debug: [ServiceUtil] File save complete"));
    }
}
