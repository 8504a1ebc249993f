using Orvalin.Game.Frame;
using Orvalin.Platform;
using Orvalin.Server;
using Orvalin.Templates;

namespace Orvalin.Desktop;

/// <summary>Puts a run together: data folder, local server, window and world.</summary>
internal static class Launcher
{
    private const string IconPath = "dynamic/common/ui/icon";

    public static void Run(LaunchOptions options)
    {
        // The window comes first, so that a machine without a display is left untouched.
        using var window = new Window(options.WindowSize.Width, options.WindowSize.Height);
        using var data = new DataFolder(options);
        using var log = new LogFile(data.PathOf("orvalin.log"));

        var settings = data.ReadSettings();
        var address = options.Server ?? settings.GetValueOrDefault("server");
        if (!settings.ContainsKey(LocalStore.KeySetting))
            settings[LocalStore.KeySetting] = StoreKey(data.PathOf("store-key"));
        using var server = address is null ? StartLocalServer(data, settings[LocalStore.KeySetting]) : null;
        settings["server"] = address ?? server?.Url ?? "none";
        if (options.Stage is { } stage)
            settings[DeveloperRoad.StageSetting] = $"{stage}";
        if (options.Level is { } level)
            settings[DeveloperRoad.LevelSetting] = $"{level}";
        if (options.Scene is { } scene)
            settings[DeveloperRoad.SceneSetting] = scene;
        if (options.AutoPlay is { } mode)
            settings["auto-play"] = $"{mode}";

        using var world = GameHost.CreateWorld(
            new WorldOptions
            {
                DataFolder = data.Root,
                ScreenWidth = options.ScreenSize.Width,
                ScreenHeight = options.ScreenSize.Height,
                Seed = options.Seed ?? Random.Shared.Next(),
                SystemLanguage = UserLanguage(),
                Calendar = TimeProvider.System,
                Settings = settings,
                StartupProblems = data.Problems,
            }
        );
        log.Listen(world);
        Log.Info($"Orvalin {world.Options.Version}, seed {world.Options.Seed}");

        if (Assets.Load<Texture>(IconPath) is { } icon)
            window.SetIcon(icon);

        using var loop = new GameLoop(world);
        CodeWarmer.Start();
        if (options.DevScene is { } devScene)
            GameHost.StartDeveloperScene(world, devScene);
        else
            GameHost.Start(world);
        if (options.Aids)
            GameHost.AddDebugAids(world);
        loop.Run();
    }

    /// <summary>
    /// The key that the local store signs with and the local server checks: the setting when there is one, else one
    /// made at random on the first run and kept beside the player's data, never a key built into the game.
    /// </summary>
    private static string StoreKey(string file)
    {
        if (Environment.GetEnvironmentVariable("ORVALIN_STORE_KEY") is { Length: > 0 } given)
            return given;
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: >= 32 } kept)
            return kept;
        var made = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));
        AtomicFile.WriteAllText(file, made);
        return made;
    }

    /// <summary>Without a folder to keep its accounts in, the game plays offline.</summary>
    private static LocalServer? StartLocalServer(DataFolder data, string storeKey)
    {
        try
        {
            return LocalServer.Start(data.PathOf("server"), storeKey);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The local server cannot start, so the game plays offline: {failure.Message}");
            return null;
        }
    }

    private static string UserLanguage()
    {
        string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
        var locale = variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => value?.Length > 0);
        return locale?.Split('_', '.')[0] is { Length: 2 } language ? language : "en";
    }
}
