using System.Globalization;
using Orvalin.Game.Resources;
using Row = System.Collections.Generic.OrderedDictionary<string, string>;

namespace Orvalin.Game.Frame;

/// <summary>
/// One data table: rows by index, cells by column name. A cell that is missing or does not parse is logged and read
/// as "", 0 or false.
/// </summary>
public sealed partial class CSVData : SaveData
{
    /// <summary>Only the text form has a header.</summary>
    private readonly List<string> keyString = [];

    public OrderedDictionary<int, Row> CsvDataMap { get; private set; } = [];

    public static CSVData? LoadCSV(string path)
    {
        if (AssetBundleMgr.instance.GetObjectBundle<TextAsset>(path) is not { } asset)
        {
            Log4Cs.Log($"LoadCSV\tCan't find CSV:{path}");
            return null;
        }
        var table = new CSVData(asset.Bytes);
        Log4Cs.Log($"Load Success:{path}");
        return table;
    }

    public int GetCount() => CsvDataMap.Count;

    public bool HasField(string key) => keyString.Contains(key);

    public string GetData(int index, string key)
    {
        if (Cell(index, key) is { } cell)
            return cell;
        ReportFault(
            CsvDataMap.ContainsKey(index) ? $"Can't find key:{key}(index:{index})" : $"Can't find index:{index}"
        );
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
        CsvDataMap.TryGetValue(index, out var row) && row.TryGetValue(key, out var cell) ? cell : null;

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
