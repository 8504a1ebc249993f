namespace Orvalin.Desktop.Tests;

/// <summary>The game as a player starts it: a process of its own.</summary>
public sealed class ProgramTests
{
    [Theory]
    [InlineData("--help", null, 0, "--auto-play")]
    [InlineData("--fast", null, 2, "Unknown option --fast.\n\nUsage")]
    [InlineData("--stage", null, 2, "--stage needs a value")]
    [InlineData("--auto-play 3", null, 2, "from 1 to 2")]
    [InlineData("--size 720x1280", null, 2, "landscape")]
    [InlineData("--server example", null, 2, "http or https")]
    [InlineData("", null, 3, "needs a display")]
    [InlineData("", ":4711", 3, "needs a display")]
    public void A_start_that_cannot_play_says_why(string arguments, string? display, int exitCode, string message)
    {
        using var game = Start(arguments, display);
        var output = game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Contains(message, output);
        Assert.Equal(exitCode, game.ExitCode);
    }

    [Theory]
    [InlineData("--seed -5", 1920)]
    [InlineData("--size 640x480", 1440)]
    [InlineData("--size 2160x1080", 2160)]
    public void The_screen_takes_the_shape_of_the_window(string arguments, int width) =>
        Assert.Equal((width, 1080), LaunchOptions.Parse(arguments.Split(' ')).ScreenSize);

    private static Process Start(string arguments, string? display) =>
        Process.Start(
            new ProcessStartInfo("dotnet", $"\"{typeof(LaunchOptions).Assembly.Location}\" {arguments}")
            {
                Environment =
                {
                    ["DISPLAY"] = display,
                    ["WAYLAND_DISPLAY"] = null,
                    ["LC_ALL"] = "C",
                },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
}
