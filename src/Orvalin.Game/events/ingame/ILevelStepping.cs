namespace Orvalin.Game.Events;

/// <summary>An in-level event, moved on by a won level and back by any other end of one.</summary>
public interface ILevelStepping
{
    /// <summary>True when the win reached a new step.</summary>
    bool StepForward();

    void StepBack();
}
