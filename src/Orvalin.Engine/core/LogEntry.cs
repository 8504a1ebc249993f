/*
 * Carries one log message, with its kind and optional stack, by value.
 */
namespace Orvalin.Engine;

public readonly record struct LogEntry(LogKind Kind, string Message, string Stack = "");
