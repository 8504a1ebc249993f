using static Orvalin.Game.Tutorial.IngameTutorialService;

namespace Orvalin.Game.Tutorial;

/// <summary>A row of the lesson table.</summary>
/// <param name="Gap">From the highlight to the message box: above, below if negative, and mid-screen if 0.</param>
public sealed record LessonStep(CloseType Ending, float Gap, params Spotlight[] Spotlights)
{
    public PointingWay Pointer { get; init; }
    public PointingDirection Direction { get; init; }
    public bool Round { get; init; }

    /// <summary>One hole around everything lit, instead of one for each.</summary>
    public bool OneHole { get; init; }

    /// <summary>The cells that the player may touch.</summary>
    public string? Touchable { get; init; }

    /// <summary>The item whose button the player may press.</summary>
    public ItemType? Item { get; init; }

    /// <summary>Gives the board back although the lesson goes on. A last step always does.</summary>
    public bool FreesBoard { get; init; }
}
