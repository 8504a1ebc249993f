namespace Orvalin.Game.Net;

/// <summary>Which file holds a downloaded picture, and when it was fetched, in seconds since 1970.</summary>
public sealed record ImageFileCacheMeta(string url, string file, double time);
