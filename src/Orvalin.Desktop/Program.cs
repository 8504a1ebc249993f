/*
 * Checks the command line before a window opens, then prints the help or the scene names, or hands
 * the options to Launcher.Run, which returns once the game loop ends. The exit code is 0 after a
 * normal end, 2 for arguments that cannot be used and 1 when a file fails.
 */
using Orvalin.Desktop;
using Orvalin.Game.Cutscene;
using Orvalin.Game.DevTools;
using Orvalin.Game.Stage;

LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (FormatException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\n\n{LaunchOptions.Usage}");
    return 2;
}

// Help skips this check, so it prints even beside a stage that does not exist.
if (
    options is { WantsHelp: false, Stage: { } stage }
    && !ContentSource.BuiltIn.Paths.Contains(StageService.LevelPath(stage))
)
{
    Console.Error.WriteLine($"There is no level {stage}.");
    return 2;
}

if (
    options is { WantsHelp: false, Scene: { } scene }
    && !ContentSource.BuiltIn.Paths.Contains(AnimPlayer.PathOf(scene))
)
{
    Console.Error.WriteLine($"There is no scene {scene}.");
    return 2;
}

try
{
    if (options.WantsHelp)
        Console.WriteLine(LaunchOptions.Usage);
    else if (options.WantsDevList)
        Console.WriteLine(string.Join('\n', DeveloperScenes.Names));
    else
        Launcher.Run(options);
    return 0;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Orvalin cannot use its files. {error.Message}");
    return 1;
}
