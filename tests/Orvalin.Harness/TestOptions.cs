using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Harness;

/// <summary>How a <see cref="TestGame"/> is started.</summary>
public sealed record TestOptions
{
    /// <summary>Starts at the intro, as a player would. Otherwise the world has the game's content but no scene.</summary>
    public bool StartsGame { get; init; }

    public int Seed { get; init; } = 1;
    public int Width { get; init; } = 1920;
    public int Height { get; init; } = 1080;
    public string Version { get; init; } = "1.0.0";

    /// <summary>The device's language, by its two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>A folder that outlives the game; by default a temporary one that is deleted with it.</summary>
    public string? DataFolder { get; init; }

    /// <summary>False writes files as the real game does, all the way to the disk.</summary>
    public bool IsThrowaway { get; init; } = true;

    public Dictionary<string, string> Settings { get; init; } = [];

    /// <summary>The device's clock. Without one, every start has the same date and the date follows the frames.</summary>
    public TimeProvider? Calendar { get; init; }

    /// <summary>
    /// A new player meets the first quest's scene, which leads straight into level 1. Without this the player has seen
    /// it already and waits in the street, as most tests want.
    /// </summary>
    public bool FirstRun { get; init; }

    /// <summary>
    /// The street's tutorials come up when they are due. Without this they count as seen, so that they do not stand
    /// in the way of tests about other things.
    /// </summary>
    public bool StreetTutorials { get; init; }

    /// <summary>With <see cref="StreetTutorials"/>, the ones that count as seen all the same.</summary>
    public IReadOnlyList<Config.UITutorial> SeenTutorials { get; init; } = [];

    /// <summary>What the host would have found wrong with its files.</summary>
    public IReadOnlyList<StartupProblem> StartupProblems { get; init; } = [];

    /// <summary>Shapes the saved player that the game first starts from: <c>me => me.Level = 40</c>.</summary>
    public Action<LocalUserInfo>? Player { get; init; }

    /// <summary>
    /// Draws every frame twice, reusing what did not change and afresh, and fails at the first whose pictures differ.
    /// </summary>
    public bool ComparesKeptPictures { get; init; }

    /// <summary>Asked before the built content.</summary>
    public IReadOnlyList<IAssetSource> ExtraAssets { get; init; } = [];

    /// <summary>Without a server the game is offline, and opens no socket and no thread.</summary>
    public TestOptions WithServer(string url, string storeKey = "") =>
        this with
        {
            Settings = new(Settings)
            {
                [ServerAddresses.ServerSetting] = url,
                [LocalStore.KeySetting] = storeKey,
                // Time-outs run in real time, and a busy machine must not pass for a silent server.
                ["timeout-scale"] = Settings.GetValueOrDefault("timeout-scale", "10"),
            },
        };

    /// <summary>Leaves out the waits of the intro and the loading screen.</summary>
    internal TestOptions Hurried() =>
        this with
        {
            Settings = new(Settings) { [DeveloperRoad.SkipWaitsSetting] = "true" },
        };
}
