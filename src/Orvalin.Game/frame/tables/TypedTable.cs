namespace Orvalin.Game.Frame;

/// <summary>A table whose rows become records. It reads the table that is named like its class.</summary>
public abstract class TypedTable
{
    public void LoadTable() => Fill(CSVData.LoadCSV(TableService.Folder + GetType().Name));

    /// <summary>Replaces the records with the rows of <paramref name="csv"/>.</summary>
    public abstract void Fill(CSVData? csv);

    public abstract int GetCount();
}

/// <summary>Keeps its records in row order and by key. Each field of a record takes the column of its name.</summary>
public abstract class TypedTable<TKey, TData>(Func<TData, TKey> keyOf) : TypedTable
    where TKey : notnull
    where TData : class, new()
{
    private readonly Dictionary<TKey, TData> _dataDictionary = [];
    private readonly List<TData> _dataList = [];

    public IReadOnlyList<TData> Rows => _dataList;

    public override void Fill(CSVData? csv)
    {
        _dataList.Clear();
        _dataDictionary.Clear();
        if (csv is null)
            return;

        foreach (var index in csv.CsvDataMap.Keys)
        {
            var row = new TData();
            Util.CSVInit(row, csv, index);
            if (_dataDictionary.TryAdd(keyOf(row), row))
                _dataList.Add(row);
            else
                CSVData.ReportFault($"<{GetType().Name}> Duplicate Key : {keyOf(row)}");
        }
    }

    public TData? GetData(TKey key)
    {
        if (!_dataDictionary.TryGetValue(key, out var row))
            ReportMiss($"<{GetType().Name}> Invalid Key : {key}");
        return row;
    }

    /// <summary>For callers to whom a missing row is no fault.</summary>
    public TData? Find(TKey key) => _dataDictionary.GetValueOrDefault(key);

    public TData? GetDataAt(int index)
    {
        if (index >= 0 && index < _dataList.Count)
            return _dataList[index];
        ReportMiss($"<{GetType().Name}> Invalid Index : {index}");
        return null;
    }

    public override int GetCount() => _dataList.Count;

    public void Sort(Comparison<TData> compare) => _dataList.Sort(compare);

    protected TData? First(Predicate<TData> match) => _dataList.Find(match);

    protected List<TData> Where(Predicate<TData> match) => _dataList.FindAll(match);

    private static void ReportMiss(string message)
    {
        Log4Cs.Log(message);
        Log.Missing("table row", message);
    }
}
