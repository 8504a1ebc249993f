using Row = System.Collections.Generic.OrderedDictionary<string, string>;

namespace Orvalin.Game.Frame;

// The form that ships: a row count, then per row its index, its cell count and its (column, text) pairs.
public sealed partial class CSVData
{
    public CSVData(byte[] buffer)
    {
        using var reader = new BinaryReader(new MemoryStream(buffer));
        Load(reader);
    }

    public override void Load(BinaryReader br)
    {
        CsvDataMap = [];
        for (var rows = br.ReadInt32(); rows > 0; rows--)
        {
            var index = br.ReadInt32();
            Row row = [];
            for (var cells = br.ReadInt32(); cells > 0; cells--)
                row.TryAdd(br.ReadString(), br.ReadString());
            CsvDataMap.Add(index, row);
        }
    }

    public override void Save(BinaryWriter bw)
    {
        bw.Write(CsvDataMap.Count);
        foreach (var (index, row) in CsvDataMap)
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
