namespace Orvalin.Engine;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,

    /// <summary>Content that the game asked for and does not have.</summary>
    Missing,
}
