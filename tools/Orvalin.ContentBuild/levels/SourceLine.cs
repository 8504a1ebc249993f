/*
 * Ties a mistake to its place in a source file; Refuse only builds the exception, while Require
 * throws it.
 */
namespace Orvalin.ContentBuild.LevelNotation;

internal readonly record struct SourceLine(string File, int Number)
{
    public ContentException Refuse(string reason) => new(File, Number, reason);

    public void Require(bool condition, string reason)
    {
        if (!condition)
            throw Refuse(reason);
    }
}
