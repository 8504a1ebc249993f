/*
 * Plans one job for each table and a single one for all texts. Both kinds read their sources
 * through CsvSource, gather the rows under unique numbers in source order and hand them to Write.
 * Files are parsed when a job runs, not while planning. A bad row throws before Write is reached,
 * so its job gives no output.
 */
namespace Orvalin.ContentBuild;

/// <summary>Compiles each table to the binary form that the game reads, and merges all texts into the language table.</summary>
public sealed class TableStep : IContentStep
{
    private const string LanguageTable = "LanguageData";
    /// <summary>
    /// Text files must have exactly these columns in this order; the index of an empty cell also
    /// picks its column's name for the error.
    /// </summary>
    private static readonly string[] TextColumns = ["Key", "EN", "KO"];

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        foreach (var file in folders.Sources("tables", "*.csv"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            yield return new(name, [file], output => Compile(file, name, output));
        }

        // One job takes all the text files, because a key must be unique across them.
        var texts = folders.Sources("text", "*.csv");
        yield return new(LanguageTable, texts, output => MergeTexts(texts, output));
    }

    private static void Compile(string file, string name, ContentOutput output)
    {
        var source = new CsvSource(file);
        // Keeps the rows in the order of the source while TryAdd catches a repeated number.
        OrderedDictionary<int, string[]> rows = [];
        foreach (var row in source.Rows)
        {
            if (!int.TryParse(row.Cells[0], out var index))
                throw row.Mistake($"a row starts with its number, not \"{row.Cells[0]}\"");
            if (!rows.TryAdd(index, row.Cells))
                throw row.Mistake($"there is already a row {index}");
        }
        Write(name, source.Header.Cells, rows, output);
    }

    private static void MergeTexts(string[] files, ContentOutput output)
    {
        Dictionary<string, CsvRow> seen = [];
        OrderedDictionary<int, string[]> rows = [];
        foreach (var source in files.Select(file => new CsvSource(file)))
        {
            if (!source.Header.Cells.SequenceEqual(TextColumns))
                throw source.Header.Mistake($"the columns must be {string.Join(',', TextColumns)}");

            foreach (var row in source.Rows)
            {
                var key = row.Cells[0];
                // The game has no fallback language: an empty cell would be a blank label.
                if (Array.FindIndex(row.Cells, string.IsNullOrWhiteSpace) is >= 0 and var empty)
                    throw row.Mistake($"\"{key}\" has no {TextColumns[empty]}");
                if (!seen.TryAdd(key, row))
                    throw row.Mistake(
                        $"\"{key}\" is already in {Path.GetFileName(seen[key].File)}, line {seen[key].Line}"
                    );
                // Texts are numbered from 1 through all files, so a row put in the middle moves
                // the numbers after it.
                rows.Add(rows.Count + 1, row.Cells);
            }
        }
        Write(LanguageTable, TextColumns, rows, output);
    }

    private static void Write(
        string name,
        string[] columns,
        OrderedDictionary<int, string[]> rows,
        ContentOutput output
    )
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(rows.Count);
        foreach (var (index, cells) in rows)
        {
            // The number goes out twice for a table: here as an integer and below as the text of
            // its first cell.
            writer.Write(index);
            writer.Write(cells.Length);
            // Zip would silently drop cells without a partner, but CsvSource has already refused
            // rows that differ in length from their header.
            foreach (var (column, cell) in columns.Zip(cells))
            {
                writer.Write(column);
                writer.Write(cell);
            }
        }
        output.Write($"dynamic/common/csv/{name}.bytes", bytes.ToArray());
    }
}
