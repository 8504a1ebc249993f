using System.Text;

namespace Orvalin.ContentBuild;

/// <summary>
/// A table as a person wrote it. Blank lines and lines that start with # are skipped. A comma belongs to its cell when
/// a blank follows it or the cell is in double quotes.
/// </summary>
internal sealed class CsvSource
{
    public CsvSource(string file)
    {
        var lines = File.ReadLines(file)
            .Select((text, index) => (Text: text, Line: index + 1))
            .Where(line => line.Text.Trim() is not ("" or ['#', ..]))
            .Select(line => new CsvRow(file, line.Line, Split(line.Text)))
            .ToList();
        if (lines.Count == 0)
            throw new ContentException(file, 1, "the header line is missing");

        Header = lines[0];
        Rows = lines[1..];
        if (Header.Cells.Distinct().Count() != Header.Cells.Length)
            throw Header.Mistake("two columns have the same name");
        if (Rows.Find(row => row.Cells.Length != Header.Cells.Length) is { } ragged)
            throw ragged.Mistake($"{ragged.Cells.Length} cells under {Header.Cells.Length} columns");
    }

    public CsvRow Header { get; }

    public List<CsvRow> Rows { get; }

    private static string[] Split(string line)
    {
        List<string> cells = [];
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var next = i + 1 < line.Length ? line[i + 1] : '\0';
            if (line[i] == '"' && quoted && next == '"')
                cell.Append(line[++i]);
            else if (line[i] == '"' && (quoted || cell.Length == 0))
                quoted = !quoted;
            else if (line[i] == ',' && !quoted && next != ' ')
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
                cell.Append(line[i]);
        }
        return [.. cells, cell.ToString()];
    }
}
