namespace Orvalin.Game.Frame;

// The text form: a header line, then rows that start with their index. There is no quoting; a comma followed by a
// blank belongs to the cell.
public sealed partial class CSVData
{
    private const string CommaInCell = ", ";
    private const string HiddenComma = "\u239A";

    /// <param name="name">Names the table in error messages.</param>
    public CSVData(string data, string? name = null)
    {
        var lines = data.Replace("\r", "").Split('\n');
        keyString.AddRange(lines[0].Split(','));
        for (var line = 1; line < lines.Length; line++)
            ReadRow(lines[line].Replace(CommaInCell, HiddenComma).Split(','), line, name);
    }

    private void ReadRow(string[] cells, int line, string? name)
    {
        var row = new OrderedDictionary<string, string> { [keyString[0]] = cells[0] };
        if (int.TryParse(cells[0], out var index) && !rows.TryAdd(index, row))
            Log4Cs.LogError($"{name} Already contain index: {index}");

        for (var column = 1; column < cells.Length; column++)
        {
            var cell = cells[column].Replace(HiddenComma, CommaInCell);
            if (column >= keyString.Count)
            {
                Log4Cs.Log($"i:{line}/j:{column}/splLine [j]:{cells[column]}");
                Log4Cs.LogError($"Out of range KeyString: {name}[{line}][{(char)('A' + column)}], {cell}");
            }
            else if (!row.TryAdd(keyString[column], cell))
                Log4Cs.LogError($"{keyString[column]} is Already Added({row[keyString[column]]})");
        }
    }
}
