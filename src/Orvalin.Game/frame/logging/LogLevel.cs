/*
 * Tags each line that Log4Cs hands to its listeners, least serious first.
 */
namespace Orvalin.Game.Frame;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
