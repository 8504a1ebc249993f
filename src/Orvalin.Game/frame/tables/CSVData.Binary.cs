using Row = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Orvalin.Game.Frame;

// The form that ships: a row count, then per row its index, its cell count and its (column, text) pairs.
public sealed partial class CSVData
{
    public CSVData(byte[] buffer)
    {
        using var reader = new BinaryReader(new MemoryStream(buffer));
        Load(reader);
    }

    /// <summary>
    /// Reads the rows into a new map, so that a table already shared is never seen half read. Every row names its
    /// columns again and many cells repeat, so equal texts are kept once for the whole table.
    /// </summary>
    public override void Load(BinaryReader br)
    {
        OrderedDictionary<int, Row> read = [];
        HashSet<string> texts = new(StringComparer.Ordinal);
        for (var count = br.ReadInt32(); count > 0; count--)
        {
            var index = br.ReadInt32();
            OrderedDictionary<string, string> row = [];
            for (var cells = br.ReadInt32(); cells > 0; cells--)
                row.TryAdd(Shared(br.ReadString()), Shared(br.ReadString()));
            read.Add(index, row);
        }
        rows = read;

        string Shared(string text)
        {
            if (texts.TryGetValue(text, out var kept))
                return kept;
            texts.Add(text);
            return text;
        }
    }

    public override void Save(BinaryWriter bw)
    {
        bw.Write(rows.Count);
        foreach (var (index, row) in rows)
        {
            bw.Write(index);
            bw.Write(row.Count);
            foreach (var (column, cell) in row)
            {
                bw.Write(column);
                bw.Write(cell);
            }
        }
    }
}
