namespace Orvalin.Game.Board;

/// <summary>A level file that is missing or cannot be played; the message says where and why.</summary>
public sealed class LevelFormatException(string message) : Exception(message);
