/*
 * Keeps a row's cells with their file and line, so that errors can name the place.
 */
namespace Orvalin.ContentBuild;

sealed record CsvRow(string File, int Line, string[] Cells)
{
    public ContentException Mistake(string message) => new(File, Line, message);
}
