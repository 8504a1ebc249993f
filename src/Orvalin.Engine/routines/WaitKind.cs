namespace Orvalin.Engine;

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    Condition,

    /// <summary>In the middle of a step, or waiting for another routine to wake it.</summary>
    Unscheduled,
}
