namespace Orvalin.Engine;

/// <summary>What the host hands a world: everything that would otherwise come from the machine.</summary>
public sealed record WorldOptions
{
    public static readonly DateTime DefaultStartDate = new(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Holds saves, preferences and caches. Made when it does not exist.</summary>
    public required string DataFolder { get; init; }

    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public int Seed { get; init; }
    public string Version { get; init; } = typeof(World).Assembly.GetName().Version!.ToString(3);
    public bool IsDebugBuild { get; init; }

    /// <summary>
    /// One of many short-lived games in a process. Its files need not survive a power cut, and it does not stop the
    /// others to collect garbage.
    /// </summary>
    public bool IsThrowaway { get; init; }

    /// <summary>The two-letter code of the user's language.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>The calendar. Without one, the date starts at <see cref="StartDate"/> and follows the frames.</summary>
    public TimeProvider? Calendar { get; init; }

    public DateTime StartDate { get; init; } = DefaultStartDate;

    /// <summary>Overrides for built-in addresses, identifiers and keys.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>What the host found wrong with its files before the game began, for the player to be told.</summary>
    public IReadOnlyList<StartupProblem> StartupProblems { get; init; } = [];

    /// <summary>Asked in order for each asset.</summary>
    public IReadOnlyList<IAssetSource> AssetSources { get; init; } = [];

    public TemplateCatalog Templates { get; init; } = new();
}
