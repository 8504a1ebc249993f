using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

/// <summary>
/// What one area adds to the shared frame: the children of the scenes' UI layers, the popups found by value, the
/// services that start together, the steps the street runs when it is entered, and those of a level's end. Each area
/// answers one from its registration class, and <see cref="Areas"/> gathers them.
/// </summary>
public sealed record Area(string Name)
{
    /// <summary>
    /// Its place among the areas: services start, and children are built after the overlays, in rising order.
    /// </summary>
    public int Order { get; init; }

    /// <summary>Children of the intro's UI layers, in the order they are built.</summary>
    public IReadOnlyList<SceneUi.Child> Intro { get; init; } = [];

    /// <summary>Children of the street's UI layers.</summary>
    public IReadOnlyList<SceneUi.Child> Street { get; init; } = [];

    /// <summary>Children of a level's UI layers.</summary>
    public IReadOnlyList<SceneUi.Child> Stage { get; init; } = [];

    /// <summary>Popups that the street builds hidden and finds by value.</summary>
    public IReadOnlyList<PopupService.UIPrefabName> StreetPopups { get; init; } = [];

    /// <summary>Popups that a level builds hidden and finds by value.</summary>
    public IReadOnlyList<PopupService.UIPrefabName> StagePopups { get; init; } = [];

    /// <summary>Each touches one service, which starts it; all areas' services start together, in gathering order.</summary>
    public IReadOnlyList<Func<object>> Services { get; init; } = [];

    /// <summary>Makes each typed table that the area reads; all are loaded at start, in gathering order.</summary>
    public IReadOnlyList<Func<TypedTable>> Tables { get; init; } = [];

    /// <summary>What the street runs at each of the moments of its arrival.</summary>
    public IReadOnlyList<ArrivalStep> Arrival { get; init; } = [];

    /// <summary>What it does at each of the moments of a won level.</summary>
    public IReadOnlyList<LevelStep> LevelWon { get; init; } = [];

    /// <summary>What it does when a level ends without a win, after the record is saved.</summary>
    public IReadOnlyList<Action> LevelLost { get; init; } = [];

    /// <summary>What it does as each try of a level is set up, before the board is built.</summary>
    public IReadOnlyList<Action> LevelSetUp { get; init; } = [];

    /// <summary>What it throws onto the board as a level starts, once the player's own boosters are placed.</summary>
    public IReadOnlyList<Func<ILevelPlay, IEnumerator>> LevelBoosters { get; init; } = [];

    /// <summary>What it counts when the level clears a piece, with what the piece was and where it stood on the board.</summary>
    public IReadOnlyList<Action<ILevelPlay, TargetType, Vector3>> PieceCleared { get; init; } = [];

    /// <summary>The number that a level's panel shows in place of its own, for a level that an area numbers itself.</summary>
    public Func<int?>? LevelNumber { get; init; }

    /// <summary>The medals that a won level of this difficulty earns, which its panel shows; null shows none.</summary>
    public Func<int, int?>? LevelMedals { get; init; }

    /// <summary>What it does when the player reaches a level they had not reached, with that level's number.</summary>
    public IReadOnlyList<Action<int>> LevelOpened { get; init; } = [];

    /// <summary>Lends the characters' figures, for the one area that owns them.</summary>
    public Func<IFigureLender>? Figures { get; init; }

    /// <summary>Runs once a scene's layers and popups are bound, with that scene.</summary>
    public Action<SceneName>? Bound { get; init; }

    /// <summary>The children of a scene's layers that this area adds.</summary>
    public IReadOnlyList<SceneUi.Child> ChildrenOf(SceneName scene) =>
        scene switch
        {
            SceneName.IntroScene => Intro,
            SceneName.StreetScene => Street,
            SceneName.StageScene => Stage,
            _ => [],
        };

    /// <summary>The popups by value that this area adds to a scene.</summary>
    public IReadOnlyList<PopupService.UIPrefabName> PopupsOf(SceneName scene) =>
        scene switch
        {
            SceneName.StreetScene => StreetPopups,
            SceneName.StageScene => StagePopups,
            _ => [],
        };
}
