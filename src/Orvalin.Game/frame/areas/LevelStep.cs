namespace Orvalin.Game.Frame;

/// <summary>The moments of a won level at which other areas take part, in the order in which the level reaches them.</summary>
public enum WinMoment
{
    /// <summary>After the heart and the star: the prizes of the events that count wins, such as trophies and medals.</summary>
    Prizes,

    /// <summary>Then what the player's club earns, which may wait for the server.</summary>
    Club,

    /// <summary>Then the live events step forward, before the level records its clear and opens the next.</summary>
    Events,

    /// <summary>Once the coins are paid and the popups are closed, just before the success popup opens.</summary>
    BeforeSuccess,
}

/// <summary>What a won level tells the areas that take part in its end, and what they tell it back.</summary>
public sealed class LevelWin
{
    public Constants.StageMode Mode { get; init; }

    public bool IsHard { get; init; }

    /// <summary>The medals that the level showed on its goal panel.</summary>
    public int Medals { get; init; }

    /// <summary>The level's own notice, which an area may play over it before the success popup.</summary>
    public required SceneObject Notice { get; init; }

    /// <summary>All the coins the level paid; known from the moment before the success popup.</summary>
    public int Coins { get; set; }

    /// <summary>The trophies that the win earned, which the success popup shows.</summary>
    public int Trophies { get; set; }

    /// <summary>The ids of the events that reached a new step, which the success popup shows.</summary>
    public List<int> EventsStepped { get; set; } = [];
}

/// <summary>One thing an area does when a level is won: at once, or a routine that the level waits for.</summary>
public sealed record LevelStep(WinMoment Moment, Func<LevelWin, IEnumerator?> Run)
{
    public static LevelStep Do(WinMoment moment, Action<LevelWin> step) =>
        new(
            moment,
            win =>
            {
                step(win);
                return null;
            }
        );

    public static LevelStep Wait(WinMoment moment, Func<LevelWin, IEnumerator> step) => new(moment, step);
}
