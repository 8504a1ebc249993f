/*
 * Cells with their place in the source, so errors can point there.
 */
namespace Orvalin.ContentBuild;

internal sealed record CsvRow(string File, int Line, string[] Cells)
{
    public ContentException Mistake(string message) => new(File, Line, message);
}
