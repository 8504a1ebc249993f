namespace Orvalin.Game.Frame;

/// <summary>Owns the data tables: the typed ones are read at once, the raw ones when first asked for.</summary>
public sealed partial class TableService : Singleton<TableService>
{
    public const string Folder = "Dynamic/Common/csv/";

    private readonly Dictionary<string, CSVData?> csvDic = [];
    private CSVData? _buildingData;

    /// <summary>Every area's typed tables, in loading order.</summary>
    public IReadOnlyList<TypedTable> TypedTables { get; } =
    [.. Areas.All.SelectMany(area => area.Tables).Select(make => make())];

    private readonly Dictionary<Type, TypedTable> typedByType;

    public TableService() => typedByType = TypedTables.ToDictionary(table => table.GetType());

    protected override void OnCreated() => LoadTables();

    /// <summary>The typed table of its type, which its area registers and names with a property.</summary>
    public T Table<T>()
        where T : TypedTable => (T)typedByType[typeof(T)];

    public void LoadTables()
    {
        foreach (var table in TypedTables)
            table.LoadTable();
    }

    /// <summary>A raw table by name. One that is missing is not looked for again until it is reset.</summary>
    public CSVData? GetCSV(string key)
    {
        if (!csvDic.ContainsKey(key))
            ResetTable(key);
        return csvDic[key];
    }

    public void ResetTable(string key) => csvDic[key] = CSVData.LoadCSV(Folder + key);

    public CSVData? GetBuildingData() => _buildingData ??= CSVData.LoadCSV("dynamic/common/csv/BuildingData");
}
