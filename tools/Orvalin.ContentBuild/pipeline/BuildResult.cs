namespace Orvalin.ContentBuild;

/// <summary>The names of the jobs that had to run, and the mistakes found.</summary>
public sealed record BuildResult(IReadOnlyList<string> JobsRun, IReadOnlyList<ContentException> Errors);
