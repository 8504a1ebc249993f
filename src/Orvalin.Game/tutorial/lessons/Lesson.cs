using Orvalin.Game.Player;

namespace Orvalin.Game.Tutorial;

/// <summary>What one stage teaches.</summary>
public sealed record Lesson(params LessonStep[] Steps)
{
    /// <summary>Each step waits for a turn of its own. Otherwise all come before the first move.</summary>
    public bool TurnByTurn { get; init; }

    /// <summary>The mark in the settings of a lesson that is given only once.</summary>
    public Config.IngameTutorial? Once { get; init; }

    public int TurnOf(int step) => TurnByTurn ? step : 0;

    public LessonStep StepAt(int turn, int sequence) => Steps[TurnByTurn ? turn : sequence];
}
