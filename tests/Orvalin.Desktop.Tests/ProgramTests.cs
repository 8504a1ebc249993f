/*
 * Runs the built game as a child process and judges it by its output, exit code, log and pixels;
 * two tests call LaunchOptions.Parse directly instead. Start launches the process with a chosen
 * display, or with none. The windowed tests give it a VirtualDisplay, poll that screen until the
 * expected picture appears, then terminate the game and only afterwards read its exit code. The
 * intro test also runs a headless TestGame, which supplies the reference pictures and the button's
 * position.
 */
namespace Orvalin.Desktop.Tests;

/// <summary>The game as a player starts it: a process of its own.</summary>
public sealed class ProgramTests
{
    /// <summary>
    /// Exit code 0 goes with a request that was answered, 2 with arguments that were refused, and 3
    /// with a start that found no display to open. The last two rows differ in that DISPLAY is
    /// missing in one and names a display in the other.
    /// </summary>
    [Theory]
    [InlineData("--help", null, 0, "--auto-play")]
    [InlineData("--fast", null, 2, "Unknown option --fast.\n\nUsage")]
    [InlineData("--stage", null, 2, "--stage needs a value")]
    [InlineData("--auto-play 3", null, 2, "from 1 to 2")]
    [InlineData("--size 720x1280", null, 2, "landscape")]
    [InlineData("--server example", null, 2, "http or https")]
    [InlineData("--dev", null, 0, "ServerTest")]
    [InlineData("--dev Nothing", null, 2, "--dev takes the name of a developer scene: ServerTest")]
    [InlineData("--scene cutscene nosuch", null, 2, "There is no scene nosuch.")]
    [InlineData("--scene cutscene 999", null, 2, "There is no scene scene_0999_a.")]
    [InlineData("", null, 3, "needs a display")]
    [InlineData("", ":4711", 3, "needs a display")]
    public void A_start_that_cannot_play_says_why(string arguments, string? display, int exitCode, string message)
    {
        using var game = Start(arguments, display);
        // The two streams are joined because the rows do not say which of them carries the
        // message.
        var output = game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Contains(message, output);
        Assert.Equal(exitCode, game.ExitCode);
    }

    // The help promises a quest's number; a scene's own name is taken as well.
    [Theory]
    [InlineData("2", "scene_0002_a")]
    [InlineData("scene_0007_idle", "scene_0007_idle")]
    public void A_scene_is_asked_for_by_its_quests_number_or_by_its_name(string given, string scene) =>
        Assert.Equal(scene, LaunchOptions.Parse(["--scene", "cutscene", given]).Scene);

    /// <summary>
    /// The height stays 1080 and the width follows the window's proportions: 640x480 is 4:3, so
    /// 1080 * 4 / 3 gives 1440, and 2160x1080 is 2:1, which gives 2160. Without a size the result
    /// is 1920.
    /// </summary>
    [Theory]
    [InlineData("--seed -5", 1920)]
    [InlineData("--size 640x480", 1440)]
    [InlineData("--size 2160x1080", 2160)]
    public void The_screen_takes_the_shape_of_the_window(string arguments, int width) =>
        Assert.Equal((width, 1080), LaunchOptions.Parse(arguments.Split(' ')).ScreenSize);

    [Fact]
    public void The_window_shows_the_intro_and_a_click_on_Play_leads_to_the_street()
    {
        // The headless game says where the button is and what both screens look like.
        using var twin = TestGame.AtIntro();
        twin.RunUntil("Play can be pressed", () => twin.SceneService.introScene.cgButtons is { Interactable: true });
        twin.Run(1f);
        // Scales the button's centre from the twin's screen height to the display's; a screen 1080
        // high would give a factor of 2/3.
        var play =
            twin.SceneService.introScene.playButton.Rect.ScreenBounds.Center * VirtualDisplay.Height / Screen.Height;
        // Taken before ToStreet moves the twin on, since the same twin supplies both reference
        // pictures.
        using var intro = twin.Capture(VirtualDisplay.Height);
        twin.ToStreet().Run(1f);
        using var street = twin.Capture(VirtualDisplay.Height);

        using var display = new VirtualDisplay();
        var data = Path.Combine(twin.DataFolder, "window");
        // A player who has seen the family's arrival already, as the twin has, so that Play leads to the plain street.
        new TestGame(new TestOptions { DataFolder = data, IsThrowaway = false }).Dispose();
        using var game = Start($"--data \"{data}\"", display.Name);
        try
        {
            display.WaitWhileDrawing("the intro is drawn", () => display.Resembles(intro));
            // Shows that the two pictures can be told apart, so the wait below cannot be satisfied
            // by the intro.
            Assert.False(display.Resembles(street));
            display.WaitWhileDrawing(
                "the street is drawn",
                () =>
                {
                    // The button fades in, and takes no click until it has.
                    if (display.Resembles(intro))
                        display.Do($"mousemove {(int)play.X} {VirtualDisplay.Height - (int)play.Y} click 1");
                    // Game coordinates count up from the bottom and xdotool's down from the top,
                    // so a y of 200 is clicked at 520. The click is repeated at each poll while
                    // the intro still shows.
                    return display.Resembles(street);
                }
            );
        }
        finally
        {
            // In a finally block so that a failed wait leaves no game running. Terminate returns
            // only once the process has ended, which the exit code and the finished log below rely
            // on.
            VirtualDisplay.Terminate(game);
        }

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotMatch(" (Exception|Error|Missing): ", File.ReadAllText(Path.Combine(data, "orvalin.log")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_gives_way_to_a_throw_away_one()
    {
        // A plain file stands where the data folder's parent would have to be, so creating the
        // folder must fail.
        var blocker = Path.GetTempFileName();
        using var display = new VirtualDisplay();
        using var game = Start($"--data \"{blocker}/orvalin\"", display.Name);
        // Error lines arrive on other threads while the test thread searches them, hence a
        // concurrent queue. The null that marks the end of the stream is stored as an empty
        // string.
        var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.ErrorDataReceived += (_, line) => said.Enqueue(line.Data ?? "");
        game.BeginErrorReadLine();
        try
        {
            VirtualDisplay.WaitUntil(
                "the game says where it cannot keep its data",
                () => said.Any(line => line.Contains($"Orvalin cannot use {blocker}/orvalin"))
            );
            // More than 100 distinct colours rules out a blank or plainly filled screen.
            VirtualDisplay.WaitUntil("the game is drawn", () => display.Capture().Distinct().Count() > 100);
        }
        finally
        {
            VirtualDisplay.Terminate(game);
            File.Delete(blocker);
        }
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>
    /// Runs the assembly that holds LaunchOptions through the dotnet host. The listed variables are
    /// laid over the inherited environment, where a null value removes one; without that, the
    /// developer's own desktop could be used.
    /// </summary>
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
