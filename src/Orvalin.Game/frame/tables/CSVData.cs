using System.Globalization;
using System.Runtime.CompilerServices;
using Orvalin.Game.Resources;
using Row = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Orvalin.Game.Frame;

/// <summary>
/// One data table: rows by index, cells by column name. A cell that is missing or does not parse is logged and read
/// as "", 0 or false. Once read, a table never changes, so every world that reads the same file shares one.
/// </summary>
public sealed partial class CSVData : SaveData
{
    /// <summary>
    /// What each file of tables was read into. A world on each core would otherwise parse every table again at its
    /// start; keyed by the file, one that a bundle replaces is read afresh.
    /// </summary>
    private static readonly ConditionalWeakTable<TextAsset, CSVData> ReadFiles = [];

    /// <summary>Only the text form has a header.</summary>
    private readonly List<string> keyString = [];

    private OrderedDictionary<int, Row> rows = [];

    /// <summary>The rows in the order of the file.</summary>
    public IReadOnlyDictionary<int, Row> CsvDataMap => rows;

    public static CSVData? LoadCSV(string path)
    {
        if (AssetBundleMgr.instance.GetObjectBundle<TextAsset>(path) is not { } asset)
        {
            Log4Cs.Log($"LoadCSV\tCan't find CSV:{path}");
            return null;
        }
        var table = ReadFiles.GetValue(asset, static file => new CSVData(file.Bytes));
        Log4Cs.Log($"Load Success:{path}");
        return table;
    }

    public int GetCount() => rows.Count;

    public bool HasField(string key) => keyString.Contains(key);

    public string GetData(int index, string key)
    {
        if (Cell(index, key) is { } cell)
            return cell;
        ReportFault(rows.ContainsKey(index) ? $"Can't find key:{key}(index:{index})" : $"Can't find index:{index}");
        return "";
    }

    public int GetIntData(int index, string key) => Number<int>(index, key, "int");

    public float GetFloatData(int index, string key) => Number<float>(index, key, "float");

    public bool GetBool(int index, string key) => Cell(index, key) is "TRUE" or "true";

    public List<string> GetDataList(int index, string key, char separator = '/') =>
        GetData(index, key) is { Length: > 0 } cell ? [.. cell.Split(separator)] : [];

    public List<int> GetIntList(int index, string key, char separator = '/') =>
        Numbers<int>(GetDataList(index, key, separator), "int");

    public List<float> GetFloatList(int index, string key, char separator = '/') =>
        Numbers<float>(GetDataList(index, key, separator), "float");

    internal static void ReportFault(string message)
    {
        Log4Cs.LogError(message);
        Log.Missing("table cell", message);
    }

    private string? Cell(int index, string key) =>
        rows.TryGetValue(index, out var row) && row.TryGetValue(key, out var cell) ? cell : null;

    private T Number<T>(int index, string key, string kind)
        where T : struct, IParsable<T>
    {
        var cell = GetData(index, key);
        if (T.TryParse(cell, CultureInfo.InvariantCulture, out var number))
            return number;

        // Tables leave a number blank where it does not apply, so only other texts count as broken content.
        Action<string> report = cell == "" ? Log4Cs.LogError : ReportFault;
        report($"Can't convert to {kind}(index:{index}, key:{key}):{cell}");
        return default;
    }

    private static List<T> Numbers<T>(List<string> parts, string kind)
        where T : struct, IParsable<T>
    {
        List<T> numbers = [];
        foreach (var part in parts)
        {
            if (T.TryParse(part, CultureInfo.InvariantCulture, out var number))
                numbers.Add(number);
            else
                ReportFault($"Can't convet :{part} to {kind}");
        }
        return numbers;
    }
}
