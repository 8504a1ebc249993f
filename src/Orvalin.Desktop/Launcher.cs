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
        using var handover = new Handover();
        var assembling = Task.Factory.StartNew(
            () => handover.Run(() => Assemble(options, handover)),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
        using var window = new Window(options.WindowSize.Width, options.WindowSize.Height);
        handover.WindowOpen.Set();
        using var loop = new GameLoop(handover.World.Task.GetAwaiter().GetResult());
        using var game = assembling.GetAwaiter().GetResult();
        if (game.Icon is { } icon)
            window.SetIcon(icon);
        CodeWarmer.Start();
        loop.Run();
    }

    /// <summary>
    /// Puts together everything but the window, on a thread of its own while the window opens, since neither needs
    /// the other before the first frame: the data folder, its log, the local server, and the world with its first
    /// scene open and stepped once. The window's thread makes its loop for the world as soon as the world is
    /// made, and the world is its own once this returns.
    /// </summary>
    private static Assembled Assemble(LaunchOptions options, Handover handover)
    {
        // What is the same for every run and writes nothing is made ready while the window opens. Where there is no
        // display to open a window on, no file is touched before the window has shown that it could open.
        var warming = GameHost.ReadyAhead();
        if (!HasDisplay())
            handover.WindowOpen.Wait();

        var data = new DataFolder(options);
        LogFile? log = null;
        LocalServer? server = null;
        World? world = null;
        try
        {
            log = new LogFile(data.PathOf("orvalin.log"));
            var settings = data.ReadSettings();
            var address = options.Server ?? settings.GetValueOrDefault("server");
            if (!settings.ContainsKey(LocalStore.KeySetting))
                settings[LocalStore.KeySetting] = StoreKey(data.PathOf("store-key"));
            server = address is null ? StartLocalServer(data, settings[LocalStore.KeySetting]) : null;
            settings["server"] = address ?? server?.Url ?? "none";
            if (options.Stage is { } stage)
                settings[DeveloperRoad.StageSetting] = $"{stage}";
            if (options.Level is { } level)
                settings[DeveloperRoad.LevelSetting] = $"{level}";
            if (options.Scene is { } scene)
                settings[DeveloperRoad.SceneSetting] = scene;
            if (options.AutoPlay is { } mode)
                settings["auto-play"] = $"{mode}";
            if (options.SoundLog)
                settings[DeveloperRoad.SoundLogSetting] = "true";

            NotificationCentre.Display ??= SessionBusNotifications.ForSession();
            warming.Wait();
            world = GameHost.CreateWorld(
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
            handover.World.SetResult(world);
            log.Listen(world);
            Log.Info($"Orvalin {world.Options.Version}, seed {world.Options.Seed}");

            var icon = Assets.Load<Texture>(IconPath) is { } picture ? new WindowIcon(picture) : null;
            if (options.DevScene is { } devScene)
                GameHost.StartDeveloperScene(world, devScene);
            else
                GameHost.Start(world);
            if (options.Aids)
                GameHost.AddDebugAids(world);
            // The first step builds the intro's popups, which takes longer than opening the window; the window's loop
            // steps on from there, and plays what this step asked to be heard.
            world.Step(0f);
            return new Assembled(data, log, server, world, icon);
        }
        catch
        {
            world?.Dispose();
            server?.Dispose();
            log?.Dispose();
            data.Dispose();
            throw;
        }
    }

    private static bool HasDisplay() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    /// <summary>What the thread that puts the game together hands to the window's thread, part by part.</summary>
    private sealed class Handover : IDisposable
    {
        public ManualResetEventSlim WindowOpen { get; } = new();
        public TaskCompletionSource<World> World { get; } = new();

        /// <summary>A failure reaches the window's thread at whichever part it waits for.</summary>
        public Assembled Run(Func<Assembled> assemble)
        {
            try
            {
                return assemble();
            }
            catch (Exception failure)
            {
                World.TrySetException(failure);
                throw;
            }
        }

        public void Dispose() => WindowOpen.Dispose();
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
