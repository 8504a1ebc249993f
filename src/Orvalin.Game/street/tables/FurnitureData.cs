using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>One piece of furniture that can stand in a room's slot. Its id spells out where it belongs.</summary>
public sealed class FurnitureData
{
    public int index;
    public int ID;
    public string name = "";
    public string description = "";
    public int batiment;
    public int floor;
    public int place;
    public int slot;
    public string path = "";
    public string iconPath = "";

    /// <summary>The player may swap it for another of its slot's pieces by holding it.</summary>
    public bool isChange;

    public FurnitureData() { }

    public FurnitureData(CSVData csv, int row)
    {
        index = row;
        ID = csv.GetIntData(row, "ID");
        name = csv.GetData(row, "Name");
        description = csv.GetData(row, "Description");
        batiment = csv.GetIntData(row, "Batiment");
        floor = csv.GetIntData(row, "Floor");
        place = csv.GetIntData(row, "Place");
        slot = csv.GetIntData(row, "Slot");
        path = csv.GetData(row, "Path");
        iconPath = csv.GetData(row, "IconPath");
        isChange = csv.GetData(row, "Change") == "1";
    }

    /// <summary>The rows of a raw table by id, in table order; the first row of an id wins.</summary>
    public static Dictionary<int, FurnitureData> ReadAll(CSVData csv) =>
        Read(csv, row => new FurnitureData(csv, row), r => r.ID);

    internal static Dictionary<int, T> Read<T>(CSVData csv, Func<int, T> make, Func<T, int> id)
    {
        Dictionary<int, T> rows = [];
        foreach (var row in csv.CsvDataMap.Keys)
        {
            var data = make(row);
            rows.TryAdd(id(data), data);
        }
        return rows;
    }

    public override string ToString() =>
        $"[FurnitureData]<index:{index}>, <ID:{ID}>, <name:{name}>, <description:{description}>, "
        + $"<batiment:{batiment}>, <floor:{floor}>, <place:{place}>, <slot:{slot}>, <path:{path}>, "
        + $"<iconPath:{iconPath}>, <isChange:{isChange}>";
}
