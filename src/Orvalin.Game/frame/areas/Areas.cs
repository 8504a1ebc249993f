using System.Reflection;

namespace Orvalin.Game.Frame;

/// <summary>
/// Every area that adds to the frame, each found by its registration class: a static class with a public static
/// field `Area`. So a new area is its folder and that class, and names its own place by its `Order`: services start
/// in that order and, after the overlays, children are built in it, so the events come first and the screens before
/// the areas that open popups over them.
/// </summary>
public static class Areas
{
    public static readonly IReadOnlyList<Area> All =
    [
        .. typeof(Areas)
            .Assembly.GetTypes()
            .Select(type => type.GetField(nameof(Area), BindingFlags.Public | BindingFlags.Static))
            .Where(field => field?.FieldType == typeof(Area))
            .Select(field => (Area)field!.GetValue(null)!)
            .OrderBy(area => area.Order),
    ];

    private static readonly Func<IFigureLender>? FigureLender = All.Select(area => area.Figures)
        .FirstOrDefault(lender => lender is not null);

    /// <summary>Who lends the characters' figures; null in a game without them.</summary>
    public static IFigureLender? Figures => FigureLender?.Invoke();

    private static readonly ArrivalStep[] ArrivalSteps = [.. All.SelectMany(area => area.Arrival)];

    /// <summary>
    /// Runs every area's steps of some moments of the street's arrival, moment by moment and within one in gathering
    /// order. It answers the routines to wait for; the steps after one run only once the caller has waited for it.
    /// </summary>
    public static IEnumerable<IEnumerator> Arrive(params ArrivalMoment[] moments)
    {
        foreach (var moment in moments)
        foreach (var step in ArrivalSteps)
            if (step.Moment == moment && step.Run() is { } wait)
                yield return wait;
    }

    private static readonly LevelStep[] WinSteps = [.. All.SelectMany(area => area.LevelWon)];

    /// <summary>
    /// Runs every area's steps of some moments of a won level, moment by moment and within one in gathering order. It
    /// answers the routines to wait for; the steps after one run only once the caller has waited for it.
    /// </summary>
    public static IEnumerable<IEnumerator> WinLevel(LevelWin win, params WinMoment[] moments)
    {
        foreach (var moment in moments)
        foreach (var step in WinSteps)
            if (step.Moment == moment && step.Run(win) is { } wait)
                yield return wait;
    }

    /// <summary>Lets each area take back what a level that was not won had moved on.</summary>
    public static void LoseLevel()
    {
        foreach (var area in All)
        foreach (var step in area.LevelLost)
            step();
    }

    /// <summary>Lets each area ready itself for a level's try that is being set up.</summary>
    public static void SetUpLevel()
    {
        foreach (var area in All)
        foreach (var step in area.LevelSetUp)
            step();
    }

    /// <summary>
    /// The routines of every area's boosters thrown as a level starts, in gathering order; the next starts only once
    /// the caller has waited for the one before.
    /// </summary>
    public static IEnumerable<IEnumerator> ThrowBoosters(ILevelPlay level)
    {
        foreach (var area in All)
        foreach (var step in area.LevelBoosters)
            yield return step(level);
    }

    private static readonly Action<ILevelPlay, TargetType, Vector3>[] ClearSteps =
    [
        .. All.SelectMany(area => area.PieceCleared),
    ];

    /// <summary>Tells each area that counts pieces that the level has cleared one.</summary>
    public static void ClearPiece(ILevelPlay level, TargetType piece, Vector3 boardPoint)
    {
        foreach (var step in ClearSteps)
            step(level, piece, boardPoint);
    }

    /// <summary>The first area's own number for the level being set up, or null where none numbers it.</summary>
    public static int? LevelNumber()
    {
        foreach (var area in All)
            if (area.LevelNumber?.Invoke() is { } number)
                return number;
        return null;
    }

    /// <summary>The first area's medals for a won level of this difficulty, or null where none pays medals.</summary>
    public static int? LevelMedals(int difficulty)
    {
        foreach (var area in All)
            if (area.LevelMedals?.Invoke(difficulty) is { } medals)
                return medals;
        return null;
    }

    /// <summary>Tells each area that the player has reached a new level.</summary>
    public static void OpenLevel(int level)
    {
        foreach (var area in All)
        foreach (var step in area.LevelOpened)
            step(level);
    }

    /// <summary>Lets each area finish a scene whose layers and popups have just been bound.</summary>
    public static void SceneBound(SceneName scene)
    {
        foreach (var area in All)
            area.Bound?.Invoke(scene);
    }
}
