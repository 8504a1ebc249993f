namespace Orvalin.Engine;

/// <summary>A message for the player, by the key of its phrase, and what it names: a file or a folder.</summary>
public sealed record StartupProblem(string Phrase, string Detail);
