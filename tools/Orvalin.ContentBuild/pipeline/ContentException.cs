namespace Orvalin.ContentBuild;

/// <summary>A mistake in a source file. Lines count from 1.</summary>
public sealed class ContentException(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    /// <summary>The form that build tools and editors turn into a link.</summary>
    public override string ToString() => $"{File}({Line}): error CONTENT: {Message}";
}
