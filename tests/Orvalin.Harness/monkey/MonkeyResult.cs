namespace Orvalin.Harness;

/// <param name="Fault">What went wrong and the last acts before it, or null.</param>
/// <param name="Visits">How often the monkey came to each kind of screen.</param>
public sealed record MonkeyResult(string? Fault, float Seconds, IReadOnlyDictionary<string, int> Visits);
