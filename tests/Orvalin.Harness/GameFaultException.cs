namespace Orvalin.Harness;

/// <summary>The game logged an exception, an error or missing content.</summary>
public sealed class GameFaultException(string report) : Exception(report);
